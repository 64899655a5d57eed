/*
 * Sizes and places an image from the results of CanvasScalerCustom, undoing the canvas's scale and
 * shift; it does nothing until that scaler has positive scales.
 */
namespace Halvorex.Framework.Animation;

/// <summary>Makes the image on its object fill the screen, under a <see cref="CanvasScalerCustom"/>.</summary>
public sealed class ScaleImageFullscreen : Component
{
    private Image? m_Image;

    /// <summary>Leaves the reserved bands free.</summary>
    public bool EnabledCanvasShift { get; set; }

    public bool AutoUpdate { get; set; } = true;

    public void Refresh()
    {
        if (!m_Image.IsAlive() || CanvasScalerCustom.Instance is not { _CanvasScaleX: > 0, _CanvasScaleY: > 0 } scaler)
        {
            return;
        }

        var scale = new Vector2(scaler._CanvasScaleX, scaler._CanvasScaleY);
        var (bottom, top) = EnabledCanvasShift ? (scaler.Settings.ShiftYBottom, scaler.Settings.ShiftYTop) : (0, 0);
        // The division applies only to the fallback without a sprite; a sprite keeps its own size
        // and is stretched by the scale below, each axis for itself.
        LayoutRect.SizeDelta = m_Image.Sprite?.Size ?? Screen.Size / scale;
        Transform.LocalScale = m_Image.Sprite is { } sprite
            ? (new Vector2(Screen.Width, Screen.Height - bottom - top) / sprite.Size / scale).XYZ(1)
            : Vector3.One;
        // Subtracting the canvas's shift centres the image on the screen again, or between the
        // bands when those are kept free.
        Transform.LocalPosition = new Vector3(0, ((bottom - top) / 2 - scaler._ShiftY) / scale.Y, 0);
    }

    protected override void OnCreate()
    {
        m_Image = Get<Image>();
        Refresh();
    }

    protected override void OnFrame()
    {
        if (AutoUpdate)
        {
            Refresh();
        }
    }
}
