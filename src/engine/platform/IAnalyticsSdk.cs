namespace Dudedu.Engine.Platform;

/// <summary>The sink of analytics events, user properties and screen reports.</summary>
public interface IAnalyticsSdk
{
    /// <summary>Tells whether the sink can work; logging does not have to wait for the answer.</summary>
    Task<bool> CheckDependenciesAsync();

    void LogEvent(string name, params ReadOnlySpan<EventParameter> parameters);

    void SetUserProperty(string name, string? value);

    void SetCurrentScreen(string? screenName, string? screenClass);
}

/// <summary>One named value of an analytics event: a 64-bit integer, a double or a text.</summary>
public readonly record struct EventParameter
{
    public EventParameter(string name, long value) => (Name, Value) = (name, value);

    public EventParameter(string name, double value) => (Name, Value) = (name, value);

    public EventParameter(string name, string? value) => (Name, Value) = (name, value);

    public string Name { get; }

    public object? Value { get; }
}
