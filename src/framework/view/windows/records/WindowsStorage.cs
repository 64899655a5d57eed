/*
 * Keeps the loaded windows in one list per definition, so that a window can be found by definition
 * and state. A record must have its definition before it is added, and must still have it when it
 * is removed, because both look up the list by it.
 */
namespace Quor.View;

/// <summary>Every loaded window, open or not, by its definition.</summary>
public sealed class WindowsStorage
{
    public Dictionary<WindowDefinition, List<WindowDetail>> WindowsDictionary { get; } = new(10);

    public void AddWindowDetail(WindowDetail windowDetail)
    {
        var definition = windowDetail.WindowDefinition ?? throw new ArgumentException("The window is not loaded");
        if (!WindowsDictionary.TryGetValue(definition, out var loaded))
        {
            WindowsDictionary[definition] = loaded = [];
        }

        // Adding the same loaded window twice has no effect.
        if (!loaded.Exists(other => other.UniqueID == windowDetail.UniqueID))
        {
            loaded.Add(windowDetail);
        }
    }

    public void RemoveWindowDetail(WindowDetail windowDetail)
    {
        if (windowDetail.WindowDefinition is not { } definition || !WindowsDictionary.TryGetValue(definition, out var loaded))
        {
            return;
        }

        // A definition leaves the dictionary with its last window, so no empty lists stay behind.
        loaded.Remove(windowDetail);
        if (loaded.Count == 0)
        {
            WindowsDictionary.Remove(definition);
        }
    }

    public WindowDetail? GetWindowDetail(WindowDefinition windowDefinition, WindowDetail.WindowState state) =>
        WindowsDictionary.GetValueOrDefault(windowDefinition)?.Find(window => window.State == state);

    /// <summary>Calls back with every record; the callback may remove records.</summary>
    public void RunOnAllWindowDetails(Action<WindowDetail>? callback)
    {
        if (callback is not null)
        {
            // The copy comes first, since removing from a list or the dictionary while it is being
            // enumerated could throw.
            WindowsDictionary.Values.SelectMany(loaded => loaded).ToList().ForEach(callback);
        }
    }

    public void Clear() => WindowsDictionary.Clear();
}
