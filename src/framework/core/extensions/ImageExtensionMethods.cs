namespace Quor.Core.ExtensionMethods;

/// <summary>Shortcuts for changing graphics.</summary>
public static class ImageExtensionMethods
{
    public static void SetAlpha(this Graphic graphic, float alpha) => graphic.Color = graphic.Color.WithA(alpha);

    /// <summary>Without a sprite the image is disabled, rather than left to draw a blank rectangle.</summary>
    public static void SetSprite(this Image image, Sprite? sprite)
    {
        image.Enabled = sprite is not null;
        image.Sprite = sprite;
    }
}
