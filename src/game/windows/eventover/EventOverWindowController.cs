/*
 * Fills the window from the summary passed to PrepareToOpenWindow and reports how the player
 * leaves it. The same summary later feeds Report, so the buttons get their listeners only after it
 * has been accepted. Claiming closes the window the normal way, while the cross promotion opens a
 * store page and closes it immediately. OnWindowClosing removes the listeners on the way out.
 */
namespace Assets.Scripts.Windows.EventOver;

/// <summary>Sums up a finished event. Whoever opened it pays the reward when it closes.</summary>
public sealed class EventOverWindowController : WindowControllerExtended
{
    /// <summary>
    /// Null if the context was of another type; the click handlers may rely on it because they are
    /// added only past that check.
    /// </summary>
    private EventSummaryModel? _statistics;
    private EventCrossPromotionResourcePackage? _crossPromotionPackage;

    public required Button CrossPromoButton { get; init; }

    public required Button ClaimRewardsButton { get; init; }

    public required Image EventTitle { get; init; }

    public required Image MaxLvlCarDisplay { get; init; }

    public required Label MaxLvlCarCountDisplay { get; init; }

    public required Label ProfileLevelDisplay { get; init; }

    public required CurrencyDisplay TotalEarningsDisplay { get; init; }

    public required CurrencyDisplay RewardDisplay { get; init; }

    public required Image EarningsIcon { get; init; }

    public required LocalizationParams EarningsLevel { get; init; }

    public required Label EarningsValue { get; init; }

    public required Image DiscountIcon { get; init; }

    public required LocalizationParams DiscountLevel { get; init; }

    public required Label DiscountValue { get; init; }

    /// <summary>Words the discount, which it takes as VALUE: "{VALUE}% OFF".</summary>
    public required string DiscountTerm { get; init; }

    public override void PrepareToOpenWindow(object? context)
    {
        base.PrepareToOpenWindow(context);
        _statistics = context as EventSummaryModel;
        // Null matches no deconstruction, so without a summary the window stays unfilled and its
        // buttons unconnected.
        if (_statistics is not var (ended, results))
        {
            return;
        }

        var skin = ended.GameModeSkin;
        EventTitle.SetSprite(ended.TitleSprite);
        MaxLvlCarDisplay.Sprite = skin.GetUnitSkinByLevel(results.MaxCarLevel).SpriteFront;
        MaxLvlCarCountDisplay.Text = $"x{results.MaxCarLevelCount}";
        ProfileLevelDisplay.Text = $"{results.ProfileLevel}";

        // After a restart the event's coins have not worn its look yet.
        var coins = ended.GameModeDefinition.PrimaryCurrency;
        // Done before the earnings are set below, so that the display can pick up the event's
        // look.
        Currency.Main.GetCurrencyDefinition(coins)?.OverrideSkin(skin.PrimaryCurrencySkin);
        TotalEarningsDisplay.SetCurrency(coins, results.TotalEarnings);
        RewardDisplay.SetCurrency(CurrencyID.Diamonds, ended.RewardDiamonds);

        EarningsIcon.Sprite = skin.GetUpgradeSkinByType(UpgradeType.Track).Sprite;
        EarningsLevel.SetParameterValue("PARAM1", $"{results.EarningsUpgradeLvl}");
        // The sign and the percent are written here, whereas the discount below hands over the
        // bare number and DiscountTerm supplies the wording.
        EarningsValue.Text = $"+{Percent(ended, UpgradeType.Track, results.EarningsUpgradeLvl)}%";
        DiscountIcon.Sprite = skin.GetUpgradeSkinByType(UpgradeType.Discount).Sprite;
        DiscountLevel.SetParameterValue("PARAM1", $"{results.DiscountUpgradeLvl}");
        DiscountValue.Text =
            Localization.Format(DiscountTerm, ("VALUE", Percent(ended, UpgradeType.Discount, results.DiscountUpgradeLvl)));

        _crossPromotionPackage = FullGames.OfferedFor(ended.EventID);
        // The button shows only with a package at hand, which is what lets OnCrossPromoClicked use
        // it without a null check.
        CrossPromoButton.SceneObject.SetActive(_crossPromotionPackage is not null);
        CrossPromoButton.Clicked.AddListener(OnCrossPromoClicked);
        ClaimRewardsButton.Clicked.AddListener(OnClaimClicked);
    }

    public override void OnWindowReady()
    {
        base.OnWindowReady();
        Sound.Play(GameMode.Current?.GameModeSkin.SoundModel.CashRegister);
    }

    public override void OnWindowClosing()
    {
        base.OnWindowClosing();
        // Removed when closing begins, so another tap while the window goes away sends no second
        // report.
        CrossPromoButton.Clicked.RemoveListener(OnCrossPromoClicked);
        ClaimRewardsButton.Clicked.RemoveListener(OnClaimClicked);
    }

    /// <summary>
    /// Turns a fraction into whole percent: a value of 0.25 gives 25. Level 0 means the upgrade was
    /// never bought and gives 0 without asking the economy for a value.
    /// </summary>
    private static int Percent(EventDefinition ended, UpgradeType type, int level) =>
        level > 0 ? Maths.RoundToInt(ended.GameModeDefinition.EconomyDefinition.GetShopUpgradeValue(type, level) * 100) : 0;

    private void OnClaimClicked()
    {
        Report(crossPromoClicked: false);
        CloseWindow();
    }

    private void OnCrossPromoClicked()
    {
        // Reported before the store page opens, as that may take the player out of the game.
        Report(crossPromoClicked: true);
        FullGames.OpenStorePage(_crossPromotionPackage!, "_EventFinished_CP");
        CloseWindowImmediately();
    }

    /// <summary>
    /// The reward is read back from its display, so the report carries the amount set in
    /// PrepareToOpenWindow; changing what that display holds changes the report too.
    /// </summary>
    private void Report(bool crossPromoClicked) => DudeduGame.EventAggregator?.Trigger(new EventLiveOpsFinished(
        _statistics!.EventDefinition.EventID, _statistics.Results.MaxCarLevel, RewardDisplay.Amount, crossPromoClicked));
}
