namespace Assets.Scripts.Shell.Screens;

/// <summary>Marks the root of the start-up screen.</summary>
public sealed class LoadingScreen : Component
{
    public required LoaderDisplay LoaderDisplay { get; init; }

    protected override void OnDestroy() => Display.SpreadsNewArt = true;
}
