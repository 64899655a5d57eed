/*
 * Passes input and time to the build animation of the current theme. Enabling it picks that
 * animation, forwards its completion signal and starts two routines, one for the painting and one
 * that attaches parts when they are due. Swipes go through OnDrag, while taps and the clock share
 * AttachNextComponent, which a drag in progress blocks.
 */
namespace Assets.Scripts.Windows.Discovery;

/// <summary>While active, feeds the theme's build animation with swipes, taps and the passing of time.</summary>
public sealed class BuildAnimController : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    /// <summary>
    /// Held from OnEnable to OnDisable, so the listener is removed from the same animation it was
    /// added to, even if the theme has changed.
    /// </summary>
    private AUnitBuildAnimation? _running;
    private bool _bDragInProgress;
    private bool _bDragConsumed;

    public static AUnitBuildAnimation? UnitBuildAnimation => GameMode.Current?.GameModeSkin.UnitBuildAnimation;

    public Signal SignalOnComplete { get; } = new();

    public void InitializeForUnit(AUnitSkinDefinition unitSkin, AUnitView unitView, Animator? buildAnimator)
    {
        _bDragInProgress = _bDragConsumed = false;
        UnitBuildAnimation?.InitializeForUnit(unitSkin, unitView, buildAnimator);
    }

    public bool AttachNextComponent() => !_bDragInProgress && _running?.AttachNextComponent() == true;

    public void OnBeginDrag(PointerEvent pointer) => (_bDragInProgress, _bDragConsumed) = (true, false);

    public void OnDrag(PointerEvent pointer)
    {
        // A drag attaches one component at most; until one accepts the angle, each further
        // movement tries again.
        if (_bDragInProgress && !_bDragConsumed)
        {
            // Passing X before Y measures clockwise from up: a swipe to the right, delta (10, 0),
            // has origin (-10, 0) and gives -90 degrees.
            var origin = Vector2.Zero - pointer.Delta;
            _bDragConsumed = _running?.TryAttachComponentAtAngle(float.RadiansToDegrees(MathF.Atan2(origin.X, origin.Y))) == true;
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        // For a pointer that may still click, the flags are left to OnPointerClick, where they
        // keep the swipe from also attaching the next part.
        if (!pointer.EligibleForClick)
        {
            _bDragInProgress = _bDragConsumed = false;
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (AttachNextComponent())
        {
            Vibrations.Vibrate(VibrationIntensity.Strong);
        }

        // Cleared only after the attempt above, which reads the drag flag.
        _bDragInProgress = _bDragConsumed = false;
        _running?.ActivateSpeedup();
    }

    /// <summary>The template's animation activates it once the old units have merged.</summary>
    protected override void OnCreate() => SceneObject.SetActive(false);

    protected override void OnEnable()
    {
        if ((_running = UnitBuildAnimation) is { } build)
        {
            build.SignalOnComplete.AddListener(SignalOnComplete.Dispatch);
            StartRoutine(AutoAttachRoutine(build));
            StartRoutine(PaintDelayRoutine(build));
        }
    }

    protected override void OnDisable()
    {
        _running?.SignalOnComplete.RemoveListener(SignalOnComplete.Dispatch);
        _running = null;
    }

    private static IEnumerator PaintDelayRoutine(AUnitBuildAnimation build)
    {
        yield return Wait.Seconds(build.PaintDelay);
        build.DoAfterPaintDelay();
    }

    private IEnumerator AutoAttachRoutine(AUnitBuildAnimation build)
    {
        yield return Wait.Seconds(build.InitialDelay);
        build.DoBeforeFirstAttach();
        while (!build.IsFinished())
        {
            // A part that falls due during a drag waits and attaches on a later pass, once the
            // drag is over.
            if (Time.UnscaledNow >= build.NextAutoAttach)
            {
                AttachNextComponent();
            }

            yield return null;
        }
    }
}
