/*
 * Applies a translation in three steps: colour, parameters, term. The term comes last so that a
 * translation started by that assignment already finds the new parameters.
 */
namespace Quor.LocUtils.UniversalTranslation;

/// <summary>Shows a <see cref="LocUniversalTranslation"/> on the label of its object.</summary>
public sealed class LocUniversalTranslationBehaviour : Component
{
    private LocUniversalParamProvider? _paramProvider;
    /// <summary>
    /// Taken once, before the first recolouring, so a coloured translation never becomes the
    /// default that a later uncoloured one restores.
    /// </summary>
    private Color? _defaultColor;

    public required Label Text { get; init; }

    public required Localize Localize { get; init; }

    public void SetTranslation(LocUniversalTranslation translation)
    {
        _defaultColor ??= Text.Color;
        Text.Color = translation.ChangeColor ? translation.TextColor : _defaultColor.Value;
        SetParams(translation.LocalizeParams);
        Localize.Term = translation.Term;
    }

    protected override void OnCreate() => _defaultColor ??= Text.Color;

    private void SetParams(ILocalizeParam[]? localizeParams)
    {
        if (localizeParams is { Length: > 0 })
        {
            (_paramProvider ??= GetOrAdd<LocUniversalParamProvider>()).Params = localizeParams;
        }
        else
        {
            // The provider stays for reuse but now answers null, not the previous text's values.
            _paramProvider?.Params = null;
        }
    }
}
