namespace Dudedu.Content.Windowing;

/// <summary>Every window of the game, by identifier.</summary>
public static class GameWindows
{
    public static IEnumerable<WindowEntry> All =>
    [
        .. TrackContent.Windows,
        .. UnitsContent.Windows,
        .. HudContent.Windows,
        .. ShopsContent.Windows,
        .. ProgressContent.Windows,
        .. ServicesContent.Windows,
        .. LiveOpsContent.Windows,
    ];

    private static Dictionary<string, WindowDefinition> Definitions { get; } = [];

    /// <summary>The one definition of a window, for components that hold it. A window is built when first opened, then kept.</summary>
    public static WindowDefinition Definition(string id) => Definitions.TryGetValue(id, out var known)
        ? known
        : Definitions[id] = new WindowDefinition
        {
            Name = id,
            ID = id,
            ResourcePath = $"Windows/{id}",
            PreloadSetting = WindowPreloadSetting.LoadAndStore,
            PoolingBehaviour = WindowHidingBehaviour.Hide,
        };

    public static List<WindowDefinition> Register()
    {
        foreach (var (id, template) in All)
        {
            Catalog.Register(Definition(id).ResourcePath, () => template);
        }

        return [.. All.Select(window => Definition(window.ID))];
    }
}

public sealed record WindowEntry(string ID, ITemplate<BaseWindowController> Template);
