using System.Globalization;
using Quor.Data;

namespace Quor.RemoteConfig;

/// <summary>Answers requests for remote values: at once when the fetch has ended, in the order of asking until then.</summary>
/// <remarks>The typed getters call back only with a value that is present and readable, so a default stays otherwise.</remarks>
public static class RemoteConfigFetcher
{
    public enum FetchState
    {
        Initial,
        Fetching,
        Successful,
        Failed,
    }

    private static readonly Queue<Action> _callbacksOnFetchFinished = new();

    static RemoteConfigFetcher() => Runtime.OnStop(() =>
    {
        CurrentState = FetchState.Initial;
        _callbacksOnFetchFinished.Clear();
    });

    public static FetchState CurrentState { get; private set; }

    public static bool HasFetchEnded => CurrentState is FetchState.Successful or FetchState.Failed;

    private static IRemoteConfigService Service => Host.Get<IRemoteConfigService>();

    public static void Fetch()
    {
        if (GlobalData.Get<RemoteConfigGlobalData>() is { } globalData)
        {
            DoWhenFetchFinished(globalData.UpdateAllObjects);
        }

        CurrentState = FetchState.Fetching;
        RunStep(() => Service.FetchAsync(), () => RunStep(() => Service.ActivateAsync(), () => EndFetch(FetchState.Successful)));
    }

    public static void DoWhenFetchFinished(Action? callback)
    {
        if (callback == null)
        {
            return;
        }

        if (HasFetchEnded)
        {
            Log.Guard(callback);
        }
        else
        {
            _callbacksOnFetchFinished.Enqueue(callback);
        }
    }

    /// <summary>Asks for the value of a key, which is empty when the key is unknown; true when it was answered at once.</summary>
    public static bool GetValue(string id, Action<RemoteConfigValue>? resultCallback)
    {
        var answeredAtOnce = HasFetchEnded;
        DoWhenFetchFinished(() => resultCallback?.Invoke(GetValueImmediately(id)));
        return answeredAtOnce;
    }

    public static bool GetString(string id, Action<string> apply) => Get(id, value => value.StringValue, apply);

    public static bool GetBool(string id, Action<bool> apply) => Get(id, value => value.BooleanValue, apply);

    public static bool GetInt(string id, Action<int> apply) => Get(id, value => value.IntValue, apply);

    public static bool GetFloat(string id, Action<float> apply) => Get(id, value => value.FloatValue, apply);

    public static bool GetDouble(string id, Action<double> apply) => Get(id, value => value.DoubleValue, apply);

    /// <summary>Applies a readable number only when the game can use it, and otherwise says in the log what it wants.</summary>
    public static bool GetInt(string id, Action<int> apply, Func<int, bool> isUsable, string usable) =>
        Get(id, value => value.IntValue, WhenUsable(id, apply, isUsable, usable));

    /// <inheritdoc cref="GetInt(string, Action{int}, Func{int, bool}, string)"/>
    public static bool GetFloat(string id, Action<float> apply, Func<float, bool> isUsable, string usable) =>
        Get(id, value => value.FloatValue, WhenUsable(id, apply, isUsable, usable));

    /// <summary>Applies a readable number, raised to the least that the game can use, and says in the log when it was raised.</summary>
    public static bool GetInt(string id, Action<int> apply, int least) => Get(id, value => value.IntValue, AtLeast(id, apply, least));

    /// <inheritdoc cref="GetInt(string, Action{int}, int)"/>
    public static bool GetLong(string id, Action<long> apply, long least) =>
        Get(id, value => value.LongValue, AtLeast(id, apply, least));

    public static bool GetRecord<T>(string id, Action<T> apply) => GetValue(id, value =>
    {
        if (value.TryGetTypedValue<T>(out var record))
        {
            apply(record);
        }
    });

    /// <summary>Every text that the service holds; empty until the fetch has ended.</summary>
    public static Dictionary<string, string> GetAllValues() => HasFetchEnded
        ? Service.Keys.Where(key => Service.GetValue(key).Length > 0).ToDictionary(key => key, Service.GetValue)
        : [];

    private static bool Get<T>(string id, Func<RemoteConfigValue, T> read, Action<T> apply) => GetValue(id, value =>
    {
        if (value.TryRead<T>(read, out var result))
        {
            apply(result);
        }
    });

    private static Action<T> WhenUsable<T>(string id, Action<T> apply, Func<T, bool> isUsable, string usable)
        where T : IFormattable => number =>
    {
        if (isUsable(number))
        {
            apply(number);
        }
        else
        {
            RemoteConfigValue.Warn(id, Invariant(number), usable);
        }
    };

    private static Action<T> AtLeast<T>(string id, Action<T> apply, T least) where T : INumber<T> => number =>
    {
        if (number < least)
        {
            RemoteConfigValue.Warn(id, Invariant(number), $"{Invariant(least)} or more", Invariant(least));
        }

        apply(T.Max(number, least));
    };

    private static string Invariant<T>(T number) where T : IFormattable => number.ToString(null, CultureInfo.InvariantCulture);

    private static RemoteConfigValue GetValueImmediately(string id)
    {
        var text = CurrentState == FetchState.Failed
            ? GlobalData.Get<RemoteConfigGlobalData>()?.DefaultValues.GetValueOrDefault(id)
            : Service.GetValue(id);
        return new RemoteConfigValue(text) { Key = id };
    }

    private static void RunStep(Func<Task> start, Action next)
    {
        Task task;
        try
        {
            task = start();
        }
        catch (Exception error)
        {
            task = Task.FromException(error);
        }

        task.ContinueWith(
            ended => MainThread.Post(ended.IsCompletedSuccessfully ? next : () => EndFetch(FetchState.Failed)),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static void EndFetch(FetchState outcome)
    {
        CurrentState = outcome;
        while (HasFetchEnded && _callbacksOnFetchFinished.TryDequeue(out var callback))
        {
            Log.Guard(callback);
        }
    }
}
