/*
 * Runs a window that ends in one of three ways: a watched video, a purchase with diamonds or a
 * close. PrepareToOpenWindow takes the cargo from the context and sets up the displays and the
 * video's location. Each ending has a handler that asks the subclass, through CreateResultEvent,
 * for the message, and End then closes the window with a result and triggers that message. No
 * reward is added here.
 */
namespace Assets.Scripts.Windows.Bonuses;

public record BonusWindowContext(BonusType CargoType);

public sealed record BoxWindowContext(BonusType CargoType, int BoxQuality) : BonusWindowContext(CargoType);

public sealed record BonusWindowResult(BonusType CargoType, bool ClaimedReward);

/// <summary>Offers a bonus for a video or for diamonds. Whoever opened it grants the bonus from its result.</summary>
/// <typeparam name="T">The message that announces how the window ended.</typeparam>
public abstract class ABonusWindowController<T> : WindowControllerExtended where T : AEventBonusResult
{
    private BonusType _cargoType;

    public required SceneObject EarningsMultiplierDisplay { get; init; }
    public required SceneObject GoldenBoxDisplay { get; init; }
    public required VideoButton VideoButton { get; init; }
    public required PurchaseWithDiamondsButton PurchaseWithDiamondsButton { get; init; }
    public required Button CloseButton { get; init; }

    /// <summary>With the cargo's name, it makes the video's location.</summary>
    public string VideoContextPrefix { get; init; } = "";

    public override void PrepareToOpenWindow(object? context)
    {
        base.PrepareToOpenWindow(context);
        // A BoxWindowContext passes too, being derived; any other context leaves the cargo of the
        // previous opening in place.
        _cargoType = (context as BonusWindowContext)?.CargoType ?? _cargoType;
        EarningsMultiplierDisplay.SetActive(_cargoType == BonusType.EarningsMultiplier);
        GoldenBoxDisplay.SetActive(_cargoType == BonusType.GoldenBox);
        VideoButton.UniqueLocationID = VideoContextPrefix + _cargoType;
    }

    /// <summary>
    /// Describes the reward on offer, whether or not it was claimed: for a golden box, goldBox
    /// holds the count and coinsX5 is 0.
    /// </summary>
    public Dictionary<string, double> GetRewardInAnalyticsFormat() => new()
    {
        ["goldBox"] = _cargoType == BonusType.GoldenBox ? ABonusManager.NumGoldenBoxes : 0,
        ["coinsX5"] = _cargoType == BonusType.EarningsMultiplier ? ABonusManager.EarningsMultiplierSeconds : 0,
    };

    /// <summary>
    /// The arguments tell the endings apart: true and 0 for a video, false and the cost for
    /// diamonds, null and null for a close.
    /// </summary>
    protected abstract T CreateResultEvent(bool? adWatched, double? gemsSpent, bool isCancel);

    protected override void OnEnable()
    {
        base.OnEnable();
        VideoButton.SignalVideoWatched.AddListener(OnVideoWatched);
        PurchaseWithDiamondsButton.SignalOnPurchaseSuccess.AddListener(OnBoughtWithDiamonds);
        CloseButton.Clicked.AddListener(OnCloseClicked);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        VideoButton.SignalVideoWatched.RemoveListener(OnVideoWatched);
        PurchaseWithDiamondsButton.SignalOnPurchaseSuccess.RemoveListener(OnBoughtWithDiamonds);
        CloseButton.Clicked.RemoveListener(OnCloseClicked);
    }

    private void OnVideoWatched() => End(CreateResultEvent(adWatched: true, gemsSpent: 0, isCancel: false));

    private void OnBoughtWithDiamonds() =>
        End(CreateResultEvent(adWatched: false, PurchaseWithDiamondsButton.DiamondCost, isCancel: false));

    private void OnCloseClicked() => End(CreateResultEvent(adWatched: null, gemsSpent: null, isCancel: true));

    /// <summary>
    /// The message is built before this call, so it reads the cost and cargo while the window is
    /// still open; ClaimedReward is the opposite of IsCancel.
    /// </summary>
    private void End(T outcome)
    {
        CloseWindow(new BonusWindowResult(_cargoType, !outcome.IsCancel));
        DudeduGame.EventAggregator?.Trigger(outcome);
    }
}
