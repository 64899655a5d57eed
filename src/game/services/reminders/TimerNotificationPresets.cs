namespace Assets.Scripts.Services.Reminders;

/// <summary>Fires when a named timer runs out.</summary>
public sealed class TimerExpireNotification : LocalNotificationPreset
{
    public required string TimerID { get; init; }

    protected override ScheduleSetup? GetSchedule() => Expiry.Of(TimerID);
}

/// <summary>Fires when the shop's free diamonds are back.</summary>
public sealed class FreeGemsNotificationPreset : LocalNotificationPreset
{
    protected override ScheduleSetup? GetSchedule() => Expiry.Of(ShopFreeGems.TimerID);
}

/// <summary>Fires when a video spin of the lucky wheel has recharged.</summary>
public sealed class LuckyWheelNotificationPreset : LocalNotificationPreset
{
    protected override ScheduleSetup? GetSchedule() => Expiry.In(LuckyWheel.AdsPerDay.GetTimeToNextRecharge()?.TotalSeconds);
}

/// <summary>Fires at the next refill of a quest board that has room.</summary>
public sealed class QuestReceivedNotificationPreset : LocalNotificationPreset
{
    protected override ScheduleSetup? GetSchedule() =>
        GameMode.Current?.QuestsManager is { } quests
        && quests.ActiveQuests.Count < quests.MaxActiveQuestCount
        && Expiry.SecondsLeft(QuestsManager.RefillTimerID) is { } seconds
            ? new ScheduleSetup(seconds)
            : null;
}

/// <summary>Fires when the next special offer may start.</summary>
public sealed class SpecialOfferAvailableNotificationPreset : LocalNotificationPreset
{
    protected override ScheduleSetup? GetSchedule() =>
        SpecialOffersManager.SpecialOfferCooldownTimerRef is { State: TimerState.Running } cooldown
            ? Expiry.In(cooldown.GetRemainingTimeInSeconds())
            : null;
}

/// <summary>Schedules for the moment a wait is over, to the nearest second; null when nothing is being waited for.</summary>
internal static class Expiry
{
    public static ScheduleSetup? Of(string timerID) => In(SecondsLeft(timerID));

    public static ScheduleSetup? In(double? seconds) => seconds is { } known ? new ScheduleSetup(Math.Round(known)) : null;

    public static double? SecondsLeft(string timerID) =>
        TimerManager.Instance?.tm is { } timers && timers.GetRunningTimerInfo(timerID) is { } timer
            ? timers.GetTimerExpirationDuration(timer)
            : null;
}
