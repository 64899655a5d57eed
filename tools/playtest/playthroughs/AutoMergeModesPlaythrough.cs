/*
 * Starts the free auto-merge on the main board, moves to the event while a unit is being dragged,
 * and waits for a merge there. The help hand must be off while the auto-merge plays and on again
 * once its cooldown runs.
 */
using Dudedu.Content.Theming;

namespace Dudedu.Playtest;

public sealed class AutoMergeModesPlaythrough : Playthrough
{
    public override string Summary => "Auto-merge follows the player into an event, plays its board and then cools down";

    public override RemoteValues Remote => RemoteValues.Shipped.WithEvent(Themes.Events[0].Id);

    public override IReadOnlyList<Visit> Visits =>
    [
        new(Play) { From = Saved with { Event = (Themes.Events[0].Id, Saved) } },
    ];

    /// <summary>
    /// Serves both boards. Only the two 6s can merge, so a 7 on the event's board shows that the
    /// auto-merge went on there.
    /// </summary>
    private static SavedGame Saved => new() { UnitLevel = 8, PlayerLevel = 12, Coins = 0, Board = [8, 6, 6] };

    /// <summary>
    /// Looked up at each use, so it means the event's mode after the change.
    /// </summary>
    private static GameMode Mode => GameMode.Active;

    private static void Play(Player player)
    {
        player.WaitForGame();
        player.Tap("AutoMergeFree");
        player.WaitUntil(SlotDragEvents.IsDragInProgress, 15);
        player.ChangeMode();
        player.WaitUntil(
            () => Mode.Board.Slots.Any(slot => slot.Content?.AData?.HeldUnitLevel == 7), 10, "a merge on the event's board");
        Assert.False(Mode.HelpHandManager.IsActiveAndEnabled);

        player.WaitUntil(() => Mode.AutoHandManager.CooldownTimer.State == TimerState.Running, 25);
        Assert.False(SlotDragEvents.IsDragInProgress());
        Assert.True(Mode.HelpHandManager.IsActiveAndEnabled);
    }
}
