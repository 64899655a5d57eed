/*
 * Turns window definitions into instances on one layer, pairing each with a record from a pool.
 * Load and both preload methods end in Store, which registers a window that got a controller;
 * preloaded ones are then put away as Pooled, where FindPooled looks for them. Destroy and Release
 * are separate steps, so that the caller can still read the record between losing the instance and
 * giving the record back.
 */
using WindowState = Quor.View.WindowDetail.WindowState;

namespace Quor.View;

/// <summary>Loads, keeps and destroys the window instances of one layer.</summary>
internal sealed class WindowLoader
{
    private const int SpareRecords = 5;

    private readonly WindowsStorage _allWindows = new();
    private readonly WindowDetailPool _windowDetailPool = new();
    private readonly Transform _layer;

    public WindowLoader(Transform layer)
    {
        _layer = layer;
        _windowDetailPool.InitWindowDetailsPool(SpareRecords);
    }

    public WindowDetail? FindPooled(WindowDefinition definition) => _allWindows.GetWindowDetail(definition, WindowState.Pooled);

    public WindowDetail? Load(WindowDefinition definition)
    {
        var window = _windowDetailPool.GetWindowDetailFromPool();
        window.LoadWindow(definition, _layer);
        return Store(window);
    }

    public WindowDetail? Preload(WindowDefinition definition) => PutAway(Load(definition));

    public IEnumerator PreloadAsync(WindowDefinition definition)
    {
        var window = _windowDetailPool.GetWindowDetailFromPool();
        // The inner load is stepped by hand, one step a frame, and only a finished load reaches
        // Store.
        for (var loading = window.LoadWindowAsync(definition, _layer); loading.MoveNext();)
        {
            yield return null;
        }

        PutAway(Store(window));
    }

    /// <summary>Destroys the instance; the record stays readable until it is released.</summary>
    public void Destroy(WindowDetail window)
    {
        _allWindows.RemoveWindowDetail(window);
        window.RootSceneObject?.Destroy();
        window.Clear();
    }

    public void Release(WindowDetail window) => _windowDetailPool.AddWindowDetailToPool(window);

    public void DestroyAll()
    {
        _allWindows.RunOnAllWindowDetails(window =>
        {
            window.RootSceneObject?.Destroy();
            window.Recycle();
        });
        _allWindows.Clear();
    }

    private static WindowDetail? PutAway(WindowDetail? window)
    {
        window?.State = WindowState.Pooled;
        window?.ClosedBehavior(onPreload: true);
        return window;
    }

    private WindowDetail? Store(WindowDetail window)
    {
        // Without a controller there is no window to use, so the record goes straight back to the
        // pool and is not stored.
        if (window.WindowController is null)
        {
            Release(window);
            return null;
        }

        _allWindows.AddWindowDetail(window);
        return window;
    }
}
