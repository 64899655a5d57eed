/*
 * Opens the promo-code window on a tap and draws attention with an icon that grows when the box
 * spawns. It passes no callback to the window, so nothing in this class removes the box.
 */
namespace Assets.Scripts.Board.Boxes;

/// <summary>The chest that opens the promo-code window; it stays until a code is claimed.</summary>
public sealed class PromoCodeBoxController : ABaseBoxController<PromoCodeBoxSO>
{
    private const float AlertGrowDuration = 0.5f;

    public Transform? AlertIcon { get; init; }

    public override int GetBoxQuality(PromoCodeBoxSO data) => BoxQualities.PromoCode;

    public override bool IsCurrentlyDraggable() => true;

    public override bool IsCurrentlyClickable() => true;

    public override bool CanCurrentlyReceiveDragEvents() => false;

    public override void OnClicked()
    {
        PlayTapSound();
        DudeduGame.WindowMgr?.OpenWindowOnRoot(WindowID.PromoCode);
    }

    public override void OnSpawned(SpawnPool pool)
    {
        base.OnSpawned(pool);
        // A pooled box can return with its icon at full size, so the scale goes back to zero
        // before it grows. OutBack overshoots 1 and then settles.
        AlertIcon?.LocalScale = Vector3.Zero;
        AlertIcon?.TweenScale(1, AlertGrowDuration).Eased(Ease.OutBack);
    }
}
