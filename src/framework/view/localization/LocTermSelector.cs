namespace Quor.LocUtils;

/// <summary>An authored term; a plain text converts to one.</summary>
public class LocTermSelector
{
    public string? Term { get; set; }

    public static implicit operator LocTermSelector(string term) => new() { Term = term };

    public string GetTranslation() => Localization.Translate(Term);
}

/// <summary>An authored term that can bring its own text and outline colours.</summary>
public sealed class LocColoredTermSelector(
    bool useColor = false, Color color = default, bool useSecondaryColor = false, Color secondaryColor = default)
    : LocTermSelector
{
    public bool UseColor { get; set; } = useColor;

    public Color Color { get; set; } = color;

    public bool UseSecondaryColor { get; set; } = useSecondaryColor;

    /// <summary>The colour of the label's outline.</summary>
    public Color SecondaryColor { get; set; } = secondaryColor;

    public static implicit operator LocColoredTermSelector(string term) => new() { Term = term };

    public void UpdateColor(Label? label)
    {
        if (UseColor)
        {
            label?.Color = Color;
        }

        if (UseSecondaryColor)
        {
            label?.FontMaterial = label.FontMaterial with { OutlineColor = SecondaryColor };
        }
    }
}

/// <summary>A localized text together with a colour for it.</summary>
public sealed record LocColoredLocalizedString(LocalizedString LocalizedString, Color Color);
