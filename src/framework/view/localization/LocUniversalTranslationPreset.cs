/*
 * Builds a new translation value from authored settings; a set style wins over the plain colour,
 * and the label takes either only when the colour change is switched on.
 */
using Quor.Presets;

namespace Quor.LocUtils.UniversalTranslation;

/// <summary>An authored <see cref="LocUniversalTranslation"/> without parameters.</summary>
public sealed class LocUniversalTranslationPreset : DataAsset
{
    public required string Term { get; init; }

    public bool ChangeColor { get; init; }

    /// <summary>Takes the place of <see cref="TextColor"/> when set.</summary>
    public ColorStylePreset? ColorStyle { get; init; }

    public Color TextColor { get; init; } = Color.White;

    public int Priority { get; init; }

    public LocUniversalTranslation GetUniversalTranslation() => GetUniversalTranslation(Priority);

    /// <summary>
    /// The given priority replaces the authored one in this result only; the preset keeps its own.
    /// </summary>
    public LocUniversalTranslation GetUniversalTranslation(int overridePriority) =>
        new(Term, overridePriority) { ChangeColor = ChangeColor, TextColor = ColorStyle?.Color ?? TextColor };
}
