/*
 * Queues notification content and shows it through a limited number of reusable pop-up
 * controllers. Bus events and direct calls meet in ShowNotification, which enqueues the content
 * and lets ProcessWaitingList show one entry if a place is free. That step places, fills and
 * starts a controller, and makes sure the stacker is running in the sequencer. A finished
 * controller reports back, moves to the reuse stack and triggers the next attempt, so the queue
 * drains without polling.
 */
using Quor.Core;
using Quor.SequenceActions;
using Quor.View;

namespace Quor.CustomUI.Notifications;

/// <summary>Shows small pop-ups over a screen.</summary>
public interface IInGameNotificationManager
{
    void ShowNotification(IInGameNotification? notification);
}

/// <summary>Stacks a few pop-ups downward from the top, lets the rest wait their turn and reuses the finished ones.</summary>
public class InGameNotificationManager : ParentViewBehaviour, IInGameNotificationManager
{
    /// <summary>
    /// In order of showing, oldest first; the last entry decides where the next pop-up goes.
    /// </summary>
    private readonly List<AInGameNotificationController> _activeNotifications = new(3);
    private readonly Stack<AInGameNotificationController> _inactiveNotifications = [];
    private readonly Queue<AInGameNotification> _waitingList = new(3);
    private IngameNotificationStacker? _ingameNotificationStacker;
    private ISequencer? _sequencer;

    /// <summary>Whether it registers as the <see cref="IInGameNotificationManager"/> service.</summary>
    public bool RegInGlobalManager { get; init; }

    public required ITemplate<AInGameNotificationController> NotificationTemplate { get; init; }

    public required LayoutRect ParentTransform { get; init; }

    public int MaxActiveNotifications { get; set; } = 3;

    /// <summary>The gap between two pop-ups, in canvas units.</summary>
    public float Spacing { get; set; } = 10;

    /// <summary>The canvas units by which a pop-up rises in a frame.</summary>
    public float Speed { get; set; } = 6;

    internal IReadOnlyList<AInGameNotificationController> ActiveNotifications => _activeNotifications;

    /// <summary>
    /// Looked up on first use when still unset, and throws if the service is missing.
    /// </summary>
    private ISequencer Sequencer => _sequencer ??=
        AGame.Service<ISequencer>() ?? throw new InvalidOperationException("ISequencer not available in Services");

    /// <summary>Sets the sequencer to use; the first frame replaces it with the service.</summary>
    public void Initialize(ISequencer sequencer) => _sequencer = sequencer;

    /// <summary>
    /// Null, or content that is not an AInGameNotification, is ignored silently, because only that
    /// type can fill the view.
    /// </summary>
    public virtual void ShowNotification(IInGameNotification? notification)
    {
        if (notification is AInGameNotification known)
        {
            _waitingList.Enqueue(known);
            ProcessWaitingList();
        }
    }

    /// <summary>
    /// The caller pairs this with UnRegisterListeners on the same bus; the lifecycle methods here
    /// call neither. A null bus does nothing.
    /// </summary>
    public virtual void RegisterListeners(IEventAggregator? bus)
    {
        bus?.Register<CustomNotificationEvent>(OnNotification);
        bus?.Register<CustomLocalizedNotificationEvent>(OnNotification);
        bus?.Register<CustomUniversalNotificationEvent>(OnNotification);
    }

    public virtual void UnRegisterListeners(IEventAggregator? bus)
    {
        bus?.Unregister<CustomNotificationEvent>(OnNotification);
        bus?.Unregister<CustomLocalizedNotificationEvent>(OnNotification);
        bus?.Unregister<CustomUniversalNotificationEvent>(OnNotification);
    }

    /// <summary>
    /// One stacker instance serves the manager's whole life: left alone while it runs, otherwise
    /// reset and queued again. Calling this repeatedly is therefore harmless.
    /// </summary>
    public void RunStacker()
    {
        if (_ingameNotificationStacker is { IsActive: true, IsCompleted: false })
        {
            return;
        }

        _ingameNotificationStacker?.Reset();
        Sequencer.AddSingleImmediate(_ingameNotificationStacker ??= new IngameNotificationStacker(this));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (RegInGlobalManager)
        {
            AGame.RegisterService<IInGameNotificationManager>(this);
        }
    }

    /// <summary>
    /// May store null; the Sequencer property then asks again at the next use.
    /// </summary>
    protected override void OnFirstFrame() => _sequencer = AGame.Service<ISequencer>();

    protected override void OnDestroy()
    {
        AGame.UnregisterService<IInGameNotificationManager>(this);
        base.OnDestroy();
        _ingameNotificationStacker?.Kill();
        _sequencer = null;
    }

    /// <summary>
    /// The title picks the layout: null or empty gives the single line, anything else the titled
    /// form with the info text as its description.
    /// </summary>
    private void OnNotification(CustomNotificationEvent evt) => ShowNotification(string.IsNullOrEmpty(evt.TitleText)
        ? new InGameInfoNotification(evt.InfoText, evt.Icon)
        : new InGameNotification(evt.TitleText, evt.InfoText, evt.TitleColor, evt.Icon));

    private void OnNotification(CustomLocalizedNotificationEvent evt) => ShowNotification(string.IsNullOrEmpty(evt.TitleTerm)
        ? new LocalizedInGameInfoNotification(evt.InfoTerm, evt.Icon)
        : new LocalizedInGameNotification(evt.TitleTerm, evt.InfoTerm, evt.TitleColor, evt.Icon));

    private void OnNotification(CustomUniversalNotificationEvent evt) =>
        ShowNotification(new UniversalInGameInfoNotification(evt.Translation, evt.Icon));

    /// <summary>
    /// Shows at most one entry per call, which suffices because one call follows each enqueue and
    /// each completion. With a limit of three, a fourth request waits until a pop-up finishes.
    /// </summary>
    private void ProcessWaitingList()
    {
        if (_activeNotifications.Count >= MaxActiveNotifications || !_waitingList.TryDequeue(out var notification))
        {
            return;
        }

        var controller =
            _inactiveNotifications.TryPop(out var reused) ? reused : NotificationTemplate.Instantiate(ParentTransform);
        // Added per showing and removed on completion, so a reused controller does not report
        // twice.
        controller.OnComplete.AddListener(OnNotificationComplete);
        // Measured from the last pop-up's current position, with downward negative. With height 80
        // and spacing 10, a last one at 0 puts the new one at -90; with none active it starts at
        // 0.
        var y = _activeNotifications is [.., { LayoutRect: var last }] ? last.AnchoredPosition.Y - last.Rect.Height - Spacing : 0;
        controller.LayoutRect.AnchoredPosition = new Vector2(0, y);
        _activeNotifications.Add(controller);
        // The view is filled before the animation starts, and the controller is already listed, so
        // even an immediate completion finds it there.
        notification.Apply(controller.View);
        controller.StartAnimation(Sequencer);
        RunStacker();
    }

    /// <summary>
    /// The order matters: the place is freed and the controller stacked before the queue is tried,
    /// so the next entry can reuse this very controller.
    /// </summary>
    private void OnNotificationComplete(AInGameNotificationController controller)
    {
        controller.OnComplete.RemoveListener(OnNotificationComplete);
        _activeNotifications.Remove(controller);
        _inactiveNotifications.Push(controller);
        ProcessWaitingList();
    }
}
