namespace Assets.Scripts.Core.Saves;

public enum CallOrderPriority
{
    VeryEarly = -1000,
    Early = -500,
    Standard = 0,
    Late = 500,
    VeryLate = 1000,
}

/// <summary>The hub of the saves that belong to the player rather than to one game mode.</summary>
public static class SaveData
{
    private static readonly List<CallbackWithPriority> CallbacksOnLoaded = [];
    private static JsonNetDataStorageDirty<AppDataSO>? _appDataDS;
    private static JsonNetDataStorageDirty<TownStateSO>? _townDS;
    private static int _asyncLoadsInProgress;
    private static int _asyncLoadsStarted;

    static SaveData() => Runtime.OnStop(() =>
    {
        CallbacksOnLoaded.Clear();
        _appDataDS = null;
        _townDS = null;
        _asyncLoadsInProgress = _asyncLoadsStarted = 0;
    });

    public static bool IsLoaded => _asyncLoadsStarted > 0 && Volatile.Read(ref _asyncLoadsInProgress) == 0;

    public static float LoadingProgress =>
        _asyncLoadsStarted == 0 ? 0 : 1 - (float)Volatile.Read(ref _asyncLoadsInProgress) / _asyncLoadsStarted;

    /// <summary>Null until loading begins, and not to be used before <see cref="IsLoaded"/>.</summary>
    public static AppDataSO? AppData => _appDataDS?.Data;

    /// <summary><see cref="AppData"/>, for code that can only run after start-up.</summary>
    public static AppDataSO App => AppData ?? throw new InvalidOperationException("The app data has not been loaded.");

    public static TownStateSO? TownState => _townDS?.Data;

    /// <summary>Loads the saves as soon as the remote-configuration fetch has ended.</summary>
    public static void LoadAsync() => AGame.Instance?.StartRoutine(Load());

    public static void DoWhenLoaded(Action? callback, CallOrderPriority priority = CallOrderPriority.Standard)
    {
        if (IsLoaded)
        {
            callback?.Invoke();
        }
        else if (callback is not null && !CallbacksOnLoaded.Contains(new(priority, callback)))
        {
            CallbacksOnLoaded.Add(new(priority, callback));
        }
    }

    private static IEnumerator Load()
    {
        while (!RemoteConfigFetcher.HasFetchEnded)
        {
            yield return null;
        }

        _appDataDS ??= StartLoading<AppDataSO>("appdata");
        _townDS ??= StartLoading<TownStateSO>("townstate");

        // Always wait a frame, so that the frame of the callbacks does not depend on how quick the worker threads were.
        do
        {
            yield return null;
        }
        while (!IsLoaded);

        var waiting = CallbacksOnLoaded.OrderBy(entry => entry.Priority).ToList();
        CallbacksOnLoaded.Clear();
        waiting.ForEach(entry => Log.Guard(entry.Callback));
    }

    private static JsonNetDataStorageDirty<T> StartLoading<T>(string name) where T : ASaveObjectDirty, new()
    {
        var storage = SaveFiles.Create<T>(name);
        Interlocked.Increment(ref _asyncLoadsInProgress);
        _asyncLoadsStarted++;
        storage.LoadAsync(_ => Interlocked.Decrement(ref _asyncLoadsInProgress));
        return storage;
    }

    private readonly record struct CallbackWithPriority(CallOrderPriority Priority, Action Callback);
}
