namespace Quor.CustomUI;

/// <summary>How the picture of an <see cref="AdvancedImage"/> lies in its rectangle.</summary>
public class AdvancedImageData : Component
{
    private static readonly Vector2 Middle = new(0.5f);

    private Matrix3x2 _rotation = Matrix3x2.Identity;
    private Vector2 _ratioCorrection = Vector2.One;

    public event Action? OnRedrawRequest;

    /// <summary>Keeps the picture at its own size and shape, whatever the rectangle's.</summary>
    public bool PreserveRatio { get; set => Set(ref field, value); } = true;

    /// <summary>In degrees.</summary>
    public float Angle
    {
        get;
        set
        {
            _rotation = Matrix3x2.CreateRotation(value * Maths.DegToRad);
            Set(ref field, value);
        }
    }

    /// <summary>Moves the picture along its own, turned axes.</summary>
    public Vector2 UvTranslate { get; set => Set(ref field, value); }

    /// <summary>Moves the picture along the rectangle's axes.</summary>
    public Vector2 XyTranslate { get; set => Set(ref field, value); }

    public Vector2 Scale { get; set => Set(ref field, value); } = Vector2.One;

    public Vector2 RotatePoint(Vector2 point, Vector2 centre = default) => Vector2.Transform(point - centre, _rotation) + centre;

    public void UpdateUVScaling(Vector2 imageSize, Vector2 spriteSize, float pixelsPerUnit)
    {
        // Both sides are measured against the picture's longer one, so that turning does not shear it.
        _ratioCorrection = imageSize * pixelsPerUnit / MathF.Max(spriteSize.X, spriteSize.Y);
    }

    public void OnPopulateMesh(Mesh mesh)
    {
        var correction = PreserveRatio ? _ratioCorrection : Vector2.One;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var centred = (mesh[i].Uv - Middle) * correction / Scale - XyTranslate;
            mesh[i] = mesh[i] with { Uv = RotatePoint(centred) - UvTranslate + Middle };
        }
    }

    protected void RequestRedrawInternal() => OnRedrawRequest?.Invoke();

    private void Set<T>(ref T setting, T value)
    {
        setting = value;
        RequestRedrawInternal();
    }
}

/// <summary>Redraws its image in every frame in which the animator on its object runs.</summary>
public sealed class AdvancedImageDataWithAnimator : AdvancedImageData
{
    private Animator? _animator;

    protected override void OnCreate() => _animator = Get<Animator>();

    protected override void OnFrame()
    {
        if (_animator is { Enabled: true })
        {
            RequestRedrawInternal();
        }
    }
}
