namespace Dudedu.Engine.Drawing;

/// <summary>An orthographic view of the world. Screen points are in the units of <see cref="Screen"/>, y up.</summary>
public sealed class Camera : Component
{
    public const int EveryLayer = ~0;

    private static readonly List<Camera> Live = [];

    private float? _aspect;

    /// <summary>The enabled cameras, in the order in which they draw.</summary>
    public static IReadOnlyList<Camera> All => Live;

    /// <summary>The enabled camera that is marked as the main one, or else the first.</summary>
    public static Camera? Main => Live.Find(static camera => camera.IsMain) ?? (Live.Count > 0 ? Live[0] : null);

    public bool IsMain { get; set; }

    /// <summary>Cameras with a greater depth draw later, on top.</summary>
    public float Depth
    {
        get;
        set
        {
            field = value;
            if (Live.Remove(this))
            {
                Enlist();
            }
        }
    }

    /// <summary>One bit for each object layer that it sees. Graphics count as being on the layer of their canvas.</summary>
    public int CullingMask { get; set; } = EveryLayer;

    /// <summary>Null keeps what earlier cameras drew.</summary>
    public Color? ClearColor { get; set; }

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = Screen.WorldHeight / 2;

    /// <summary>Only stored: every camera draws orthographically.</summary>
    public bool Orthographic { get; set; } = true;

    /// <inheritdoc cref="Orthographic"/>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Where it draws, in fractions of the screen or of its target.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Width over height of the view; that of the viewport until it is set.</summary>
    public float Aspect
    {
        get
        {
            var target = TargetTexture?.Size ?? Screen.Size;
            return _aspect ?? target.X * Viewport.Width / (target.Y * Viewport.Height);
        }

        set => _aspect = value;
    }

    /// <summary>While this is set the camera stays off the screen and draws only when <see cref="Render"/> is called.</summary>
    public RenderTexture? TargetTexture { get; set; }

    internal Matrix3x2 WorldToViewportMatrix
    {
        get
        {
            var (position, right) = (Transform.Position, Vector3.Transform(Vector3.UnitX, Transform.Rotation));
            return Matrix3x2.CreateTranslation(-position.X, -position.Y)
                * Matrix3x2.CreateRotation(-MathF.Atan2(right.Y, right.X))
                * Matrix3x2.CreateScale(0.5f / (OrthographicSize * Aspect), 0.5f / OrthographicSize)
                * Matrix3x2.CreateTranslation(0.5f, 0.5f);
        }
    }

    private Matrix3x2 ViewportToScreenMatrix => Matrix3x2.CreateScale(Viewport.Width, Viewport.Height)
        * Matrix3x2.CreateTranslation(Viewport.X, Viewport.Y) * Matrix3x2.CreateScale(Screen.Size);

    public Vector2 WorldToViewport(Vector3 world) => Vector2.Transform(new Vector2(world.X, world.Y), WorldToViewportMatrix);

    /// <summary>The point at z = 0, where canvases lie.</summary>
    public Vector3 ViewportToWorld(Vector2 point) => new(Untransform(point, WorldToViewportMatrix), 0);

    public Vector2 ViewportToScreen(Vector2 point) => Vector2.Transform(point, ViewportToScreenMatrix);

    public Vector2 ScreenToViewport(Vector2 point) => Untransform(point, ViewportToScreenMatrix);

    public Vector2 WorldToScreen(Vector3 world) => ViewportToScreen(WorldToViewport(world));

    /// <inheritdoc cref="ViewportToWorld"/>
    public Vector3 ScreenToWorld(Vector2 point) => ViewportToWorld(ScreenToViewport(point));

    /// <summary>Draws into <see cref="TargetTexture"/> at once, with another shader for everything if one is given.</summary>
    /// <param name="makesDoWithShownArt">
    /// Whether art that has no picture of the size needed may be drawn from one of another size, or be left out while it is
    /// made, as the window does with new art: for a blurred picture of the screen, say.
    /// </param>
    public void Render(Shader? replacement = null, bool makesDoWithShownArt = false) => SceneDrawing.DrawCamera(
        this, TargetTexture ?? throw new InvalidOperationException("The camera has no target texture"), replacement,
        makesDoWithShownArt);

    protected override void OnEnable() => Enlist();

    protected override void OnDisable() => Live.Remove(this);

    private static Vector2 Untransform(Vector2 point, Matrix3x2 matrix) =>
        Matrix3x2.Invert(matrix, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

    private void Enlist() => Live.Insert(Live.FindLastIndex(other => other.Depth <= Depth) + 1, this);
}
