namespace Assets.Scripts.Shell.Alerts;

/// <summary>
/// Shows its notice for as long as the disk refuses the saves, or holds them up, so that a player never plays on unknowing
/// that nothing is kept, and takes it away once a group reaches the disk again.
/// </summary>
public sealed class RefusedSavesAlert : Component
{
    public const string RefusedTerm = "Hud/SavesRefused";
    public const string HeldUpTerm = "Hud/SavesHeldUp";

    public required SceneObject Notice { get; init; }

    /// <summary>The notice's text, which says which of the two it is.</summary>
    public required Localize Text { get; init; }

    protected override void OnLateFrame()
    {
        var refused = SaveJournal.SavesRefused;
        var term = refused ? RefusedTerm : HeldUpTerm;
        if (Text.Term != term)
        {
            Text.Term = term;
        }

        Notice.SetActive(refused || SaveJournal.SavesHeldUp);
    }
}
