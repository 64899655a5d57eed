namespace Dudedu.Content.Hud;

/// <summary>Nudges a label sideways so that it never hangs over the edge of the screen.</summary>
internal sealed class KeptOnScreen : Component
{
    private const float Limit = (Screen.Width / 2f - 6) / Screen.UnitsPerWorldUnit;

    protected override void OnLateFrame()
    {
        var bounds = LayoutRect.WorldRect;
        var shift = MathF.Max(0, -Limit - bounds.XMin) - MathF.Max(0, bounds.XMax - Limit);
        if (shift != 0)
        {
            Transform.Position += new Vector3(shift, 0, 0);
        }
    }
}
