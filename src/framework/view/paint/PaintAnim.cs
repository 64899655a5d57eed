namespace Quor.Graphical.UI;

/// <summary>A paint effect with values of its own; it starts fully painted.</summary>
public sealed class PaintAnim : BasePaintAnim
{
    public override float PaintParameter { get; set; } = 1;

    public override float PaintRadius { get; set; } = 0.067f;

    public override Texture? PaintMap { get; set; }
}
