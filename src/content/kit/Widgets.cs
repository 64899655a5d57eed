namespace Dudedu.Content.Kit;

/// <summary>Small displays and inputs. The parts that a controller writes to come back through <c>out</c>.</summary>
public static class Widgets
{
    private static Sprite DarkCapsule => Surfaces.Capsule(Palette.Navy.WithAlpha(0.82f));

    /// <summary>A row on a dark capsule: a counter or a timer.</summary>
    public static RowLayout Pill(params IEnumerable<SceneObject?> content) =>
        Row(content).Named("Pill").And(new Image { Sprite = DarkCapsule, RaycastTarget = false }).Padded(16, 6).Spaced(8);

    /// <summary>A currency's sign and an amount; <paramref name="size"/> is that of the text.</summary>
    public static RowLayout Price(Sprite? currency, out Label amount, float size = 28) =>
        Price(currency, out amount, out _, size);

    /// <inheritdoc cref="Price(Sprite?, out Label, float)"/>
    public static RowLayout Price(Sprite? currency, out Label amount, out Image icon, float size = 28) =>
        Row(Icon(currency, size * 1.25f).As(out icon), Outlined(size: size).OneLine().As(out amount))
            .Named("Price").Spaced(size * 0.28f);

    /// <summary>The red "!" on its parent's top right corner.</summary>
    public static RowLayout Badge() => Badge(out _);

    /// <summary>A count on its parent's top right corner; red unless told otherwise. <c>Pinned</c> moves it elsewhere.</summary>
    public static RowLayout Badge(out Label count, Tone? tone = null) =>
        Row(Outlined(size: 19).OneLine().Showing("!").As(out count)).Named("Badge")
            .And(new Image { Sprite = (tone ?? Tone.Red).Paint("ui/badge"), RaycastTarget = false })
            .Padded(10, 0, 10, 1).AtLeast(38, 38).Pinned(1, 1, -9, -6);

    /// <summary>
    /// A progress bar; set the <c>FillAmount</c> of <paramref name="fill"/>. A label that it holds lies in its middle.
    /// </summary>
    public static Image Bar(Tone tone, out Image fill, float width = 300, float height = 32)
    {
        fill = BarLayer(tone, height);
        return Shape(DarkCapsule, width, height).Named("Bar").Holding(fill);
    }

    /// <summary>A further fill for a bar of that height to hold.</summary>
    public static Image BarLayer(Tone tone, float height) =>
        new BarFill { Sprite = tone.Paint("ui/bar-fill"), Type = ImageType.Filled, RaycastTarget = false }
            .Named("Fill").Stretched(MathF.Round(height / 6.5f));

    /// <summary>A line to type in, as wide as its column.</summary>
    public static TextField TextBox(string? placeholderTerm = null)
    {
        var caret = new Image { Color = Palette.Navy, RaycastTarget = false, Enabled = false }.Named("Caret").Sized(3, 38);
        var text = Heading(size: 32).OneLine().Named("Text").Stretched(22, 10, 22, 6).Holding(caret);
        var placeholder = Body(placeholderTerm, 32).OneLine().Named("Placeholder").Stretched(22, 10, 22, 6);
        placeholder.Alpha = 0.45f;
        return new TextField { TextLabel = text, Placeholder = placeholder, Caret = caret }
            .Backed(Art.Sprite("ui/field")).Sized(0, 80).Wide().Holding(placeholder, text);
    }
}
