/*
 * Stands between the game and a single back-end, to which events and user properties go unchanged.
 * Screen reports are filtered for repeats, and the last screen class is kept for others to read.
 * Subclasses and helpers subscribe through the two register methods, which store a matching
 * clean-up action for each subscription. OnDestroy runs those actions.
 */
namespace Quor.Analytics;

/// <summary>The analytics service: hands everything to one back-end, and stops listening to the game when destroyed.</summary>
public class BaseAnalyticsManager : AServiceManager<IAnalytics>, IAnalytics
{
    private string? _lastScreenName;

    public required AAnalyticsImplementation Implementation { get; init; }

    public string? LastScreenClass { get; private set; }

    /// <summary>
    /// Holds one undo action per subscription made through the register methods.
    /// </summary>
    private List<Action> CallbacksOnDestroy { get; } = [];

    /// <summary>A parameter, or none when the value is unknown.</summary>
    public static AnalyticsParameter? Param(string name, int? value) => value is { } known ? new(name, known) : null;

    /// <inheritdoc cref="Param(string, int?)"/>
    public static AnalyticsParameter? Param(string name, long? value) => value is { } known ? new(name, known) : null;

    /// <inheritdoc cref="Param(string, int?)"/>
    public static AnalyticsParameter? Param(string name, double? value) => value is { } known ? new(name, known) : null;

    /// <inheritdoc cref="Param(string, int?)"/>
    public static AnalyticsParameter? Param(string name, string? value) => value is null ? null : new(name, value);

    /// <summary>
    /// Yields no parameter when the tracker service is missing or the player is not eligible, so a
    /// missing time is never logged as 0.
    /// </summary>
    public static AnalyticsParameter? ParamTimeInGame() =>
        AGame.Service<IEngagementTimeTracker>() is { IsUserEligibleForTracking: true } tracker
            ? Param("timeInGame", tracker.TotalUserEngagement)
            : null;

    public virtual void LogEvent(string eventName) => Implementation.LogEvent(eventName);

    public virtual void LogEvent(string eventName, string parameterName, int value) =>
        Implementation.LogEvent(eventName, parameterName, value);

    public virtual void LogEvent(string eventName, string parameterName, long value) =>
        Implementation.LogEvent(eventName, parameterName, value);

    public virtual void LogEvent(string eventName, string parameterName, double value) =>
        Implementation.LogEvent(eventName, parameterName, value);

    public virtual void LogEvent(string eventName, string parameterName, string? value) =>
        Implementation.LogEvent(eventName, parameterName, value);

    public virtual void LogEvent(string eventName, AnalyticsParameter?[] parameters) =>
        Implementation.LogEvent(eventName, parameters);

    public virtual void SetUserProperty(string propertyName, string? value) =>
        Implementation.SetUserProperty(propertyName, value);

    /// <summary>Passes the pair on only when it differs from the last one.</summary>
    public virtual void SetCurrentScreen(string? screenName, string? screenClass)
    {
        // Both remembered values start as null, so a first report of two nulls is not passed on. A
        // change in either value is enough to send the pair.
        if (screenName != _lastScreenName || screenClass != LastScreenClass)
        {
            Implementation.SetCurrentScreen(screenName, screenClass);
            (_lastScreenName, LastScreenClass) = (screenName, screenClass);
        }
    }

    /// <summary>
    /// Without an event bus the handler is dropped silently and not retried, so register only once
    /// the bus is there.
    /// </summary>
    protected internal void RegisterEventHandler<T>(Core.EventHandler<T> handler) where T : IEvent
    {
        if (AGame.Service<EventAggregator>() is { } bus)
        {
            bus.Register(handler);
            // Captures the same bus and delegate that were registered, so the removal matches even
            // if the service has changed since.
            CallbacksOnDestroy.Add(() => bus.Unregister(handler));
        }
    }

    /// <summary>
    /// Signals need the same care as bus events: the listener is kept for removal, or the signal
    /// would go on holding this object.
    /// </summary>
    protected void RegisterSignalListener<TListener>(SignalBase<TListener> signal, TListener listener) where TListener : Delegate
    {
        signal.AddListener(listener);
        CallbacksOnDestroy.Add(() => signal.RemoveListener(listener));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        CallbacksOnDestroy.ForEach(cleanUp => cleanUp());
        // Emptied so that a repeated call does not undo the same subscriptions twice.
        CallbacksOnDestroy.Clear();
    }
}
