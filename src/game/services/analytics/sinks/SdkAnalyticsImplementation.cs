/*
 * Converts parameters to the sink's own type and forwards each call at once. The first frame
 * starts a dependency check whose result only feeds IsInitialized.
 */
using System.Runtime.InteropServices;

namespace Quor.Analytics;

/// <summary>The back-end that writes to the host's analytics sink.</summary>
public sealed class SdkAnalyticsImplementation : AAnalyticsImplementation
{
    /// <summary>
    /// Reused between calls to spare a new list per event, so LogEvent must not run on two threads
    /// at once.
    /// </summary>
    private readonly List<EventParameter> _tempConvertedParamList = [];
    private Task<bool>? _dependencyCheck;

    /// <summary>The sink has said that it can work. Logging does not wait for this.</summary>
    public bool IsInitialized => _dependencyCheck is { IsCompletedSuccessfully: true, Result: true };

    private static IAnalyticsSdk Sdk => Host.Get<IAnalyticsSdk>();

    public override void LogEvent(string eventName, AnalyticsParameter?[] parameters)
    {
        _tempConvertedParamList.Clear();
        foreach (var parameter in parameters)
        {
            // Skips null values here, since Convert would throw on them.
            if (parameter?.Value is not null)
            {
                _tempConvertedParamList.Add(Convert(parameter));
            }
        }

        // The span views the list's own storage, so the list must not change while the sink reads
        // it.
        Sdk.LogEvent(eventName, CollectionsMarshal.AsSpan(_tempConvertedParamList));
    }

    public override void SetUserProperty(string propertyName, string? value) => Sdk.SetUserProperty(propertyName, value);

    public override void SetCurrentScreen(string? screenName, string? screenClass) =>
        Sdk.SetCurrentScreen(screenName, screenClass);

    protected override void OnFirstFrame() => _dependencyCheck = Sdk.CheckDependenciesAsync();

    /// <summary>
    /// The branches match the four constructors of AnalyticsParameter; a new value type needs a
    /// branch here too.
    /// </summary>
    private static EventParameter Convert(AnalyticsParameter parameter) => parameter.Value switch
    {
        int value => new(parameter.ParameterName, value),
        long value => new(parameter.ParameterName, value),
        double value => new(parameter.ParameterName, value),
        string value => new(parameter.ParameterName, value),
        _ => throw new ArgumentException("parameter type not supported (add branch in enum)"),
    };
}
