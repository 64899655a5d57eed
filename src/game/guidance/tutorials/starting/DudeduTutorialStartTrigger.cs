namespace Assets.Scripts.Guidance.Tutorials;

/// <summary>A trigger that waits until its view is shown and no level-up or other pop-up is pending.</summary>
public class DudeduTutorialStartTrigger : ATutorialStartTrigger
{
    private const int QuietChecksNeeded = 2;

    private bool _isPending;

    public override void TryStartTutorial() => AGame.Instance?.StartRoutine(StartWhenQuiet());

    /// <summary>Tries now, or when the view is next shown.</summary>
    protected void TriggerWhenVisible()
    {
        _isPending = !IsVisible;
        if (IsVisible)
        {
            TryStartTutorial();
        }
    }

    protected override void OnShow()
    {
        if (_isPending)
        {
            TriggerWhenVisible();
        }
    }

    private IEnumerator StartWhenQuiet()
    {
        // Levels are compared anew at each check: counting closed pop-ups would wait for ever for one that closed just before.
        for (var quietChecks = 0; this.IsAlive();)
        {
            var isLevelUpPending = GameMode.Current?.Economy is not { } economy
                || economy.LastPlayerLevelRewardedFor < economy.GetPlayerLevel();
            if (!isLevelUpPending && IsVisible && AGame.Service<ISequencer>()?.IsPlaying != true
                && ++quietChecks == QuietChecksNeeded)
            {
                base.TryStartTutorial();
                yield break;
            }

            yield return null;
        }
    }
}

/// <summary>Starts its tutorial when any quest is completed.</summary>
public sealed class TriggerTutorialOnQuestCompleted : DudeduTutorialStartTrigger
{
    protected override void OnEnable()
    {
        base.OnEnable();
        DudeduGame.EventAggregator?.Register<EventQuestCompleted>(OnQuestCompleted);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DudeduGame.EventAggregator?.Unregister<EventQuestCompleted>(OnQuestCompleted);
    }

    private void OnQuestCompleted(EventQuestCompleted evt) => TriggerWhenVisible();
}

/// <summary>Starts its tutorial when a feature unlocks.</summary>
public sealed class TriggerTutorialOnUnlock : DudeduTutorialStartTrigger
{
    public required BaseHideUntilUnitDiscovered Unlocker { get; init; }

    protected override void OnEnable()
    {
        base.OnEnable();
        Unlocker.SignalFirstUnlock.AddListener(TriggerWhenVisible);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Unlocker.SignalFirstUnlock.RemoveListener(TriggerWhenVisible);
    }
}
