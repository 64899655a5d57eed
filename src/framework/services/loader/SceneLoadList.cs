namespace Quor.Loader;

/// <summary>The scenes that the game starts with, in the order of loading.</summary>
public sealed class SceneLoadList : DataAsset
{
    public List<SceneSetup> ScenesToLoad { get; init; } = [];
}

/// <summary>How the start-up loader treats one scene.</summary>
public sealed class SceneSetup
{
    public required string SceneName { get; init; }

    public bool SetActiveOnLoad { get; init; } = true;

    /// <summary>For a scene whose objects move themselves elsewhere when they come to life.</summary>
    public bool UnloadAfterActivation { get; init; }

    public bool WaitForUnloadToComplete { get; init; }

    public bool Disabled { get; init; }

    /// <summary>The scene's share of the progress bar, relative to the other weights.</summary>
    public float LoadPercentageWeight { get; init; } = 1;

    /// <summary>Run and wait for the <see cref="IHasLoadingRoutine"/> of each root object.</summary>
    public bool RunLoadingRoutines { get; init; }
}
