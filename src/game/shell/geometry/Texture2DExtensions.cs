namespace Assets.Scripts.Shell.Geometry;

/// <summary>Access to the pixels of textures that live with the renderer.</summary>
public static class Texture2DExtensions
{
    public static PixelTexture ToReadable(this Texture source) => source.ReadBack();
}
