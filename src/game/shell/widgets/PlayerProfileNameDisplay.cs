/*
 * Mirrors the saved player name in a label: drawn once on enabling, to catch changes missed while
 * disabled, then on each change signal.
 */
namespace Assets.Scripts.Shell.Widgets;

/// <summary>Shows the player's name and follows its changes.</summary>
public sealed class PlayerProfileNameDisplay : Component
{
    public required Label PlayerName { get; init; }

    /// <summary>
    /// Markup typed into a name is shown as plain characters.
    /// </summary>
    protected override void OnCreate() => PlayerName.RichText = false;

    protected override void OnEnable()
    {
        SaveData.App.SignalPlayerNameChanged.AddListener(Show);
        Show();
    }

    protected override void OnDisable() => SaveData.App.SignalPlayerNameChanged.RemoveListener(Show);

    private void Show() => PlayerName.Text = SaveData.App.PlayerName;
}
