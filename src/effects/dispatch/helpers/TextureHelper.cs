namespace Halvorex.Framework.Visuals;

/// <summary>Tells where a graphic's sprite lies within its texture.</summary>
public static class TextureHelper
{
    /// <summary>Whether the graphic shows only a part of its texture; never so for a raw image.</summary>
    public static bool IsSubTexture(Drawable? graphic) => SpriteOf(graphic) is { } sprite && sprite.Size != sprite.Texture.Size;

    public static Rect GetUVInAtlas(Drawable? graphic) => SpriteOf(graphic)?.Uv ?? new Rect(0, 0, 1, 1);

    /// <summary><see cref="GetUVInAtlas"/> as (x, y, width, height).</summary>
    public static Vector4 GetUvInAtlasVector4(Drawable? graphic)
    {
        var uv = GetUVInAtlas(graphic);
        return new Vector4(uv.X, uv.Y, uv.Width, uv.Height);
    }

    /// <summary>Logs and counts all descendants.</summary>
    public static int CountChildren(Transform transform) => transform.SceneObject.Children.Sum(child =>
    {
        Log.Info($"Child: {child}");
        return 1 + CountChildren(child.Transform);
    });

    internal static Sprite? SpriteOf(Drawable? graphic) => (graphic as Image)?.Sprite ?? (graphic as SpriteRenderer)?.Sprite;
}
