/*
 * Lets a spring trail the object's anchored position and turns the gap between them into the
 * offset, turn and scale of the child. OnEnable puts the spring at the object's place, so a move
 * made while disabled leaves no gap, and switches the component off unless the remote setting is
 * true. OnFrame then tracks the direction, advances the spring and poses the child, in that order.
 */
namespace Assets.Scripts.Shell.UiMotion;

/// <summary>Stretches a moving object along its path, as if it were rubber.</summary>
public sealed class SquashAndStretchByMotion : Component
{
    private static bool? _useRubberPhysics;

    private Vector2 _lastPosition;
    private Vector2 _moveDirection;

    public static bool UseRubberPhysics
    {
        get
        {
            if (_useRubberPhysics is null)
            {
                RemoteConfigFetcher.GetBool("use_rubber_physics", static value => _useRubberPhysics = value);
            }

            return _useRubberPhysics is true;
        }
    }

    /// <summary>The child that is moved, turned and scaled.</summary>
    public required LayoutRect StretchTransform { get; init; }

    /// <summary>The content inside it, which stays upright and whose width sets the size of the effect.</summary>
    public required LayoutRect ObjTransform { get; init; }

    public float SpringStrength { get; init; } = 75;

    public float SpringDamping { get; init; } = 0.0001f;

    /// <summary>How much the spring's lag counts toward the stretch.</summary>
    public float Multiplier { get; init; } = 1;

    public float MaxStretch { get; init; } = 1.5f;

    private Vector2Spring Spring => field ??= new Vector2Spring(LayoutRect.AnchoredPosition, SpringStrength, SpringDamping);

    protected override void OnEnable()
    {
        Spring.SetValueImmediate(LayoutRect.AnchoredPosition);
        Enabled = UseRubberPhysics;
    }

    protected override void OnDisable() => StretchTransform.LocalScale = Vector3.One;

    protected override void OnFrame()
    {
        var halfWidth = ObjTransform.Rect.Width * ObjTransform.LocalScale.X / 2;
        // The half width is a divisor below.
        if (halfWidth <= float.Epsilon)
        {
            return;
        }

        var position = LayoutRect.AnchoredPosition;
        // The last direction is kept while the object rests, since the spring is still settling
        // and the stretch is measured against it.
        if (position != _lastPosition)
        {
            _moveDirection = (position - _lastPosition).Normalized();
        }

        _lastPosition = Spring.TargetValue = position;
        Spring.Update(Time.Delta);

        var lag = Spring.Value - position;
        StretchTransform.AnchoredPosition = lag / 2;
        StretchTransform.Rotation = Rotations.AboutZ(lag == Vector2.Zero ? 0 : lag.Heading() - 90);
        ObjTransform.Rotation = Quaternion.Identity;

        // With a half width of 50, trailing by 20 gives 70 / 50 = 1.4, while overshooting by 20
        // gives 0.6, which a MaxStretch of 1.5 raises to 0.667.
        var stretch = (lag * Multiplier - _moveDirection * halfWidth).Length() / halfWidth;
        stretch = Maths.Clamp(stretch, 1 / MaxStretch, MaxStretch);
        // The two factors multiply to 1, so the area stays the same.
        StretchTransform.LocalScale = new Vector3(1 / stretch, stretch, 1);
    }
}
