/*
 * Decides at every change of game mode whether its object is on, and may wait for the quest board
 * to change. It listens from creation to destruction, because it switches off its own object and
 * has to hear the next change while inactive.
 */
namespace Assets.Scripts.Shell.HudButtons;

/// <summary>Keeps its object off outside the main mode, and until there are quests.</summary>
public sealed class QuestsButtonActivator : Component, IUnlockProvider
{
    public bool IsReadyToUnlock() => GameMode.Current?.QuestsManager?.IsQuestsUnlocked() == true;

    protected override void OnCreate()
    {
        SwitchOff();
        GameMode.OnGameModeChanged.AddListener(OnGameModeChanged);
    }

    protected override void OnDestroy() => GameMode.OnGameModeChanged.RemoveListener(OnGameModeChanged);

    private void OnGameModeChanged()
    {
        var boardChanged = GameMode.Active.QuestsManager?.SignalOnQuestboardChanged;
        // Clears a wait left from an earlier change, which could otherwise pile up or switch the
        // object on where quests are not allowed.
        boardChanged?.RemoveListener(SwitchOn);
        if (!QuestsManager.IsAllowedInCurrentGameMode())
        {
            SwitchOff();
        }
        else if (IsReadyToUnlock())
        {
            SwitchOn();
        }
        else
        {
            boardChanged?.AddOnce(SwitchOn);
        }
    }

    private void SwitchOn() => SceneObject.SetActive(true);

    private void SwitchOff() => SceneObject.SetActive(false);
}
