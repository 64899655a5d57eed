/*
 * Holds the palette that tables of units pick their paints from, and the plain grey that stands in
 * for paint during a build. Each paint is made once by Gloss from an RGB code, with a shininess
 * that only a few of them override.
 */
namespace Dudedu.Content.Units;

/// <summary>The colours that units are painted in.</summary>
public static class Paints
{
    /// <summary>What a vehicle looks like before it is painted.</summary>
    public static Color Primer { get; } = Color.Hex(0xb9bfd0);

    public static UnitMaterial Red { get; } = Gloss(0xff4d4a);
    public static UnitMaterial Crimson { get; } = Gloss(0xd81e45);
    public static UnitMaterial Coral { get; } = Gloss(0xff8566);
    public static UnitMaterial Orange { get; } = Gloss(0xff9a1f);
    public static UnitMaterial Yellow { get; } = Gloss(0xffd92e);
    public static UnitMaterial Lime { get; } = Gloss(0xb0ec2c);
    public static UnitMaterial Green { get; } = Gloss(0x4fcc3a);
    public static UnitMaterial Forest { get; } = Gloss(0x1e9a5c);
    public static UnitMaterial Olive { get; } = Gloss(0x93a648);
    public static UnitMaterial Mint { get; } = Gloss(0x92f2cf);
    public static UnitMaterial Teal { get; } = Gloss(0x1fd6c0);
    public static UnitMaterial Sky { get; } = Gloss(0x6fd0ff);
    public static UnitMaterial Blue { get; } = Gloss(0x2b98ff);
    public static UnitMaterial Royal { get; } = Gloss(0x3558e8);
    public static UnitMaterial Purple { get; } = Gloss(0xa05cff);
    public static UnitMaterial Plum { get; } = Gloss(0x7a35c2);
    public static UnitMaterial Magenta { get; } = Gloss(0xf53fc0);
    public static UnitMaterial Pink { get; } = Gloss(0xff92c2);
    public static UnitMaterial Brown { get; } = Gloss(0xb5733c);
    public static UnitMaterial Cream { get; } = Gloss(0xffeec2);
    public static UnitMaterial White { get; } = Gloss(0xffffff);
    /// <summary>
    /// Really a dark slate blue, 65, 74, 110 in RGB, and at 0.08 far duller than the usual 0.24.
    /// </summary>
    public static UnitMaterial Black { get; } = Gloss(0x414a6e, shininess: 0.08f);
    public static UnitMaterial Silver { get; } = Gloss(0xd0daee, shininess: 0.7f);
    public static UnitMaterial Gold { get; } = Gloss(0xffc000, shininess: 0.34f);

    /// <summary>
    /// Only colour and shininess vary; the midtone boost is the same for all paints, so changing it
    /// here shifts every unit at once.
    /// </summary>
    public static UnitMaterial Gloss(uint rgb, float shininess = 0.24f) => new(Color.Hex(rgb), shininess, midtoneBoost: 0.45f);
}
