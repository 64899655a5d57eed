namespace Dudedu.Content.Kit;

/// <summary>The sheet of a window and the surfaces that group things on it.</summary>
public static class Panels
{
    public const float PanelWidth = 624;

    /// <summary>What a panel's padding leaves for its content.</summary>
    public const float PanelInnerWidth = PanelWidth - 2 * PanelMargin;

    private const float PanelMargin = 36;

    /// <summary>
    /// A cream sheet as tall as its content, which it stacks. A title and a close button find their own places.
    /// </summary>
    public static ColumnLayout Panel(params IEnumerable<SceneObject?> content)
    {
        var panel = Column(content).Named("Panel").Sized(PanelWidth, 0).Backed(Surfaces.Window).Spaced(20);
        var hasTitle = panel.SceneObject.Find(nameof(Title)) is not null;
        return panel.Padded(PanelMargin, hasTitle ? 78 : 44, PanelMargin, 52);
    }

    /// <summary>The plate on the top edge of a panel; purple unless told otherwise.</summary>
    public static Image Title(string term, Tone? tone = null) => Title(term, out _, tone);

    /// <inheritdoc cref="Title(string, Tone?)"/>
    public static Image Title(string? term, out Label label, Tone? tone = null) =>
        new Image { Sprite = (tone ?? Tone.Purple).Paint("ui/title") }.Named(nameof(Title)).Sized(444, 106).Pinned(0.5f, 1, 0, -9)
            .Holding(Outlined(term, 42).OneLine().Stretched(24, 4, 24, 20).As(out label));

    /// <summary>A row on white paper, as wide as its column: an entry of a list.</summary>
    public static RowLayout Card(params IEnumerable<SceneObject?> content) => Card(tone: null, content);

    /// <summary>A card in a pale shade of a tone.</summary>
    public static RowLayout Card(Tone? tone, params IEnumerable<SceneObject?> content) =>
        Row(content).Named("Card").Backed(Surfaces.Paper(tone)).Padded(18, 14, 18, 18).Spaced(14).Wide();

    /// <summary>A column on white paper: a cell of a grid or one offer among several.</summary>
    public static ColumnLayout Tile(params IEnumerable<SceneObject?> content) => Tile(tone: null, content);

    /// <summary>A tile in a pale shade of a tone.</summary>
    public static ColumnLayout Tile(Tone? tone, params IEnumerable<SceneObject?> content) =>
        Column(content).Named("Tile").Backed(Surfaces.Paper(tone)).Padded(14, 14, 14, 18).Spaced(8);

    /// <summary>A column in a hollow, as wide as its parent column.</summary>
    public static ColumnLayout Well(params IEnumerable<SceneObject?> content) =>
        Column(content).Named("Well").Backed(Surfaces.Hollow).Padded(18, 18).Spaced(12).Wide();

    /// <summary>A thin line across a column.</summary>
    public static Image Divider() => Shape(Surfaces.Capsule(Palette.Sand), 0, 4).Named("Divider").Wide();
}
