namespace Dudedu.Engine.Drawing;

/// <summary>Shows a sprite in the world with its pivot on the object's position.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    public override Texture? MainTexture => Sprite?.Texture;

    /// <summary>What the sprite covers, in the object's own units.</summary>
    public Rect LocalBounds
    {
        get
        {
            if (Sprite is null)
            {
                return default;
            }

            var size = Sprite.Size / Sprite.PixelsPerUnit;
            return new Rect(-size.X * Sprite.Pivot.X, -size.Y * Sprite.Pivot.Y, size.X, size.Y);
        }
    }

    protected override Matrix4x4 MeshToWorld =>
        FlipX || FlipY ? Matrix4x4.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, 1) * base.MeshToWorld : base.MeshToWorld;

    protected override void FillMesh(Mesh mesh)
    {
        if (Sprite is not null)
        {
            mesh.AddRect(LocalBounds, Sprite.Uv, Color);
        }
    }
}
