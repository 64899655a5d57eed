namespace Dudedu.Content.Kit;

/// <summary>Sliced backgrounds of any size. Their colours are drawn in, because a tint is slow without OpenGL.</summary>
public static class Surfaces
{
    public static Sprite Window => Art.Sprite("ui/panel");

    /// <summary>A hollow in a cream window.</summary>
    public static Sprite Hollow => Art.Sprite("ui/well");

    /// <summary>The face of a button, with lip, gloss and shadow.</summary>
    public static Sprite Raised(Tone tone) => tone.Paint("ui/button");

    /// <summary>A card: white, or a pale shade of a tone to make it stand out.</summary>
    public static Sprite Paper(Tone? tone = null) => tone is null
        ? Art.Sprite("ui/card")
        : Art.Recolored(
            "ui/card",
            ("#ffffff", Tone.Code(Color.Lerp(tone.Top, Color.White, 0.62f))),
            (Tone.Code(Palette.Sand), Tone.Code(tone.Bottom)));

    /// <summary>A flat rectangle with round corners.</summary>
    public static Sprite Rounded(Color color) => Flat("ui/rounded", color);

    /// <summary>A flat shape whose ends are half circles, up to a height of 96.</summary>
    public static Sprite Capsule(Color color) => Flat("ui/capsule", color);

    private static Sprite Flat(string path, Color color) =>
        Art.Recolored(path, ("\"#ffffff\"", $"\"{Tone.Code(color)}\" opacity=\"{color.A}\""));
}
