/*
 * Fans each call out to the back-ends one after another, on the caller's thread.
 */
namespace Quor.Analytics;

/// <summary>The back-end that hands everything to several others, in order.</summary>
public sealed class MultiAnalyticsManager : AAnalyticsImplementation
{
    /// <summary>
    /// Empty by default, in which case calls do nothing.
    /// </summary>
    public AAnalyticsImplementation[] Implementations { get; init; } = [];

    /// <summary>
    /// The back-ends share one parameter array, so none may change it; an exception stops those
    /// after it.
    /// </summary>
    public override void LogEvent(string eventName, AnalyticsParameter?[] parameters) =>
        Array.ForEach(Implementations, backEnd => backEnd.LogEvent(eventName, parameters));

    public override void SetUserProperty(string propertyName, string? value) =>
        Array.ForEach(Implementations, backEnd => backEnd.SetUserProperty(propertyName, value));

    public override void SetCurrentScreen(string? screenName, string? screenClass) =>
        Array.ForEach(Implementations, backEnd => backEnd.SetCurrentScreen(screenName, screenClass));
}
