/*
 * Builds tap and drag gestures as tween sequences and plays one at a time. The component's own
 * transform marks the point that is meant, while HandOffset carries the pictures beside it, so
 * that they can be shifted onto the screen without moving the point. A Show method first asks
 * MakeWay whether the hand is free, then its Execute method chains the steps from Appear to
 * FadeOut and hands them to Run. The running sequence is what marks the hand as busy. The hand can
 * also build a pointer event with the objects under a position, using the raycasters found in
 * OnEnable.
 */
namespace Assets.Scripts.Guidance.Hands;

/// <summary>An animated hand that shows a tap or a drag.</summary>
public abstract class AHandController : Component
{
    private const int TapsPerGesture = 3;
    protected const float PressedCircleScale = 1.2f;

    /// <summary>The largest the pictures grow as they pop in.</summary>
    private const float PoppingScale = 1.1f;

    /// <summary>
    /// Non-null means busy, so whatever ends a gesture must clear this, or unforced gestures are
    /// refused.
    /// </summary>
    private Tween? _runningSequence;

    /// <summary>Where the pictures rest from the point: beside it where the screen's edge is near, else on it.</summary>
    private Vector2 _restOffset;

    /// <summary>Divides every duration.</summary>
    public float SpeedMultiplier { get; init; } = 1;

    /// <summary>Carries the pictures; its local position is their offset from the point that is meant.</summary>
    public required Transform HandOffset { get; init; }

    public required Image HandImage { get; init; }
    public required Image TouchCircleImage { get; init; }
    public required Image ShadowImage { get; init; }
    public required Sprite HandSpriteInitial { get; init; }
    public required Sprite HandSpriteTouch { get; init; }
    public float DurationFadeIn { get; init; } = 0.383f;
    public float DurationMoveToStartPos { get; init; } = 0.45f;
    public float DurationTouchStartPos { get; init; } = 0.27f;
    public float DurationMoveToTargetPos { get; init; } = 0.64f;
    public float DurationHoldTargetPos { get; init; } = 0.283f;
    public float DurationReleaseTouchCircle { get; init; } = 0.117f;
    public float DurationHoldReleasedPos { get; init; } = 0.733f;
    public float DurationFadeOut { get; init; } = 0.367f;

    /// <summary>Where the picture appears, before it glides onto the point.</summary>
    public Vector2 InitialOffset { get; init; } = new(75, 75);

    /// <summary>How far from the game's screen's edges the pictures keep.</summary>
    public float ScreenMargin { get; init; } = 8;

    public Canvas? ParentCanvas { get; private set; }
    public Camera? Camera { get; private set; }

    /// <summary>Where the hand looks for what lies under it, in order.</summary>
    public IReadOnlyList<PointerRaycaster> Raycasters { get; private set; } = [];

    public bool IsCurrentlyVisible { get; set; }
    public bool IsRunning => _runningSequence is not null;

    protected LayoutRect TouchCircleTransform => TouchCircleImage.LayoutRect;

    /// <summary>False when another gesture is running and <paramref name="force"/> is off.</summary>
    public bool ShowTapGuide(
        Vector3 target, int loops = Tween.Endless, Action? onFinished = null, bool force = false, float delay = 0)
    {
        if (!MakeWay(force))
        {
            return false;
        }

        ExecuteTapGuide(target, loops, onFinished, delay);
        return true;
    }

    /// <inheritdoc cref="ShowTapGuide"/>
    public bool ShowDragGuide(Vector3 from, Vector3 to, int loops = Tween.Endless, Action? onFinished = null, bool force = false)
    {
        if (!MakeWay(force))
        {
            return false;
        }

        ExecuteDragGuide(from, to, loops, onFinished);
        return true;
    }

    /// <summary>
    /// Leaves an idle hand untouched. An override must call the base, as MakeWay relies on the
    /// sequence being cleared here.
    /// </summary>
    public virtual void CancelRunningSequence()
    {
        if (_runningSequence is not null)
        {
            _runningSequence.Kill();
            _runningSequence = null;
            SetInitialState(Vector3.Zero);
        }
    }

    /// <summary>
    /// The fade takes the gesture's place as the running sequence, so the hand stays busy until it
    /// completes and refuses unforced gestures meanwhile.
    /// </summary>
    public virtual void FadeOutImmediately()
    {
        _runningSequence?.Kill();
        _runningSequence = FadeOut().For(this).OnComplete(() => _runningSequence = null);
    }

    public Vector2 GetScreenPosition(Vector3 worldPos) => Projection.WorldToScreen(Camera, worldPos);

    public HandPointerEventData? GetPointerEventData(bool suppressButtonSwitching) =>
        GetPointerEventData(suppressButtonSwitching, Transform.Position);

    /// <summary>
    /// Returns null without a camera. The hits are gathered in the raycasters' order, so those on
    /// the main buttons come before those on the hand's own canvas.
    /// </summary>
    public HandPointerEventData? GetPointerEventData(bool suppressButtonSwitching, Vector3 worldPos)
    {
        if (Camera is null)
        {
            return null;
        }

        var pointer = new HandPointerEventData
        {
            Position = GetScreenPosition(worldPos),
            PressCamera = Camera,
            SuppressButtonSwitching = suppressButtonSwitching,
        };
        foreach (var raycaster in Raycasters)
        {
            raycaster.Raycast(pointer, pointer.Hovered);
        }

        return pointer;
    }

    /// <summary>
    /// Takes the first hit; a RaycastExtension on it may name another object to stand for it. No
    /// event or no hit gives null.
    /// </summary>
    public static SceneObject? GetPointerTarget(PointerEvent? pointerEventData) =>
        pointerEventData is { Hovered: [var first, ..] } ? first.Get<RaycastExtension>()?.TargetObject ?? first : null;

    protected override void OnCreate() => SetInitialState(Vector3.Zero);

    protected override void OnEnable()
    {
        var own = GetInParent<PointerRaycaster>();
        var buttons = GameMode.Current?.MainButtonsTransform?.SceneObject.Get<PointerRaycaster>();
        ParentCanvas = own?.Canvas;
        Camera = ParentCanvas?.ViewCamera;
        // OfType drops a raycaster that wasn't found, so the list may be empty but holds no nulls.
        Raycasters = [.. new[] { buttons, own }.OfType<PointerRaycaster>()];
    }

    /// <summary>
    /// At the default durations and speed 1, one round lasts 0.383 + 0.45 + 3 × (0.27 + 0.117) +
    /// 0.733 + 0.367, about 3.09 seconds.
    /// </summary>
    protected virtual void ExecuteTapGuide(Vector3 targetPos, int loops, Action? onFinished, float delay)
    {
        var gesture = Appear(targetPos);
        for (var i = 0; i < TapsPerGesture; i++)
        {
            gesture.Append(SingleTap());
        }

        Run(gesture.AppendWait(Seconds(DurationHoldReleasedPos)).Append(FadeOut()), loops, onFinished, delay);
    }

    /// <summary>
    /// The circle is released only after the move and the hold, so it stays lit along the whole
    /// way, as a finger would stay down.
    /// </summary>
    protected virtual void ExecuteDragGuide(Vector3 startPos, Vector3 targetPos, int loops, Action? onFinished) => Run(
        Appear(startPos, targetPos)
            .Append(Press())
            .Append(MoveToTargetPos(targetPos))
            .AppendWait(Seconds(DurationHoldTargetPos))
            .Append(ReleaseTouchCircle())
            .AppendWait(Seconds(DurationHoldReleasedPos))
            .Append(FadeOut()),
        loops,
        onFinished);

    /// <summary>
    /// Makes the pictures transparent and scales glove and shadow to zero, from where Appear pops
    /// them in. The circle keeps scale one, since it shows by alpha alone before its pulse.
    /// </summary>
    protected virtual void SetInitialState(Vector3 startPos)
    {
        Transform.Position = startPos;
        HandImage.Color = ShadowImage.Color = TouchCircleImage.Color = Color.White.WithAlpha(0);
        HandImage.Sprite = HandSpriteInitial;
        HandOffset.LocalPosition = InitialOffset.XYZ();
        HandImage.Transform.LocalScale = ShadowImage.Transform.LocalScale = Vector3.Zero;
        TouchCircleTransform.LocalScale = Vector3.One;
        IsCurrentlyVisible = false;
    }

    /// <summary>
    /// Only the pictures glide; the transform already stands on the point.
    /// </summary>
    protected virtual Tween MoveToStartPos() =>
        HandOffset.TweenLocalPosition(_restOffset.XYZ(), Seconds(DurationMoveToStartPos)).Eased(Ease.InOutCubic);

    /// <summary>
    /// Moves the hand itself, in the time of the glide to the start, unlike MoveToTargetPos.
    /// </summary>
    protected virtual Tween MoveToPos(Vector3 targetPos) =>
        Transform.TweenPosition(targetPos, Seconds(DurationMoveToStartPos)).Eased(Ease.InOutCubic);

    /// <summary>
    /// The fade-in and the growth start together, then the circle shrinks back. Growth and
    /// shrinking take 0.6 and 0.4 of the time, 0.162 and 0.108 of 0.27 seconds, so the whole lasts
    /// exactly the set duration.
    /// </summary>
    protected virtual Tween TouchStartPos()
    {
        var seconds = Seconds(DurationTouchStartPos);
        return Tweens.Sequence()
            .Append(PressTouchCircle())
            .Join(TouchCircleTransform.TweenScale(PressedCircleScale, 0.6f * seconds).Eased(Ease.OutCubic))
            .Append(TouchCircleTransform.TweenScale(1, 0.4f * seconds).Eased(Ease.InOutCubic));
    }

    protected virtual Tween SingleTap() => Press().Append(ReleaseTouchCircle());

    protected virtual Tween MoveToTargetPos(Vector3 targetPos) =>
        Transform.TweenPosition(targetPos, Seconds(DurationMoveToTargetPos)).Eased(Ease.InOutCubic);

    protected virtual Tween PressTouchCircle() =>
        TouchCircleImage.TweenAlpha(1, 0.4f * Seconds(DurationTouchStartPos)).Eased(Ease.InOutCubic);

    protected virtual Tween ReleaseTouchCircle() => Tweens.Sequence()
        .AppendCall(() => HandImage.Sprite = HandSpriteInitial)
        .Append(TouchCircleImage.TweenAlpha(0, Seconds(DurationReleaseTouchCircle)).Eased(Ease.InQuad));

    /// <summary>The start of a gesture: the hand fades in beside the point and glides onto it.</summary>
    /// <param name="then">Where the gesture takes the hand next; the pictures keep within the screen there too.</param>
    protected TweenSequence Appear(Vector3 at, Vector3? then = null)
    {
        SetInitialState(at);
        _restOffset = Vector2.Zero;
        // Each shift is added to the offset before it, so the second end adds only what the first
        // shift left outside. One rest offset then serves the whole drag, and the pictures don't
        // jump on the way.
        _restOffset += ShiftOntoScreen(at, Pictures(_restOffset, 1));
        if (then is { } next)
        {
            _restOffset += ShiftOntoScreen(next, Pictures(_restOffset, 1));
        }

        // Measured at the popping scale, because the OutBack ease overshoots 1 by about a tenth
        // before it settles.
        HandOffset.LocalPosition = (InitialOffset + ShiftOntoScreen(at, Pictures(InitialOffset, PoppingScale))).XYZ();
        IsCurrentlyVisible = true;
        var seconds = Seconds(DurationFadeIn);
        return Tweens.Sequence()
            .Append(ShadowImage.TweenAlpha(1, seconds).Eased(Ease.InOutCubic))
            .Join(HandImage.TweenAlpha(1, seconds).Eased(Ease.InOutCubic))
            .Join(ShadowImage.Transform.TweenScale(1, seconds).Eased(Ease.OutBack))
            .Join(HandImage.Transform.TweenScale(1, seconds).Eased(Ease.OutBack))
            .Append(MoveToStartPos());
    }

    protected TweenSequence Press() =>
        Tweens.Sequence().AppendCall(() => HandImage.Sprite = HandSpriteTouch).Append(TouchStartPos());

    /// <summary>
    /// Callers pass a complete gesture; looping and delay are applied to it as a whole.
    /// </summary>
    protected void Run(TweenSequence gesture, int loops, Action? onFinished, float delay = 0)
    {
        _runningSequence = gesture.For(this).Looped(loops).Delayed(delay);
        if (onFinished is not null)
        {
            gesture.OnComplete(() =>
            {
                // Cleared before the callback, so that a callback that starts the next gesture
                // finds the hand free.
                _runningSequence = null;
                onFinished();
            });
        }
    }

    private TweenSequence FadeOut() => Tweens.Sequence()
        .Append(HandImage.TweenAlpha(0, Seconds(DurationFadeOut)))
        .Join(ShadowImage.TweenAlpha(0, Seconds(DurationFadeOut)))
        .AppendCall(() => IsCurrentlyVisible = false);

    /// <summary>
    /// A multiplier of 2 halves each step. It must be above zero, as zero would make the durations
    /// infinite.
    /// </summary>
    private float Seconds(float duration) => duration / SpeedMultiplier;

    /// <summary>
    /// The least shift, in the hand's units, that brings these rectangles of the hand inside the screen's margin with the hand at
    /// <paramref name="point"/>.
    /// </summary>
    private protected Vector2 ShiftOntoScreen(Vector3 point, IEnumerable<(Vector2 Min, Vector2 Max)> rects)
    {
        // Subtracting the origin leaves only the offset from the hand, so the result holds for the
        // given point wherever the hand stands now.
        var origin = Transform.ToWorld(Vector3.Zero);
        Vector2 Seen(Vector2 local) => Projection.WorldToScreen(Camera, point + Transform.ToWorld(local.XYZ()) - origin);
        // Starts inverted, so that the first corner replaces both bounds.
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var (min, max) in rects)
        {
            // All four corners are projected, since a turned or mirrored hand may have other
            // corners outermost on the screen.
            foreach (var corner in (ReadOnlySpan<Vector2>)[min, max, new(min.X, max.Y), new(max.X, min.Y)])
            {
                var seen = Seen(corner);
                (least, most) = (Vector2.Min(least, seen), Vector2.Max(most, seen));
            }
        }

        var margin = new Vector2(ScreenMargin);
        // With a margin of 8 on a width of 1080, a left edge at -12 gives +20 and a right edge at
        // 1100 gives -28. Pictures already inside give zero.
        var shift = Vector2.Max(Vector2.Zero, margin - least) - Vector2.Max(Vector2.Zero, most - (Screen.Size - margin));
        // How far one unit of the hand reaches on the screen along each axis. A shift of 20 at 2
        // per unit becomes 10 units, and a mirrored axis turns the sign.
        var (right, up) = (Seen(Vector2.UnitX) - Seen(Vector2.Zero), Seen(Vector2.UnitY) - Seen(Vector2.Zero));
        // An axis without extent on the screen can't be divided by, so the pictures then stay
        // unshifted.
        return right.X == 0 || up.Y == 0 ? Vector2.Zero : new Vector2(shift.X / right.X, shift.Y / up.Y);
    }

    /// <summary>The glove and its shadow, in the hand's units, with their carrier at <paramref name="offset"/>.</summary>
    private IEnumerable<(Vector2 Min, Vector2 Max)> Pictures(Vector2 offset, float scale) =>
        new[] { HandImage, ShadowImage }.Select(image =>
        {
            // The scale is passed in because SetInitialState has just set the images' own to zero.
            // It works from the image's pivot: offset 75, position 10 and a minimum of -50 at
            // scale 1.1 give 75 + 10 - 55 = 30.
            var (rect, at) = (image.LayoutRect.Rect, offset + image.Transform.LocalPosition.XY());
            return (at + (rect.Min * scale), at + (rect.Max * scale));
        });

    /// <summary>
    /// An idle hand is free at once; a busy one only when force cancels its gesture first.
    /// </summary>
    private bool MakeWay(bool force)
    {
        if (IsRunning && force)
        {
            CancelRunningSequence();
        }

        return !IsRunning;
    }
}

/// <summary>A pointer event that comes from a hand instead of the player.</summary>
public sealed class HandPointerEventData : PointerEvent
{
    /// <summary>Keeps the drag from swapping the HUD for its drag-time look.</summary>
    public bool SuppressButtonSwitching { get; init; } = true;
}
