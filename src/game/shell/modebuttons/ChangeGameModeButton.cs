namespace Assets.Scripts.Shell.ModeButtons;

/// <summary>A button that switches to a mode, and with the next tap back to the one it came from.</summary>
public sealed class ChangeGameModeButton : SingleButtonViewBehaviour
{
    public required GameModeDefinition GameModeDefinition { get; set; }

    public required MainScreenController MainScreenController { get; init; }

    protected override void OnButtonClicked()
    {
        var left = GameMode.Active.Definition;
        MainScreenController.ChangeMode(GameModeDefinition);
        GameModeDefinition = left;
    }
}
