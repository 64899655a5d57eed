/*
 * Checks the level once when the wait is registered and calls back at once if it is already
 * reached; otherwise it stores the callback and the active mode and listens for TEvent. Each
 * subclass reads the level both from the economy and from the event, and the two must measure the
 * same thing.
 */
namespace Assets.Scripts.Tutorials.Dudedu.WaitUntil;

/// <summary>Waits until a level is reached in the mode in which the wait began.</summary>
public abstract class AWaitUntilLevel<TEvent> : ATutorialWaitUntil where TEvent : IEvent
{
    private Action? _callback;
    private GameModeDefinition? _parentGameMode;

    public int RequiredLevel { get; init; } = 1;

    public override void RegisterCallback(Action callback)
    {
        if (LevelIn(GameMode.Active.Economy) >= RequiredLevel)
        {
            callback();
            return;
        }

        (_callback, _parentGameMode) = (callback, GameMode.Active.Definition);
        DudeduGame.EventAggregator?.Register<TEvent>(OnLevel);
    }

    protected abstract int LevelIn(Economy economy);

    protected abstract int LevelIn(TEvent evt);

    private void OnLevel(TEvent evt)
    {
        // An event raised while another mode is current is ignored. The level may overshoot: with
        // RequiredLevel 5, a jump from 4 to 6 ends the wait.
        if (GameMode.Current?.Definition == _parentGameMode && LevelIn(evt) >= RequiredLevel)
        {
            // Unregisters before the callback, so that a level event raised from within it does
            // not complete this wait again.
            DudeduGame.EventAggregator?.Unregister<TEvent>(OnLevel);
            _callback?.Invoke();
        }
    }
}

/// <summary>Waits until the pop-up of a player level is closed.</summary>
public sealed class WaitUntilProfileLevel : AWaitUntilLevel<EventPlayerProfileLevelUpClosing>
{
    protected override int LevelIn(Economy economy) => economy.LastPlayerLevelRewardedFor;

    protected override int LevelIn(EventPlayerProfileLevelUpClosing evt) => evt.Level;
}

/// <summary>Waits until a unit level is discovered.</summary>
public sealed class WaitUntilUnitLevel : AWaitUntilLevel<EventNewUnitLevelDiscovered>
{
    protected override int LevelIn(Economy economy) => economy.CurrentLastUnitLevelDiscovered;

    protected override int LevelIn(EventNewUnitLevelDiscovered evt) => evt.UnitLevel;
}
