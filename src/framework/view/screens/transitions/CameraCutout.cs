namespace Quor.View.Screen.Transitions.Swipe;

/// <summary>Makes the camera on its object show a part of its view, unscaled, on a part of the display.</summary>
public sealed class CameraCutout : Component
{
    // A view without any extent has no projection.
    private const float LeastShare = 1e-4f;

    private static readonly Rect Whole = new(0, 0, 1, 1);

    public float OrthographicSize { get; private set; }

    public float AspectRatio { get; private set; }

    public float FieldOfView { get; private set; }

    public Vector3 Position { get; private set; }

    public Quaternion Rotation { get; private set; }

    /// <summary>Apply the cutout in every frame.</summary>
    public bool AutoUpdate { get; set; }

    /// <summary>The part of the view to show, in fractions of it.</summary>
    public Rect CameraCutoutRect { get; set; } = Whole;

    /// <summary>Where to show it, in fractions of the display.</summary>
    public Rect ViewportCutoutRect { get; set; } = Whole;

    private Camera Camera => field ??= Require<Camera>();

    public void TakeSettingsSnapshot()
    {
        (OrthographicSize, AspectRatio, FieldOfView) = (Camera.OrthographicSize, Camera.Aspect, Camera.FieldOfView);
        (Position, Rotation) = (Transform.Position, Transform.Rotation);
    }

    public void RestoreSettingsSnapshot()
    {
        (Camera.OrthographicSize, Camera.Aspect, Camera.FieldOfView) = (OrthographicSize, AspectRatio, FieldOfView);
        (Transform.Position, Transform.Rotation) = (Position, Rotation);
        Camera.Viewport = Whole;
    }

    public void Apply()
    {
        var cutout = CameraCutoutRect;
        var share = Vector2.Max(cutout.Size, new Vector2(LeastShare));
        Camera.Viewport = ViewportCutoutRect;
        Camera.OrthographicSize = share.Y * OrthographicSize;
        Camera.Aspect = share.X / share.Y * AspectRatio;

        var up = OrthographicSize * Offset(ViewportCutoutRect.Y, cutout.Y, cutout.Height);
        var right = OrthographicSize * AspectRatio * Offset(ViewportCutoutRect.X, cutout.X, cutout.Width);
        Transform.Position = Position + Transform.Up * up + Transform.Right * right;
    }

    protected override void OnCreate() => TakeSettingsSnapshot();

    protected override void OnFrame()
    {
        if (AutoUpdate)
        {
            Apply();
        }
    }

    private float Offset(float viewportStart, float start, float size) =>
        viewportStart > 0 || !Camera.Orthographic ? -(2 * start + 1 - size) : start;
}
