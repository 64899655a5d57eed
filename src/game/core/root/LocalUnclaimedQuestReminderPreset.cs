namespace Assets.Scripts.Core.Root;

/// <summary>A reminder that is scheduled only while a finished quest waits to be claimed.</summary>
public sealed class LocalUnclaimedQuestReminderPreset : LocalAutoNotificationPreset
{
    public override ScheduleSetup? OnRescheduleRequest(out Dictionary<string, string>? options)
    {
        if (GameMode.Current?.QuestsManager?.ActiveQuests?.Any(quest => quest.IsClaimable) == true)
        {
            return base.OnRescheduleRequest(out options);
        }

        options = null;
        return null;
    }
}
