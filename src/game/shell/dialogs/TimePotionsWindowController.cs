/*
 * Gives each listed potion its index as the window is about to open, and closes the window when
 * the close event arrives. Other events are left to the base class, which then decides whether
 * they propagate.
 */
namespace Assets.Scripts.Shell.Dialogs;

/// <summary>Lists the time potions, and closes when one has been bought.</summary>
public sealed class TimePotionsWindowController : FeatureWindowController
{
    public const string CloseEventID = "CloseTimePotionWindow";

    public required IReadOnlyList<TimePotionEntry> Entries { get; init; }

    public override void PrepareToOpenWindow(object? context)
    {
        base.PrepareToOpenWindow(context);
        for (var i = 0; i < Entries.Count; i++)
        {
            Entries[i].DisplayTimePotion(i);
        }
    }

    protected override void HandleGameEvent(string eventID, out bool stopPropagation, object? param)
    {
        if (eventID != CloseEventID)
        {
            base.HandleGameEvent(eventID, out stopPropagation, param);
            return;
        }

        // The close event is consumed here and does not reach the base handler.
        stopPropagation = true;
        CloseWindow();
    }
}
