namespace Quor.View;

public enum WindowPreloadSetting
{
    /// <summary>Loaded when the manager preloads, and kept after closing.</summary>
    Preload,

    /// <summary>Loaded when first opened, and kept after closing.</summary>
    LoadAndStore,

    /// <summary>Loaded for every opening.</summary>
    LoadAndDestroy,
}

/// <summary>How a loaded window is held while it is not open.</summary>
public enum WindowHidingBehaviour
{
    Hide,
    Deactivate,
}

/// <summary>Says where a window's template lies and how long its instances are kept.</summary>
public sealed class WindowDefinition : DataAsset
{
    /// <summary>The name by which the window is opened.</summary>
    public required string ID { get; init; }

    /// <summary>The path of the window's template in the <see cref="Catalog"/>.</summary>
    public required string ResourcePath { get; init; }

    public WindowPreloadSetting PreloadSetting { get; init; } = WindowPreloadSetting.LoadAndDestroy;

    public WindowHidingBehaviour PoolingBehaviour { get; init; }
}
