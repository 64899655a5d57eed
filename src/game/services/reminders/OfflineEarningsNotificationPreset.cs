/*
 * Schedules a reminder only if the current area earns something, and names in its text the sum for
 * the very delay after which it fires. Earnings feeds both the text and the check in GetSchedule.
 */
namespace Assets.Scripts.Services.Reminders;

/// <summary>Tells an absent player how much has been earned meanwhile.</summary>
public sealed class OfflineEarningsNotificationPreset : ALocalNotificationPreset
{
    private const double ShortNotationFrom = 1_000_000;

    public required string TitleTerm { get; init; }

    /// <summary>The amount follows it, after a space.</summary>
    public required string YouEarnedTerm { get; init; }

    public int NotificationDelayInSeconds { get; init; } = 28800;

    private double Earnings => OfflineEarnings.Evaluate(GameMode.Active, NotificationDelayInSeconds);

    public override string GetLocalizedTitleString() => Localization.Translate(TitleTerm);

    public override string GetLocalizedTextString() =>
        $"{Localization.Translate(YouEarnedTerm)} {CurrencyConvertor.Convert(Earnings, ShortNotationFrom)}";

    /// <summary>
    /// Without a mode or an area the comparison with null is false, so Earnings is not evaluated
    /// and nothing is scheduled.
    /// </summary>
    protected override ScheduleSetup? GetSchedule() =>
        GameMode.Current?.EarningArea?.GetEarningsPerSec(includeMultipliers: false) > 0 && Earnings > 0
            ? new ScheduleSetup(NotificationDelayInSeconds)
            : null;
}
