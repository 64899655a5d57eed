/*
 * Opens the rating window on a tap and waits for its result. A result of true marks the rating as
 * done, queues the golden boxes and asks for the box's removal; any other result leaves the box
 * for another tap.
 */
namespace Assets.Scripts.Board.Boxes;

/// <summary>A box that asks for a rating, and pays for one in golden boxes.</summary>
public sealed class RateBoxController : ABaseBoxController<RateBoxSO>
{
    public const int GoldenBoxReward = 5;

    public override int GetBoxQuality(RateBoxSO data) => BoxQualities.Rate;

    public override bool IsCurrentlyDraggable() => true;

    public override bool IsCurrentlyClickable() => true;

    public override bool CanCurrentlyReceiveDragEvents() => false;

    public override void OnClicked()
    {
        PlayTapSound();
        DudeduGame.WindowMgr?.OpenWindowOnRoot(WindowID.RateApp, onClosedCallback: OnWindowClosed);
    }

    private void OnWindowClosed(WindowReturnData closed)
    {
        // The box may have gone back to its pool while the window was open, and must then neither
        // pay nor ask for removal.
        if (closed.Result is true && IsSpawned)
        {
            GameMode.Economy.RateAppFinished = true;
            GameMode.UnitBoxManager.RequestGoldenBoxDelivery(GoldenBoxReward, triggerEvent: true);
            SignalRequestRemove.Dispatch(this);
        }
    }
}
