namespace Dudedu.Content.Kit;

/// <summary>The colours of a raised surface: the two ends of its gradient and its darker lip.</summary>
public sealed record Tone(Color Top, Color Bottom, Color Lip)
{
    /// <summary>Confirms, or plays a video. The kit's art is drawn in it.</summary>
    public static Tone Green { get; } = Of(0x8fe05a, 0x4fb832, 0x2f8420);

    /// <summary>Costs diamonds.</summary>
    public static Tone Blue { get; } = Of(0x62c6ff, 0x2b8fee, 0x1a5fb8);

    /// <summary>Coins.</summary>
    public static Tone Gold { get; } = Of(0xfff08a, 0xffc929, 0xd98e04);

    /// <summary>Progress.</summary>
    public static Tone Purple { get; } = Of(0xc796ff, 0x9556ee, 0x6533b4);

    /// <summary>Closes or alerts.</summary>
    public static Tone Red { get; } = Of(0xff8577, 0xee4747, 0xac2a35);

    /// <summary>The quiet choice beside a coloured one.</summary>
    public static Tone Cream { get; } = Of(0xffffff, 0xfff1d6, 0xdcbf8f);

    /// <summary>Cannot be used now.</summary>
    public static Tone Grey { get; } = Of(0xc9cfdf, 0xa0a9c2, 0x747e9c);

    public static Tone Orange { get; } = Of(0xffc24d, 0xff9420, 0xc4650c);
    public static Tone Teal { get; } = Of(0x7af0dc, 0x1fc2ae, 0x12877f);

    /// <summary>A drawing that was made in green, in this tone instead.</summary>
    public Sprite Paint(string artPath) =>
        Art.Recolored(artPath, (Code(Green.Top), Code(Top)), (Code(Green.Bottom), Code(Bottom)), (Code(Green.Lip), Code(Lip)));

    internal static string Code(Color color) => "#" + color.ToHex().ToLowerInvariant();

    private static Tone Of(uint top, uint bottom, uint lip) => new(Color.Hex(top), Color.Hex(bottom), Color.Hex(lip));
}
