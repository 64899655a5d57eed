/*
 * Shows the unit just bought beside a higher one and lets the player take the higher one for a
 * video or diamonds, or decline. PrepareToOpenWindow stores the slot and the offered level, which
 * the three button handlers later put into an outcome. Close turns that outcome into the window's
 * result and then triggers it as an event. No slot is changed here; the result only carries the
 * slot and the level out.
 */
namespace Assets.Scripts.Windows.Shops;

/// <summary>Offers a higher unit in place of the one just bought, for a video or a few diamonds.</summary>
public sealed class FreeUpgradeWindowController : WindowControllerExtended
{
    public const int DiamondCost = 3;

    private SlotController? _targetSlot;
    private int _nextLevel;

    public required Image ImageCurrent { get; init; }

    public required Image ImageNext { get; init; }

    public required Label NameTextCurrent { get; init; }

    public required Label NameTextNext { get; init; }

    public VideoButton? VideoRewardButton { get; init; }

    public PurchaseWithDiamondsButton? DiamondRewardButton { get; init; }

    public Button? CloseButton { get; init; }

    public override void PrepareToOpenWindow(object? context)
    {
        if (context is not FreeUpgradeContext(var level, var mode, var slot))
        {
            return;
        }

        _targetSlot = slot;
        // The offer is capped at the mode's highest unit level: with a maximum of 50, an offered
        // level of 52 becomes 50.
        _nextLevel = Math.Min(mode.Economy.GetFreeUpgradeLvl(level), mode.Definition.GetMaxUnitLevel());
        Show(mode.GameModeSkin.GetUnitSkinByLevel(level), ImageCurrent, NameTextCurrent);
        Show(mode.GameModeSkin.GetUnitSkinByLevel(_nextLevel), ImageNext, NameTextNext);
        // OnBoughtWithDiamonds reports this same constant, so the price on the button and the cost
        // in the event agree.
        DiamondRewardButton?.DiamondCost = DiamondCost;
    }

    protected override void OnShow()
    {
        base.OnShow();
        CloseButton?.Clicked.AddListener(OnCloseClick);
        VideoRewardButton?.SignalVideoWatched.AddListener(OnVideoCompleted);
        DiamondRewardButton?.SignalOnPurchaseSuccess.AddListener(OnBoughtWithDiamonds);
    }

    protected override void OnHide()
    {
        base.OnHide();
        CloseButton?.Clicked.RemoveListener(OnCloseClick);
        VideoRewardButton?.SignalVideoWatched.RemoveListener(OnVideoCompleted);
        DiamondRewardButton?.SignalOnPurchaseSuccess.RemoveListener(OnBoughtWithDiamonds);
    }

    private static void Show(AUnitSkinDefinition look, Image image, Label name) =>
        (image.Sprite, name.Text) = (look.SpriteFront, look.DisplayName);

    private void OnVideoCompleted() => Close(new EventFreeUpgradeResult(AdWatched: true, 0, _nextLevel, IsCancel: false));

    private void OnBoughtWithDiamonds() =>
        Close(new EventFreeUpgradeResult(AdWatched: false, DiamondCost, _nextLevel, IsCancel: false));

    /// <summary>
    /// Null for both the video and the cost marks a decline, as opposed to false or 0, which
    /// describe an accepted offer. The level is still sent, so the event tells what was turned
    /// down.
    /// </summary>
    private void OnCloseClick() => Close(new EventFreeUpgradeResult(AdWatched: null, null, _nextLevel, IsCancel: true));

    private void Close(EventFreeUpgradeResult outcome)
    {
        // A decline with a known slot still gives a result object, so its reader must check
        // AcceptedUpgrade before using UpgradedLevel. Without a slot the result is null, but the
        // event below goes out all the same.
        CloseWindow(_targetSlot is null ? null : new FreeUpgradeResult(!outcome.IsCancel, _targetSlot, _nextLevel));
        DudeduGame.EventAggregator?.Trigger(outcome);
    }
}

/// <summary>The level just bought, and the slot that it went to.</summary>
public sealed record FreeUpgradeContext(int Level, GameMode GameMode, SlotController TargetSlot);

public sealed record FreeUpgradeResult(bool AcceptedUpgrade, SlotController TargetSlot, int UpgradedLevel);
