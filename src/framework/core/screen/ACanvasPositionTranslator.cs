namespace Quor.Utils.PositionTranslator;

/// <summary>Converts points through the camera of a given canvas, or of the one on its own object.</summary>
public abstract class ACanvasPositionTranslator : APositionTranslator
{
    public Canvas? Canvas { get; set; }

    /// <summary>Whether points brought into the world land in the plane of the canvas, whatever their z.</summary>
    public bool ClampToPlane { get; set; } = true;

    protected override Camera? ViewCamera => OwnCanvas?.ViewCamera;

    private Canvas? OwnCanvas => Canvas ??= Get<Canvas>();

    public override Vector3 ViewportToWorld(Vector3 point) => ViewportToWorld(point, ClampToPlane);

    public Vector3 ViewportToWorld(Vector3 point, bool clampToPlane) =>
        base.ViewportToWorld(clampToPlane ? InPlane(point) : point);

    public override Vector3 ScreenToWorld(Vector3 point) => ScreenToWorld(point, ClampToPlane);

    public Vector3 ScreenToWorld(Vector3 point, bool clampToPlane) => base.ScreenToWorld(clampToPlane ? InPlane(point) : point);

    private Vector3 InPlane(Vector3 point) => point with { Z = OwnCanvas?.Transform.LocalPosition.Z ?? point.Z };
}
