/*
 * Shows what was earned during an absence and closes with an OfflineEarningsResult that names the
 * way it was taken. PrepareToOpenWindow fills in the amounts, the multipliers and the diamond
 * price, the last two from OfflineEarnings. The buttons are wired once in OnCreate, and their
 * handlers close the window with differing results. The displayed product is for show only, as the
 * result carries no amount.
 */
namespace Assets.Scripts.Windows.WelcomeBack;

/// <summary>The plain claim, in the primary currency of the mode that earned it.</summary>
public sealed record OfflineEarningsContext(CurrencyAmount Amount, GameMode GameMode);

/// <summary>How the player took the earnings. The factors come from the settings, whatever the names say.</summary>
public enum OfflineEarningsResult
{
    ClaimedBaseValue,
    DoubledForVideo,
    TripledForDiamonds,
    TutorialClaim,
}

/// <summary>
/// Triggered when the player passes up the multiplied offers; the base amount is still claimed.
/// </summary>
public sealed record EventOfflineEarningsDeclined : IEvent;

/// <summary>Offers the earnings of an absence. It only reports the player's choice; its opener pays.</summary>
public sealed class OfflineEarningsWindowController : WindowControllerExtended
{
    private const float AdFreeSecondsAfterTutorial = 30;

    private OfflineEarningsContext? _ctx;

    public required Button ClaimButton { get; init; }

    public required Button CloseButton { get; init; }

    public required CurrencyDisplay EarningsAmountDisplay { get; init; }

    /// <summary>Each shows the video's multiplier.</summary>
    public Label[] MultiplierDisplays { get; init; } = [];

    public CurrencyDisplay? MultipliedEarningsAmountDisplay { get; init; }

    public VideoButton? VideoRewardButton { get; init; }

    public PurchaseWithDiamondsButton? DiamondRewardButton { get; init; }

    /// <summary>Gives the video's reward without a video.</summary>
    public Button? TutorialClaimButton { get; init; }

    public LocalizationParams? VideoMultiplierLocalizeParam { get; init; }

    public LocalizationParams? DiamondsMultiplierLocalizeParam { get; init; }

    public override void PrepareToOpenWindow(object? context)
    {
        // A null context or one of another type keeps the context of an earlier opening. If there
        // was none, the amounts are left untouched and only the multipliers and the price are set.
        _ctx = context as OfflineEarningsContext ?? _ctx;
        var multiplier = OfflineEarnings.VideoMultiplier;
        if (_ctx is not null)
        {
            EarningsAmountDisplay.SetCurrency(_ctx.Amount);
            // With a multiplier of 2, earnings of 500 are shown here as 1000.
            MultipliedEarningsAmountDisplay?.SetCurrency(multiplier * _ctx.Amount);
        }

        foreach (var label in MultiplierDisplays)
        {
            label.Text = $"x{multiplier}";
        }

        DiamondRewardButton?.DiamondCost = OfflineEarnings.DiamondCost;
        VideoMultiplierLocalizeParam?.SetParameterValue("PARAM1", $"{multiplier}");
        DiamondsMultiplierLocalizeParam?.SetParameterValue("PARAM1", $"{OfflineEarnings.DiamondMultiplier}");
        Sound.Play(GameMode.Active.GameModeSkin.SoundModel.CashRegister);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ClaimButton.Clicked.AddListener(OnPlainClaim);
        // Closing counts as a plain claim, so the player doesn't lose the base amount by leaving
        // this way.
        CloseButton.Clicked.AddListener(OnPlainClaim);
        // The result's name is only a label; the factor shown to the player is VideoMultiplier.
        VideoRewardButton?.SignalVideoWatched.AddListener(() => CloseWindow(OfflineEarningsResult.DoubledForVideo));
        DiamondRewardButton?.SignalOnPurchaseSuccess.AddListener(() => CloseWindow(OfflineEarningsResult.TripledForDiamonds));
        TutorialClaimButton?.Clicked.AddListener(OnTutorialClaim);
    }

    private void OnPlainClaim()
    {
        CloseWindow(OfflineEarningsResult.ClaimedBaseValue);
        DudeduGame.EventAggregator?.Trigger(new EventOfflineEarningsDeclined());
    }

    private void OnTutorialClaim()
    {
        // SetUnlessAlreadyLonger is used so that a cooldown with more than 30 seconds left isn't
        // cut short. Without an interstitial manager the step is skipped and the claim still goes
        // through.
        AGame.Service<InterstitialDisplayManager>()?.Cooldown.SetUnlessAlreadyLonger(AdFreeSecondsAfterTutorial);
        CloseWindow(OfflineEarningsResult.TutorialClaim);
    }
}
