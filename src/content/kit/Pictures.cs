namespace Dudedu.Content.Kit;

/// <summary>Pictures that decorate; the pointer passes through them.</summary>
public static class Pictures
{
    /// <summary>A sprite fitted into a square. It may be null for a picture that code sets.</summary>
    public static Image Icon(Sprite? sprite, float size = 56) => Icon(sprite, size, size);

    public static Image Icon(Sprite? sprite, float width, float height) =>
        new Image { Sprite = sprite, PreserveAspect = true, RaycastTarget = false }.Named("Icon").Sized(width, height);

    /// <summary>A sprite stretched or sliced over a rectangle.</summary>
    public static Image Shape(Sprite sprite, float width, float height) =>
        new Image { Sprite = sprite, RaycastTarget = false }.Named("Shape").Sized(width, height);

    /// <summary>A sprite at the size in which it was drawn.</summary>
    public static Image Picture(Sprite sprite) => Shape(sprite, sprite.Size.X, sprite.Size.Y);

    /// <summary>Slowly turning rays; golden unless told otherwise.</summary>
    public static Image Sunburst(float size = 320, Color? color = null) =>
        Icon(Art.Recolored("ui/sunburst", ("#fff", Tone.Code(color ?? Palette.Sunshine))), size)
            .Named("Sunburst").And(new Spinner());

    /// <summary>A prize in front of a sunburst, as tall as <paramref name="size"/>.</summary>
    public static SceneObject Showcase(SceneObject prize, float size = 280) =>
        Box(size, size, Sunburst(size * 1.12f), prize).Named("Showcase");

    public static T Colored<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }
}
