/*
 * Schedules two reminders from the one timer that EventManager.TimerID names: one for the end of
 * an event, the other for the start of the next. The first needs a current event and the second
 * needs none, so at a given moment at most one of them has a schedule. Both give null while that
 * timer is not running.
 */
namespace Assets.Scripts.Services.Reminders;

/// <summary>Fires at the end of the running event, if the player has taken part in it.</summary>
public sealed class EventEndNotificationPreset : ALocalNotificationPreset
{
    public required string TitleTerm { get; init; }

    public required string EventHasEndedTerm { get; init; }

    public override string GetLocalizedTitleString() => Localization.Translate(TitleTerm);

    public override string GetLocalizedTextString() => Localization.Translate(EventHasEndedTerm);

    /// <summary>
    /// A discovered level of 1 does not count as having taken part; it must be above 1, in a save
    /// that is already loaded.
    /// </summary>
    protected override ScheduleSetup? GetSchedule() =>
        EventManager.Instance?.CurrentEvent is { } current
        && GameModeSaveData.GetSaveData(current.EventID) is { IsLoaded: true } saves
        && saves.Economy.CurrentLastUnitLevelDiscovered > 1
            ? Expiry.Of(EventManager.TimerID)
            : null;
}

/// <summary>Fires at the start of the next event, between events.</summary>
public sealed class EventStartNotificationPreset : ALocalNotificationPreset
{
    public required string TitleTerm { get; init; }

    public required string EventHasStartedTerm { get; init; }

    public override string GetLocalizedTitleString() => Localization.Translate(TitleTerm);

    public override string GetLocalizedTextString() => Localization.Translate(EventHasStartedTerm);

    protected override ScheduleSetup? GetSchedule() =>
        EventManager.Instance is { CurrentEvent: null, NextEvent: not null } ? Expiry.Of(EventManager.TimerID) : null;
}
