/*
 * Lists the notification presets in the order in which the notifications manager is to rank them.
 * ByPriority creates the presets, each with its identifiers and text terms, and wraps it with the
 * spacing and the chance of being skipped that apply to it. Title and Text turn a short name into
 * the pair of localization terms, so a name given here must have both entries in the reminder
 * texts.
 */
namespace Dudedu.Content.Services;

/// <summary>Everything that the game may remind an absent player of.</summary>
public static class ReminderPresets
{
    /// <summary>
    /// These constants count in seconds, the unit of NotificationDelayInSeconds. They work out at
    /// 60, 3,600 and 86,400, and the spacing below at 1,200.
    /// </summary>
    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;

    /// <summary>The lesser reminders keep this far from any other, so that they never come in a bunch.</summary>
    private const int Apart = 20 * Minute;

    /// <summary>
    /// Position in the array sets the rank, so inserting or moving an entry changes which reminder
    /// goes first; UniqueID is separate from that and must not repeat. The first four entries,
    /// about events, earnings and the track, pass no spacing, while the others pass Apart. The
    /// special offer also has an even chance of being left out. The track reminder waits 5 * 60 =
    /// 300 seconds, unless the remote setting it names overrides that. Each call returns new
    /// presets.
    /// </summary>
    public static NotificationProbability[] ByPriority() =>
    [
        new(new EventEndNotificationPreset
        {
            UniqueID = 1, TrackingID = "event_end", TitleTerm = Title("EventEnd"), EventHasEndedTerm = Text("EventEnd"),
        }),
        new(new EventStartNotificationPreset
        {
            UniqueID = 2, TrackingID = "event_start", TitleTerm = Title("EventStart"), EventHasStartedTerm = Text("EventStart"),
        }),
        new(new OfflineEarningsNotificationPreset
        {
            UniqueID = 3, TrackingID = "offline_earnings", TitleTerm = Title("Earnings"), YouEarnedTerm = Text("Earnings"),
        }),
        new(new TrackNotFullNotificationPreset
        {
            UniqueID = 4,
            TrackingID = "track_not_full",
            TitleTerm = GameModeTermSelector.ByGameMode(Title("Track")),
            TextTerm = GameModeTermSelector.ByGameMode(Text("Track")),
            NotificationDelayInSeconds = 5 * Minute,
            OverrideFirstTriggerFromRemoteConfig = true,
            FirstTriggerRemoteConfigID = "notification_track_not_full_sec",
        }),
        new(new FreeGemsNotificationPreset
        {
            UniqueID = 5, TrackingID = "free_gems", TitleTerm = Title("FreeDiamonds"), TextTerm = Text("FreeDiamonds"),
        }, Apart),
        new(new QuestReceivedNotificationPreset
        {
            UniqueID = 6, TrackingID = "quest_received", TitleTerm = Title("NewQuests"), TextTerm = Text("NewQuests"),
        }, Apart),
        new(new LocalUnclaimedQuestReminderPreset
        {
            UniqueID = 7,
            TrackingID = "quest_unclaimed",
            TitleTerm = Title("Unclaimed"),
            TextTerm = Text("Unclaimed"),
            ScheduleSetup = new(45 * Minute),
        }, Apart),
        new(new LuckyWheelNotificationPreset
        {
            UniqueID = 8, TrackingID = "lucky_wheel", TitleTerm = Title("Wheel"), TextTerm = Text("Wheel"),
        }, Apart),
        new(new TimerExpireNotification
        {
            UniqueID = 9, TrackingID = "code_chest", TitleTerm = Title("Chest"), TextTerm = Text("Chest"),
            TimerID = ProgressContent.ChestTimerID,
        }, Apart),
        new(new SpecialOfferAvailableNotificationPreset
        {
            UniqueID = 10, TrackingID = "special_offer", TitleTerm = Title("Offer"), TextTerm = Text("Offer"),
        }, Apart, ChanceToSkip: 0.5f),
        new(new DudeduAutoNotificationPreset
        {
            UniqueID = 11,
            TrackingID = "come_back",
            TitleTerm = GameModeTermSelector.ByGameMode(Title("ComeBack")),
            TextTerm = GameModeTermSelector.ByGameMode(Text("ComeBack")),
            ScheduleSetup = new(Day),
        }, Apart),
    ];

    /// <summary>
    /// "EventEnd" becomes "Reminders/EventEnd/Title". For the track and come-back reminders the
    /// result is passed on to GameModeTermSelector, which takes it as the base for a term by game
    /// mode.
    /// </summary>
    private static string Title(string name) => $"Reminders/{name}/Title";

    /// <summary>
    /// Same scheme as Title, so "Track" gives "Reminders/Track/Text" and the two terms stay a pair.
    /// </summary>
    private static string Text(string name) => $"Reminders/{name}/Text";
}
