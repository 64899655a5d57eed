namespace Dudedu.Content.Kit;

/// <summary>The flat colours of texts and tints.</summary>
public static class Palette
{
    /// <summary>Every outline, and strong text on cream.</summary>
    public static Color Navy { get; } = Color.Hex(0x27304d);

    /// <summary>Running text on cream.</summary>
    public static Color Brown { get; } = Color.Hex(0x7a6a55);

    /// <summary>Coin amounts; it needs an outline.</summary>
    public static Color Gold { get; } = Color.Hex(0xfff08a);

    /// <summary>Diamond amounts; it needs an outline.</summary>
    public static Color Ice { get; } = Color.Hex(0xc9efff);

    /// <summary>Errors and what cannot be afforded.</summary>
    public static Color Alert { get; } = Color.Hex(0xee4747);

    public static Color Sunshine { get; } = Color.Hex(0xffc929);
    public static Color Sand { get; } = Color.Hex(0xe8d3ab);

    /// <summary>What lies behind an open window.</summary>
    public static Color Veil { get; } = Navy.WithAlpha(0.6f);
}
