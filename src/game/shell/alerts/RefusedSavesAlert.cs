namespace Assets.Scripts.Shell.Alerts;

/// <summary>
/// Shows its notice for as long as the disk refuses the saves, or holds them up, so that a player never plays on unknowing
/// that nothing is kept, and takes it away once a group reaches the disk again.
/// </summary>
public sealed class RefusedSavesAlert : Component
{
    public const string RefusedTerm = "Hud/SavesRefused";
    public const string HeldUpTerm = "Hud/SavesHeldUp";
    public const string FolderDeletedTerm = "Hud/SavesFolderDeleted";

    public required SceneObject Notice { get; init; }

    /// <summary>The notice's text, which says which of the two it is.</summary>
    public required Localize Text { get; init; }

    /// <summary>Where the notice stands from the top of the screen over the board.</summary>
    public required float UsualY { get; init; }

    /// <summary>Where it stands while a window is open: above the window's title, which it would cover where it usually is.</summary>
    public required float OverWindowsY { get; init; }

    protected override void OnLateFrame()
    {
        var refused = SaveJournal.SavesRefused;
        var term = !refused ? HeldUpTerm : SaveJournal.SavesFolderDeleted ? FolderDeletedTerm : RefusedTerm;
        if (Text.Term != term)
        {
            Text.Term = term;
        }

        Notice.SetActive(refused || SaveJournal.SavesHeldUp);
        var place = Notice.Transform.LayoutRect.AnchoredPosition;
        var y = DudeduGame.WindowMgr?.OpenedWindows.Count > 0 ? OverWindowsY : UsualY;
        if (place.Y != y)
        {
            Notice.Transform.LayoutRect.AnchoredPosition = place with { Y = y };
        }
    }
}
