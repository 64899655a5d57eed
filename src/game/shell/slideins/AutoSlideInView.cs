/*
 * Staggers the reveal and the dismissal of window elements through two static lists that the
 * instances share. Showing an element sets it out at once and joins it to the first list a frame
 * later; the closing signal of its root window joins it to the second. The first to join a list
 * schedules one cascade for the end of that frame, which starts the waiting elements and empties
 * the list.
 */
namespace Assets.Scripts.Shell.SlideIns;

/// <summary>
/// An element of a window that joins a cascade when the window opens and when it closes, if that is switched on.
/// </summary>
public sealed class AutoSlideInView : BaseAutoSlideIn
{
    private const float MaxDelayBetweenSlideIns = 0.1f;

    private static readonly List<AutoSlideInView> WaitingToSlideIn = [];
    private static readonly List<AutoSlideInView> WaitingToSlideOut = [];
    private static bool? _useWindowRevealAnims;

    private WindowControllerExtended? _parentWindow;

    /// <summary>
    /// Join schedules a cascade only for the first entry, so an entry left over from a stopped run
    /// would block the next one.
    /// </summary>
    static AutoSlideInView() => Runtime.OnStop(() =>
    {
        WaitingToSlideIn.Clear();
        WaitingToSlideOut.Clear();
        _useWindowRevealAnims = null;
    });

    public static bool UseWindowRevealAnims
    {
        get
        {
            if (_useWindowRevealAnims is null)
            {
                // Until the callback has delivered a value the answer is false, and the next read
                // asks again.
                RemoteConfigFetcher.GetBool("use_window_reveal_anims", value => _useWindowRevealAnims = value);
            }

            return _useWindowRevealAnims == true;
        }
    }

    /// <summary>The longest that the first element of a cascade waits.</summary>
    public float FirstSlideInDelay { get; init; } = 0.3f;

    protected override Vector2 MultiplierByAxis => new(0.45f, 0.8f);

    public override void OnLinked(IParentViewBehaviour parentViewBehaviour)
    {
        base.OnLinked(parentViewBehaviour);
        _parentWindow = GetParentViewBehaviour(ViewBehaviourParentType.Root) as WindowControllerExtended;
        _parentWindow?.SignalOnWindowClosing.AddListener(OnWindowClosing);
    }

    public override void OnUnlinked()
    {
        _parentWindow?.SignalOnWindowClosing.RemoveListener(OnWindowClosing);
        _parentWindow = null;
        base.OnUnlinked();
    }

    protected override void OnShow()
    {
        if (UseWindowRevealAnims)
        {
            // TweenSlideIn ignores an element whose target is already In, so this has to come
            // first.
            SlideIn.SetStateOut();
            DudeduGame.Instance?.DoOnNextFrame(() => Join(WaitingToSlideIn, RevealAll));
        }
    }

    private static void RevealAll() => Cascade(
        WaitingToSlideIn,
        slide => slide.SlideInDelay,
        view => view.FirstSlideInDelay,
        (slide, offset) => slide.TweenSlideIn(offset));

    private static void DismissAll() =>
        Cascade(WaitingToSlideOut, slide => slide.SlideOutDelay, _ => 0, (slide, offset) => slide.TweenSlideOut(offset));

    /// <summary>Starts the elements in the order of their own delays, with the gaps between them shortened.</summary>
    private static void Cascade(
        List<AutoSlideInView> waiting,
        Func<SlideIn, float> delayOf,
        Func<AutoSlideInView, float> firstDelay,
        Action<SlideIn, float> start)
    {
        var time = 0f;
        float? previous = null;
        foreach (var view in waiting.Where(view => view.IsAlive()).OrderBy(view => delayOf(view.SlideIn)))
        {
            var own = delayOf(view.SlideIn);
            // Own delays of 0.5, 0.55 and 0.9 with a first delay of 0.3 start at 0.3, 0.35 and
            // 0.45: the last gap of 0.35 is cut to 0.1.
            time += previous is { } before ? Math.Min(MaxDelayBetweenSlideIns, own - before) : Math.Min(firstDelay(view), own);
            previous = own;
            // The slide adds its own delay again, so passing the difference makes it start after
            // exactly the computed time.
            start(view.SlideIn, time - own);
        }

        waiting.Clear();
    }

    private void OnWindowClosing()
    {
        if (UseWindowRevealAnims)
        {
            Join(WaitingToSlideOut, DismissAll);
        }
    }

    private void Join(List<AutoSlideInView> waiting, Action cascade)
    {
        if (!this.IsAlive())
        {
            return;
        }

        InitDelays();
        waiting.Add(this);
        if (waiting.Count == 1)
        {
            DudeduGame.Instance?.DoOnEndOfFrame(cascade);
        }
    }
}
