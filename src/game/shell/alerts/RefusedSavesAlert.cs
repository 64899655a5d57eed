namespace Assets.Scripts.Shell.Alerts;

/// <summary>
/// Shows its notice for as long as the disk refuses the saves, so that a player never plays on unknowing that nothing is
/// kept, and takes it away once a group reaches the disk again.
/// </summary>
public sealed class RefusedSavesAlert : Component
{
    public required SceneObject Notice { get; init; }

    protected override void OnLateFrame() => Notice.SetActive(SaveJournal.SavesRefused);
}
