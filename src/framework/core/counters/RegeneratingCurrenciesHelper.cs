/*
 * Loads one save for all counters and then checks them for refills every 0.2 seconds. Counters may
 * register before the load: their bindings wait in a queue that LoadAndRegenerate empties in order
 * before it sets _isLoaded and starts the endless check. After that, DoWhenLoaded runs its work at
 * once.
 */
using Quor.Saving;
using Quor.Utils;

namespace Quor.DataStructures;

/// <summary>Owns the counters' save, binds each counter to its record and checks them all for refills.</summary>
public sealed class RegeneratingCurrenciesHelper : Singleton<RegeneratingCurrenciesHelper>
{
    private const string SaveID = "rgcs";

    private readonly List<RegeneratingCurrency> _regeneratingCurrencies = [];
    private readonly Queue<Action> _callbacksOnLoaded = [];
    private readonly Wait _regenCheckInterval = Wait.Seconds(0.2f);
    private JsonNetDataStorageDirty<RegenCurrenciesSO>? _saveData;
    private bool _isLoaded;

    private JsonNetDataStorageDirty<RegenCurrenciesSO> Storage =>
        _saveData ??= new(SaveID, SaveSecrets.LockWord(SaveID), autoLoad: false, SaveNames.SaveEnding[1..]);

    public void RegisterCurrency(RegeneratingCurrency counter, Action<RegeneratingCurrencySO> setDataCallback)
    {
        _regeneratingCurrencies.Add(counter);
        DoWhenLoaded(() => setDataCallback(Storage.Data.GetCurrencySO(counter)));
    }

    /// <summary>
    /// Queued like the bindings. A counter that changes its id before the load is listed twice, and
    /// the later Remove takes out one entry, leaving one.
    /// </summary>
    public void UnregisterCurrency(RegeneratingCurrency counter) => DoWhenLoaded(() => _regeneratingCurrencies.Remove(counter));

    public void DoWhenLoaded(Action action)
    {
        if (_isLoaded)
        {
            action();
        }
        else
        {
            _callbacksOnLoaded.Enqueue(action);
        }
    }

    public void SetDirty() => _saveData?.SetDirty(DirtyFlag.OnEndOfFrame);

    protected override void OnFirstFrame() => StartRoutine(LoadAndRegenerate());

    private IEnumerator LoadAndRegenerate()
    {
        LoadingUtility.Load(Storage);
        while (LoadingUtility.NumProcessesRunning > 0)
        {
            yield return null;
        }

        // Work that a callback adds must queue behind the bindings still waiting, so the flag is set last.
        while (_callbacksOnLoaded.TryDequeue(out var callback))
        {
            Log.Guard(callback, this);
        }

        _isLoaded = true;
        Action rechargeAll = RechargeAll;
        while (true)
        {
            Log.Guard(rechargeAll, this);
            yield return _regenCheckInterval;
        }
    }

    private void RechargeAll()
    {
        // Refills raise signals whose handlers may add or remove counters; a foreach over the list
        // would then throw.
        for (var i = 0; i < _regeneratingCurrencies.Count; i++)
        {
            if (_regeneratingCurrencies[i].TryRecharge())
            {
                // TryRecharge plans the next refill after its own last call to SetDirty, so the
                // save is marked once more.
                SetDirty();
            }
        }
    }
}
