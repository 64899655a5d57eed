namespace Quor.Analytics;

/// <summary>Takes analytics events, user properties and screen reports.</summary>
public interface IAnalytics
{
    void LogEvent(string eventName);

    void LogEvent(string eventName, string parameterName, int value);

    void LogEvent(string eventName, string parameterName, long value);

    void LogEvent(string eventName, string parameterName, double value);

    void LogEvent(string eventName, string parameterName, string? value);

    /// <summary>A null parameter, and one without a value, is left out of the event.</summary>
    void LogEvent(string eventName, AnalyticsParameter?[] parameters);

    void SetUserProperty(string propertyName, string? value);

    void SetCurrentScreen(string? screenName, string? screenClass);
}

/// <summary>One named value of an event.</summary>
public sealed record AnalyticsParameter
{
    public AnalyticsParameter(string parameterName, int value) => (ParameterName, Value) = (parameterName, value);

    public AnalyticsParameter(string parameterName, long value) => (ParameterName, Value) = (parameterName, value);

    public AnalyticsParameter(string parameterName, double value) => (ParameterName, Value) = (parameterName, value);

    public AnalyticsParameter(string parameterName, string? value) => (ParameterName, Value) = (parameterName, value);

    public string ParameterName { get; }

    public object? Value { get; }
}
