/*
 * Reduces the logging overloads to the one that takes a parameter array, so a back-end has to
 * implement just that one, the user property and the screen.
 */
namespace Quor.Analytics;

/// <summary>A back-end that the analytics service hands everything to.</summary>
public abstract class AAnalyticsImplementation : Component, IAnalytics
{
    /// <summary>
    /// An empty array stands for no parameters, so implementers need not handle a null array from
    /// here.
    /// </summary>
    public virtual void LogEvent(string eventName) => LogEvent(eventName, []);

    public virtual void LogEvent(string eventName, string parameterName, int value) =>
        LogEvent(eventName, [new(parameterName, value)]);

    public virtual void LogEvent(string eventName, string parameterName, long value) =>
        LogEvent(eventName, [new(parameterName, value)]);

    public virtual void LogEvent(string eventName, string parameterName, double value) =>
        LogEvent(eventName, [new(parameterName, value)]);

    public virtual void LogEvent(string eventName, string parameterName, string? value) =>
        LogEvent(eventName, [new(parameterName, value)]);

    /// <summary>
    /// The other overloads end up here; entries may be null.
    /// </summary>
    public abstract void LogEvent(string eventName, AnalyticsParameter?[] parameters);

    public abstract void SetUserProperty(string propertyName, string? value);

    public abstract void SetCurrentScreen(string? screenName, string? screenClass);
}
