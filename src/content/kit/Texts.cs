namespace Dudedu.Content.Kit;

/// <summary>
/// The text styles. Each takes a localisation term, or none for text that code sets. A label is as large as its text
/// unless it is sized or squeezed; then it wraps, and shrinks as far as 18 units.
/// </summary>
public static class Texts
{
    /// <summary>Brown running text, for cream.</summary>
    public static Label Body(string? term = null, float size = 26) => Styled(term, size, Palette.Brown, FontMaterial.Plain);

    /// <summary>Small print, for cream.</summary>
    public static Label Caption(string? term = null) => Body(term, 21);

    /// <summary>Navy text for names and headings, for cream.</summary>
    public static Label Heading(string? term = null, float size = 30) => Styled(term, size, Palette.Navy, FontMaterial.Plain);

    /// <summary>White text with outline and drop, which reads on anything.</summary>
    public static Label Outlined(string? term = null, float size = 30) => Styled(term, size, Color.White, FontMaterial.Outline);

    /// <summary>One line of gold, outlined: an amount of coins or a prize.</summary>
    public static Label Figure(float size = 44) => Outlined(size: size).Colored(Palette.Gold).OneLine();

    extension(Label label)
    {
        /// <summary>The component that translates the label, made on demand.</summary>
        public Localize Localized => label.GetOrAdd<Localize>();

        /// <summary>The named values of the label's term, made on demand.</summary>
        public LocalizationParams Parameters => label.GetOrAdd<LocalizationParams>();

        /// <summary>Sets a text that needs no translation.</summary>
        public Label Showing(string text)
        {
            label.Text = text;
            return label;
        }

        /// <summary>Shrinks instead of wrapping.</summary>
        public Label OneLine()
        {
            label.Wrap = false;
            return label;
        }

        public Label AlignedLeft() => label.Aligned(TextAlignment.Left);

        public Label AlignedRight() => label.Aligned(TextAlignment.Right);

        public Label Aligned(TextAlignment alignment)
        {
            label.Alignment = alignment;
            return label;
        }
    }

    private static Label Styled(string? term, float size, Color color, FontMaterial look)
    {
        var label = new Label { FontSize = size, Color = color, FontMaterial = look, FitToBox = true };
        if (term is not null)
        {
            label.Localized.Term = term;
        }
        return label;
    }
}
