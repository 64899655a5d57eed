namespace Dudedu.Engine.Drawing;

/// <summary>A component that puts something on screen: a <see cref="Graphic"/> or a <see cref="Renderer"/>.</summary>
public abstract class Drawable : Component
{
    private protected Drawable()
    {
    }

    /// <summary>Null draws the texture times the colour. A material may be shared; copy it to change it for one user.</summary>
    public Material? Material { get; set; }

    /// <summary>Null falls back on the material's texture, and then on plain colour.</summary>
    public virtual Texture? MainTexture => null;

    internal abstract void Draw(Painter painter, float alpha);
}
