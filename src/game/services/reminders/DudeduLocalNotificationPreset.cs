namespace Assets.Scripts.Services.Reminders;

/// <summary>A reminder whose wording the current mode may change.</summary>
public class DudeduLocalNotificationPreset : ALocalNotificationPreset
{
    public required GameModeTermSelector TitleTerm { get; init; }

    public required GameModeTermSelector TextTerm { get; init; }

    public override string GetLocalizedTitleString() => TitleTerm.GetTranslation();

    public override string GetLocalizedTextString() => TextTerm.GetTranslation();
}

/// <summary>A reminder in the current mode's wording, with a fixed schedule.</summary>
public sealed class DudeduAutoNotificationPreset : DudeduLocalNotificationPreset
{
    public ScheduleSetup ScheduleSetup { get; init; } = new(60);

    protected override ScheduleSetup? GetSchedule() => ScheduleSetup;
}

/// <summary>Tells a player who has just left that the track has room for another unit.</summary>
public sealed class TrackNotFullNotificationPreset : DudeduLocalNotificationPreset
{
    public int NotificationDelayInSeconds { get; set; } = 30;

    public bool OverrideFirstTriggerFromRemoteConfig { get; init; }

    /// <summary>The remote key of the delay.</summary>
    public string FirstTriggerRemoteConfigID { get; init; } = "";

    protected override ScheduleSetup? GetSchedule()
    {
        if (OverrideFirstTriggerFromRemoteConfig && FirstTriggerRemoteConfigID.Length > 0)
        {
            RemoteConfigFetcher.GetInt(FirstTriggerRemoteConfigID, seconds => NotificationDelayInSeconds = seconds);
        }

        // In the middle of a mode change there is no track to judge.
        return GameMode.Current?.EarningArea is { IsInitialized: true } track and not DummyEarningArea && !track.IsFull()
            ? new ScheduleSetup(NotificationDelayInSeconds)
            : null;
    }
}
