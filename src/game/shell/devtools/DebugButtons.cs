namespace Assets.Scripts.Utils;

/// <summary>Makes the button on its object end the process on the spot, to try out what survives a crash.</summary>
public sealed class DebugCrashButton : Component
{
    protected override void OnEnable() => Get<Button>()?.Clicked.AddListener(Crash);

    protected override void OnDisable() => Get<Button>()?.Clicked.RemoveListener(Crash);

    private static void Crash() => Environment.FailFast("The crash button was pressed.");
}

/// <summary>Keeps a debug control out of sight.</summary>
public sealed class DebugButtonHider : Component
{
    protected override void OnEnable() => SceneObject.SetActive(false);
}

/// <summary>Marks an object to leave out when footage is recorded.</summary>
public sealed class DisableForVideo : Component;

/// <summary>Marks the panel that holds the controls for recording footage.</summary>
public sealed class VideoControlPanel : Component;
