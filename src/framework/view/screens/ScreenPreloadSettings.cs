namespace Quor.View.Screen;

public enum ScreenPreloadType
{
    UnloadOnExit,

    /// <summary>Loaded while preloading, and kept.</summary>
    Preload,

    /// <summary>Kept once it has been loaded.</summary>
    StoreOnFirstLoad,
}

/// <summary>When the screen manager preloads its screens.</summary>
public enum ScreensPreloadTime
{
    Disabled,
    OnCreation,
    OnFirstFrame,
    OnFirstScreenChange,
    Manual,
    InLoadingRoutine,
}

/// <summary>How long the screen of one scene stays loaded.</summary>
public sealed record ScreenPreloadSettings(string ID, ScreenPreloadType PreloadType);
