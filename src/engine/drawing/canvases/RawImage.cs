namespace Dudedu.Engine.Drawing;

/// <summary>Stretches a texture, or any window on it, over its rectangle.</summary>
public class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>Beyond 0 to 1 the texture's wrap mode decides what shows.</summary>
    public Rect UvRect { get; set => Change(ref field, value); } = new(0, 0, 1, 1);

    public override Texture? MainTexture => Texture;

    protected override void FillMesh(Mesh mesh) => mesh.AddRect(LayoutRect.Rect, UvRect, Color);
}
