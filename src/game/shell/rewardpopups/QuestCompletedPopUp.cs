/*
 * Fires an animator trigger when a quest is completed and remembers the quest, so that a tap can
 * open the quests window on it.
 */
namespace Assets.Scripts.Shell.RewardPopUps;

/// <summary>Announces a completed quest, and leads to it when tapped.</summary>
public sealed class QuestCompletedPopUp : Component
{
    public const string Trigger = "QuestCompleted";

    private Quest? _lastCompletedQuest;

    public required Animator Animator { get; init; }
    public required Button Button { get; init; }

    protected override void OnFirstFrame()
    {
        DudeduGame.EventAggregator?.Register<EventQuestCompleted>(OnQuestCompleted);
        Button.Clicked.AddListener(OnClick);
    }

    protected override void OnDestroy()
    {
        DudeduGame.EventAggregator?.Unregister<EventQuestCompleted>(OnQuestCompleted);
        Button.Clicked.RemoveListener(OnClick);
    }

    private void OnQuestCompleted(EventQuestCompleted evt)
    {
        // A quest without a definition is announced too; only a definition with the flag set keeps
        // it silent.
        if (evt.Quest.Definition is not { SuppressQuestCompletedPopUp: true })
        {
            // A later quest replaces this one, so a tap leads to the latest announced.
            _lastCompletedQuest = evt.Quest;
            Animator.SetTrigger(Trigger);
        }
    }

    private void OnClick()
    {
        if (QuestsManager.IsAllowedInCurrentGameMode() && GameMode.Active.QuestsManager is { IsReady: true })
        {
            // Closed first, so that the window opens anew with this quest as its argument.
            DudeduGame.WindowMgr?.CloseWindowImmediately(WindowID.Quests);
            DudeduGame.WindowMgr?.OpenWindowOnRoot(WindowID.Quests, _lastCompletedQuest);
        }
    }
}
