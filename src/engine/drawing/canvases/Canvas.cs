namespace Dudedu.Engine.Drawing;

/// <summary>The root of a tree of graphics. Unless it is placed in the world by hand, it fills the view of its camera.</summary>
public sealed class Canvas : Component
{
    private Placement? _ownPlacement;

    public RenderMode RenderMode { get; set; } = RenderMode.Camera;

    /// <summary>The only camera that draws it; null stands for the main camera.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Lets a nested canvas sort by its own layer and order, free of the masks above it.</summary>
    public bool OverrideSorting { get; set; }

    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    /// <summary>Screen units for each canvas unit.</summary>
    public float ScaleFactor
    {
        get;
        set
        {
            field = value;
            FitToCamera();
        }
    } = 1;

    public Canvas RootCanvas => Above(SceneObject.Parent)?.RootCanvas ?? this;
    public bool IsRoot => Above(SceneObject.Parent) is null;

    /// <summary>The camera through which it is seen and touched; null is the standard view of <see cref="Projection"/>.</summary>
    public Camera? ViewCamera => RootCanvas.OwnCamera;

    internal Camera? OwnCamera => RenderMode == RenderMode.Overlay ? null : WorldCamera.IsAlive() ? WorldCamera : Camera.Main;

    /// <summary>The nearest canvas at or above an object, active or not.</summary>
    public static Canvas? Above(SceneObject? sceneObject)
    {
        for (; sceneObject is not null; sceneObject = sceneObject.Parent)
        {
            if (sceneObject.Get<Canvas>() is { } canvas)
            {
                return canvas;
            }
        }

        return null;
    }

    internal void FitToCamera()
    {
        if (!IsActiveAndEnabled || RenderMode == RenderMode.World)
        {
            return;
        }

        if (!IsRoot)
        {
            // A window is made on its own and only then put under the screen's canvas.
            _ownPlacement?.ApplyTo(LayoutRect);
            _ownPlacement = null;
            return;
        }

        _ownPlacement ??= Placement.Of(LayoutRect);
        var camera = OwnCamera;
        var centre = new Vector2(0.5f);
        var scale = ScaleFactor * (camera is null ? Screen.WorldHeight : 2 * camera.OrthographicSize) / Screen.Height;
        var parentScale = SceneObject.Parent?.Transform.WorldMatrix.Flatten().AxisLengths().Y ?? 1;
        var fitted = new Placement(
            centre, centre, centre, Screen.Size / ScaleFactor, LayoutRect.AnchoredPosition, new Vector3(scale / parentScale));
        if (parentScale > 0 && fitted != Placement.Of(LayoutRect))
        {
            fitted.ApplyTo(LayoutRect);
        }

        var position = camera is null ? Vector3.Zero : camera.Transform.Position with { Z = 0 };
        if (Transform.Position != position)
        {
            Transform.Position = position;
        }
    }

    protected override void OnEnable() => FitToCamera();

    protected override void OnParentChanged() => FitToCamera();

    protected override void OnLateFrame() => FitToCamera();

    private readonly record struct Placement(
        Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Size, Vector2 Position, Vector3 Scale)
    {
        public static Placement Of(LayoutRect rect) =>
            new(rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta, rect.AnchoredPosition, rect.LocalScale);

        public void ApplyTo(LayoutRect rect)
        {
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (AnchorMin, AnchorMax, Pivot);
            (rect.SizeDelta, rect.AnchoredPosition, rect.LocalScale) = (Size, Position, Scale);
        }
    }
}

/// <summary>How a root canvas is placed and drawn.</summary>
public enum RenderMode
{
    /// <summary>Fills the screen above everything that cameras draw, and is in no camera's picture.</summary>
    Overlay,

    /// <summary>Fills the view of its camera and follows it.</summary>
    Camera,

    /// <summary>Stays where its transform puts it.</summary>
    World,
}
