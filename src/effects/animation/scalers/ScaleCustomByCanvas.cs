namespace Halvorex.Framework.Animation;

/// <summary>Multiplies an element's scale by the canvas scale, once.</summary>
public sealed class ScaleCustomByCanvas : Component
{
    protected override void OnFirstFrame() => Transform.LocalScale *= ScreenSizeHelper.GetCanvasScale();
}
