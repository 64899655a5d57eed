namespace Assets.Scripts.Shell.RewardPopUps;

/// <summary>The view of one kind of reward pop-up.</summary>
public interface INotificationDisplay
{
    SceneObject DisplayObject { get; }

    Animator Animator { get; }

    float AnimationLength { get; }

    /// <summary>Sends the messages that this view shows to <paramref name="handler"/>.</summary>
    void RegisterHandler(Action<AEventRewardReceived> handler);

    void UnregisterAllHandlers();

    void Display(IEvent evt);
}

/// <summary>A reward pop-up for one type of message. It lasts as long as its animator's first clip.</summary>
public abstract class ANotificationDisplay<TEvent> : Component, INotificationDisplay where TEvent : AEventRewardReceived
{
    private readonly List<global::Quor.Core.EventHandler<TEvent>> _registeredHandlers = [];
    private float? _animationLength;

    public required Animator Animator { get; init; }

    public SceneObject DisplayObject => SceneObject;

    public float AnimationLength => _animationLength ??= Animator.Clips.FirstOrDefault()?.Length ?? 0;

    public void RegisterHandler(Action<AEventRewardReceived> handler)
    {
        _registeredHandlers.Add(evt => handler(evt));
        DudeduGame.EventAggregator?.Register(_registeredHandlers[^1]);
    }

    public void UnregisterAllHandlers()
    {
        _registeredHandlers.ForEach(handler => DudeduGame.EventAggregator?.Unregister(handler));
        _registeredHandlers.Clear();
    }

    public void Display(IEvent evt)
    {
        if (evt is TEvent own)
        {
            Display(own);
        }
    }

    public abstract void Display(TEvent evt);
}
