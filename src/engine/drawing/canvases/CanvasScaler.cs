namespace Dudedu.Engine.Drawing;

/// <summary>Keeps the scale factor of the canvas on its object.</summary>
public class CanvasScaler : Component
{
    /// <summary>The size in canvas units that is fitted into the screen; null uses <see cref="ScaleFactor"/> as it is.</summary>
    public Vector2? ReferenceResolution
    {
        get;
        set
        {
            field = value;
            Apply();
        }
    } = Screen.Size;

    public float ScaleFactor
    {
        get;
        set
        {
            field = value;
            Apply();
        }
    } = 1;

    /// <summary>Gives the canvas the scale factor that these settings call for.</summary>
    public void Apply()
    {
        if (IsActiveAndEnabled && Get<Canvas>() is { } canvas)
        {
            canvas.ScaleFactor = ReferenceResolution is { X: > 0, Y: > 0 } reference
                ? Math.Min(Screen.Width / reference.X, Screen.Height / reference.Y)
                : ScaleFactor;
        }
    }

    protected override void OnEnable() => Apply();
}
