namespace Quor.Notifications;

/// <summary>One reminder, which decides when asked whether and when it should fire.</summary>
public abstract class ALocalNotificationPreset : DataAsset
{
    /// <summary>A notification replaces the one that was scheduled with the same id.</summary>
    public int UniqueID { get; init; }

    public ScheduleModes ScheduleMode { get; init; } = ScheduleModes.OnSwitchToBackground;

    /// <summary>Names the sound and look that the device gives it.</summary>
    public string NotificationProfile { get; init; } = "";

    /// <summary>Reported to analytics when the player clicks the notification.</summary>
    public string? TrackingID { get; init; }

    /// <summary>When to fire, or null for not at all; the options travel with the notification.</summary>
    public virtual ScheduleSetup? OnRescheduleRequest(out Dictionary<string, string>? options)
    {
        options = null;
        return GetSchedule();
    }

    public abstract string GetLocalizedTitleString();

    public abstract string GetLocalizedTextString();

    /// <summary>The answer of a preset that has no options to give.</summary>
    protected virtual ScheduleSetup? GetSchedule() => null;
}

/// <summary>A reminder whose title and text are plain terms.</summary>
public class LocalNotificationPreset : ALocalNotificationPreset
{
    public required string TitleTerm { get; init; }

    public required string TextTerm { get; init; }

    public override string GetLocalizedTitleString() => Localization.Translate(TitleTerm);

    public override string GetLocalizedTextString() => Localization.Translate(TextTerm);
}

/// <summary>A reminder with a fixed schedule.</summary>
public class LocalAutoNotificationPreset : LocalNotificationPreset
{
    public ScheduleSetup ScheduleSetup { get; init; } = new(60);

    protected override ScheduleSetup? GetSchedule() => ScheduleSetup;
}

/// <summary>A preset's place in the priority list.</summary>
/// <param name="Notification">An entry without one is skipped.</param>
/// <param name="MinSecondsFromOtherNotifications">It is left out when it would fire closer than this to an earlier entry.</param>
/// <param name="ChanceToSkip">The probability, 0 to 1, that it is left out of a pass.</param>
public readonly record struct NotificationProbability(
    ALocalNotificationPreset? Notification, int MinSecondsFromOtherNotifications = 0, float ChanceToSkip = 0);
