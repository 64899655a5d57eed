namespace Dudedu.Engine.Text;

/// <summary>What is drawn around the letters of a label. Lengths are in font sizes, so one look suits every size.</summary>
public sealed record FontMaterial
{
    public static FontMaterial Plain { get; } = new();
    public static FontMaterial Outline { get; } = new() { OutlineWidth = 0.1f, Drop = 0.08f };
    public static FontMaterial Underlay { get; } = new() { Drop = 0.08f };
    public static FontMaterial Glow { get; } = Outline with { GlowRadius = 0.3f };

    /// <summary>The colour of the outline and of the drop.</summary>
    public Color OutlineColor { get; init; } = Color.Hex(0x27304d);

    public float OutlineWidth { get; init; }

    /// <summary>How far below the letters a copy of them and their outline lies.</summary>
    public float Drop { get; init; }

    public Color GlowColor { get; init; } = Color.White;
    public float GlowRadius { get; init; }

    /// <summary>How far it can reach beyond the letters.</summary>
    internal float Reach => OutlineWidth + Math.Abs(Drop) + GlowRadius;
}
