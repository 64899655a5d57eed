namespace Assets.Scripts.Features.Quests;

/// <summary>The badge of the quests button: quests to claim, and quests that the player has not seen yet.</summary>
public sealed class QuestsHint : AAlertHint
{
    private static QuestsManager? Manager => GameMode.Current?.QuestsManager;

    public override int GetNumAlerts() => Manager?.ActiveQuests.Count(quest => quest.IsClaimable || quest.State.IsNew) ?? 0;

    public override void OnShowView(BaseParentViewBehaviour? parentView)
    {
        base.OnShowView(parentView);
        Manager?.SignalOnQuestboardChanged.AddListener(RefreshSignal.Dispatch);
        DudeduGame.EventAggregator?.Register<EventQuestCompleted>(OnQuestCompleted);
        DudeduGame.WindowMgr?.OnWindowEventSignal.AddListener(OnWindowEvent);
    }

    public override void OnHideView(BaseParentViewBehaviour? parentView)
    {
        base.OnHideView(parentView);
        Manager?.SignalOnQuestboardChanged.RemoveListener(RefreshSignal.Dispatch);
        DudeduGame.EventAggregator?.Unregister<EventQuestCompleted>(OnQuestCompleted);
        DudeduGame.WindowMgr?.OnWindowEventSignal.RemoveListener(OnWindowEvent);
    }

    private void OnQuestCompleted(EventQuestCompleted completion) => RefreshSignal.Dispatch();

    // Looking at new quests lowers the count without changing the board.
    private void OnWindowEvent(WindowEventType type, WindowDetail? window)
    {
        if (type == WindowEventType.AllClosed)
        {
            RefreshSignal.Dispatch();
        }
    }
}
