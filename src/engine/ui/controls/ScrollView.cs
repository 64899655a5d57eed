namespace Dudedu.Engine.UI;

/// <summary>Moves content behind a viewport along one axis, by dragging, flinging and the wheel.</summary>
public sealed class ScrollView : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IWheelHandler
{
    private const float UnitsPerNotch = 120f;
    private const float Friction = 2.5f;
    private const float EdgeFriction = 30f;
    private const float SpringRate = 14f;
    private const float WheelRate = 18f;
    private const float VelocitySmoothing = 20f;
    private const float RestSpeed = 4f;
    private const float RestDistance = 0.25f;

    /// <summary>The share of the pointer's movement that the content follows once it is past an end.</summary>
    private const float OverscrollGive = 0.35f;

    private int? _draggingPointer;
    private float _grabOffset;
    private float _velocity;
    private float _wheelRemainder;
    private float _lastPosition;
    private float _lastRange;

    /// <summary>
    /// Anchored and pivoted at the viewport's top (or left) edge, so its anchored position is zero at the start.
    /// </summary>
    public required LayoutRect Content { get; init; }

    public required LayoutRect Viewport { get; init; }
    public Axis Axis { get; init; } = Axis.Vertical;

    /// <summary>Raised with the normalised position, once a frame, when the content has moved or changed its size.</summary>
    public Signal<float> Scrolled { get; } = new();

    /// <summary>How far it can scroll.</summary>
    public float Range => MathF.Max(0, Content.Rect.Size[(int)Axis] - Viewport.Rect.Size[(int)Axis]);

    /// <summary>The distance from the start. Setting it stops any movement and keeps within <see cref="Range"/>.</summary>
    public float Position
    {
        get => Axis == Axis.Vertical ? Content.AnchoredPosition.Y : -Content.AnchoredPosition.X;
        set
        {
            StopMovement();
            MoveTo(Math.Clamp(value, 0, Range));
        }
    }

    /// <summary>0 at the bottom or the left and 1 at the top or the right; beyond those while it is pulled past an end.</summary>
    public float NormalizedPosition
    {
        get => Flip(Range > 0 ? Position / Range : 0);
        set => Position = Flip(value) * Range;
    }

    public void StopMovement() => _velocity = _wheelRemainder = 0;

    public void OnPointerDown(PointerEvent pointer) => StopMovement();

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (_draggingPointer is null)
        {
            StopMovement();
            _draggingPointer = pointer.PointerId;
            _grabOffset = Position + Overshoot(Position) * (1 / OverscrollGive - 1) - Along(pointer);
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (_draggingPointer == pointer.PointerId)
        {
            var wanted = _grabOffset + Along(pointer);
            MoveTo(wanted - Overshoot(wanted) * (1 - OverscrollGive));
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (_draggingPointer == pointer.PointerId)
        {
            _draggingPointer = null;
        }
    }

    public void OnWheel(PointerEvent pointer)
    {
        var distance = (pointer.WheelDelta.X - pointer.WheelDelta.Y) * UnitsPerNotch;
        _velocity = 0;
        _wheelRemainder = Math.Clamp(Position + _wheelRemainder + distance, 0, Range) - Position;
    }

    protected override void OnDisable()
    {
        _draggingPointer = null;
        StopMovement();
    }

    protected override void OnLateFrame()
    {
        // Rows added in this frame must count, or a position just set would look like an overshoot.
        Layout.Flush();
        var delta = Time.UnscaledDelta;
        if (_draggingPointer is null)
        {
            Coast(delta);
        }
        else if (delta > 0)
        {
            _velocity = Maths.Lerp(_velocity, (Position - _lastPosition) / delta, Share(VelocitySmoothing, delta));
        }

        if (Position != _lastPosition || Range != _lastRange)
        {
            (_lastPosition, _lastRange) = (Position, Range);
            Scrolled.Dispatch(NormalizedPosition);
        }
    }

    private static float Share(float rate, float delta) => 1 - MathF.Exp(-rate * delta);

    private static float StepOf(float distance, float rate, float delta) =>
        MathF.Abs(distance) < RestDistance ? distance : distance * Share(rate, delta);

    private void Coast(float delta)
    {
        var wheelStep = StepOf(_wheelRemainder, WheelRate, delta);
        _wheelRemainder -= wheelStep;
        var position = Position + wheelStep + _velocity * delta;
        var overshoot = Overshoot(position);
        _velocity *= 1 - Share(overshoot == 0 ? Friction : EdgeFriction, delta);
        if (MathF.Abs(_velocity) < RestSpeed)
        {
            _velocity = 0;
        }
        MoveTo(position - StepOf(overshoot, SpringRate, delta));
    }

    private float Flip(float fraction) => Axis == Axis.Vertical ? 1 - fraction : fraction;

    private float Overshoot(float position) => position - Math.Clamp(position, 0, Range);

    private float Along(PointerEvent pointer)
    {
        var point = pointer.PositionIn(Viewport);
        return Axis == Axis.Vertical ? point.Y : -point.X;
    }

    private void MoveTo(float position) => Content.AnchoredPosition = Axis == Axis.Vertical
        ? Content.AnchoredPosition with { Y = position }
        : Content.AnchoredPosition with { X = -position };
}
