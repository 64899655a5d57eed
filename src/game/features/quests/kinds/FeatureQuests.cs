/*
 * Defines quests tied to other features: quests themselves, offline earnings, nitro, the lucky
 * wheel, videos and live-ops events. Most listen to one event or signal and filter it before a
 * step is dispatched, while the welcome quest takes its step from OnActivated. Kinds with a
 * redirect also open the place where the step is made.
 */
namespace Assets.Scripts.Features.Quests;

/// <summary>Counts the completion of quests of other kinds.</summary>
public sealed class QuestCompleteQuests : AEventBasedQuestDefinition<EventQuestCompleted>
{
    public override bool IsViable() => true;

    /// <summary>
    /// Completing a quest of this very kind is left out, so that it cannot feed its own count.
    /// </summary>
    protected override void OnEventTriggered(EventQuestCompleted evt) => CountStepIf(evt.Quest.Definition != this);
}

/// <summary>The welcome quest, which takes its one step as it starts and is given once.</summary>
public sealed class QuestUnlockQuests : AQuestDefinition
{
    public required TutorialFlag FlagQuestReceived { get; init; }

    public override bool SuppressQuestCompletedPopUp => true;

    public override bool IsViable() => !SaveData.App.IsTutorialFlagCompleted(FlagQuestReceived.Identifier);

    public override void OnActivated()
    {
        IncrementSignal.Dispatch();
        // From here on IsViable is false, which keeps later refills from drawing this kind.
        SaveData.App.MarkTutorialFlagCompleted(FlagQuestReceived.Identifier);
    }
}

/// <summary>Counts offline earnings multiplied with a video, or by the tutorial.</summary>
public sealed class QuestMultiplyOfflineEarningsDefinition : AEventBasedQuestDefinition<EventOfflineEarningsClaimed>
{
    public override bool IsViable() => true;

    /// <summary>
    /// AdWatched has three values: true and null both count, and only an explicit false does not.
    /// </summary>
    protected override void OnEventTriggered(EventOfflineEarningsClaimed evt) => CountStepIf(evt.AdWatched != false);
}

/// <summary>Counts starts of the nitro.</summary>
public sealed class QuestNitroDefinition : AEventBasedQuestDefinition<EventNitroActivated>
{
    /// <summary>
    /// Without an earning area the left side is null, which differs from true, so the quest is
    /// still offered.
    /// </summary>
    public override bool IsViable() => GameMode.Current?.EarningArea?.DoubleSpeed.IsNitroActive() != true;

    public override bool HasRedirect() => true;

    public override void Redirect() => Mode.EarningArea?.OpenSpeedUpWindow();
}

/// <summary>Counts spins of the lucky wheel.</summary>
public sealed class QuestSpinLuckyWheelDefinition : AEventBasedQuestDefinition<EventLuckyWheelSpinFinished>
{
    private const int DefaultUnlockLevel = 7;

    public override bool IsViable()
    {
        var unlockLevel = DefaultUnlockLevel;
        // The level is used on the next line, so only a callback made during this call can replace
        // the default of 7. It is compared with the highest level that the mode defines, not with
        // the player's progress.
        RemoteConfigFetcher.GetInt("lucky_game_unlock_unit_lvl", level => unlockLevel = level);
        return Mode.Definition.GetMaxUnitLevel() >= unlockLevel;
    }

    public override bool HasRedirect() => true;

    public override void Redirect()
    {
        if (DudeduGame.WindowMgr is not { } windows)
        {
            return;
        }

        // A wheel already on top is left alone. One that lies under other windows is closed and
        // opened again on the root, so that the player gets to see it.
        if (windows.GetOpenedWindow(WindowID.LuckyWheel) is { } wheel)
        {
            if (wheel == windows.GetTopWindow())
            {
                return;
            }

            windows.CloseWindowImmediately(wheel);
        }

        windows.OpenWindowOnRoot(WindowID.LuckyWheel);
    }
}

/// <summary>Counts rewarded videos watched to the end, wherever they were offered.</summary>
public sealed class QuestWatchVideosDefinition : AQuestDefinition
{
    public override bool IsViable() => true;

    public override bool HasWatchAdButton() => true;

    protected override void InitializeInternal() => AGame.Service<IAds>()?.OnRewardedVideoResultSignal.AddListener(OnVideoResult);

    protected override void TerminateInternal() =>
        AGame.Service<IAds>()?.OnRewardedVideoResultSignal.RemoveListener(OnVideoResult);

    private void OnVideoResult(string? location, bool completed) => CountStepIf(completed);
}

/// <summary>Counts visits to one live-ops event.</summary>
public sealed class QuestVisitEventDefinition : AQuestDefinition
{
    public required GameModeDefinition Event { get; init; }

    /// <summary>Not offered when the event has less time left.</summary>
    public int MinEventSecondsRemaining { get; init; } = 1200;

    private bool IsEventRunning => EventManager.Instance?.CurrentEvent?.GameModeDefinition == Event;

    /// <summary>
    /// A missing event manager gives null, which fails the comparison. With the default minimum, an
    /// event with 1200 seconds left is offered and one with 1199 is not.
    /// </summary>
    public override bool IsViable() => IsEventRunning && EventManager.Instance?.GetSecondsRemaining() >= MinEventSecondsRemaining;

    public override bool HasRedirect() => IsEventRunning;

    public override void Redirect()
    {
        // Checked again because the event may have ended since HasRedirect was asked.
        if (!IsEventRunning)
        {
            return;
        }

        if (DudeduGame.WindowMgr?.GetOpenedWindow(WindowID.Quests)?.WindowController is { } window)
        {
            // The mode changes only in the callback of the closing window; when the quests window
            // is not open, there is nothing to wait for.
            window.CloseWindow(null, _ => EnterEvent());
        }
        else
        {
            EnterEvent();
        }
    }

    protected override void InitializeInternal() => GameMode.OnGameModeStartChanging.AddListener(OnModeChanging);

    protected override void TerminateInternal() => GameMode.OnGameModeStartChanging.RemoveListener(OnModeChanging);

    private void EnterEvent() => Scenes.FindFirst<MainScreenController>()?.ChangeMode(Event);

    /// <summary>
    /// Counts as the change to the event's mode starts, whichever way the player took there, so a
    /// visit without Redirect counts too.
    /// </summary>
    private void OnModeChanging(GameModeDefinition next) => CountStepIf(next == Event);
}
