/*
 * Renders the main camera into a temporary target, reads the pixels back, blurs them and wraps
 * them in a sprite. LinearBlur is disposed on the way out and releases its textures except the
 * last, which the sprite uses.
 */
namespace Halvorex.Framework.Core.Helpers;

/// <summary>Takes blurred pictures of what the main camera sees.</summary>
public static class ScreenshotHelper
{
    public static Sprite TakeScreenshot(int widthSize, int blurRadius, int blurIterations)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("There is no camera to take a screenshot with");
        var previousTarget = camera.TargetTexture;
        var target = camera.TargetTexture = new RenderTexture(widthSize, widthSize * Screen.Height / Screen.Width);
        try
        {
            camera.Render();
            using var blur = new LinearBlur();
            return new Sprite(blur.Blur(target.ReadBack(), blurRadius, blurIterations)) { PixelsPerUnit = 1 };
        }
        finally
        {
            // Runs on failure too, and detaches the target from the camera before releasing it.
            camera.TargetTexture = previousTarget;
            target.Release();
        }
    }
}
