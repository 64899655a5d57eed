/*
 * Reads the scale last given to a canvas, or one before there is any, and turns shares of a
 * reference size into density-independent units.
 */
namespace Halvorex.Framework.Animation;

/// <summary>Converts sizes by the canvas scale and the screen's density.</summary>
public static class ScreenSizeHelper
{
    private const float BaselineDpi = 160;

    public static Vector3 GetCanvasScale() => CanvasScalerCustom._CanvasScale ?? Vector3.One;

    public static float GetDpi() => Screen.Dpi;

    /// <summary>
    /// Half the reference width on a screen 1080 pixels wide at 320 dpi gives 0.5 * (1080 / 2) =
    /// 270.
    /// </summary>
    public static float GetDPIWitdth(float width, float screenWidhtReference) =>
        width / screenWidhtReference * (Screen.Width / (GetDpi() / BaselineDpi));

    public static float GetDPIHeight(float height, float screenHeightReference) =>
        height / screenHeightReference * (Screen.Height / (GetDpi() / BaselineDpi));

    public static double GetDevicePixelRatio() => GetDpi() switch
    {
        <= 120 => 1,
        <= 160 => 0.75,
        <= 240 => 1,
        <= 320 => 1.5,
        <= 480 => 2,
        <= 640 => 3,
        _ => 4,
    };
}
