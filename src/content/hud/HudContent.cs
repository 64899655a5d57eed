namespace Dudedu.Content.Hud;

/// <summary>Everything that frames the game: the bars, the places of the buttons, and the pop-ups that need no window.</summary>
public static class HudContent
{
    /// <summary>The window form of the level-up pop-up.</summary>
    public const string LevelUpWindowID = "LevelUp";

    public static IEnumerable<WindowEntry> Windows =>
        [new(WindowID.MultiplyReward, MultiplyRewardWindow.Template), new(LevelUpWindowID, LevelUpLayout.AsWindow)];

    public static CurrencyDefinitions Currencies()
    {
        var currencies = GameTables.Currencies();
        currencies.List.ForEach(currency => currency.OverrideSkin(CurrencyLooks.Of(currency.ID)));
        return currencies;
    }

    public static SceneObject[] Managers() => [CurrencyBarLayout.Swarms(), UnlockBanner.Build()];

    /// <summary>Fills the layer in front of the windows.</summary>
    public static WindowExtensions AboveWindows(SceneObject top)
    {
        var bar = CurrencyBarLayout.Bar();
        var toasts = ToastLayout.Toasts();

        // The layer belongs to no screen, so the views on it need a parent that always shows them. The notice of refused
        // saves comes last, over the pop-ups and every window, and lets taps through to what lies under it.
        top.Holding(Sheet("Always").And(new FakeParentViewBehaviour())
            .Holding(bar, RewardPopUpLayout.Queue(), toasts.NotificationAnimator,
                RefusedSavesNotice.Build().And(new CanvasGroup { BlocksRaycasts = false })));
        return new WindowExtensions { CurrencyOverlay = bar, PopUpNotifications = toasts };
    }

    public static (PlayerProgressDisplay ProgressDisplay, XPChunksManager XPChunksManager) AddTo(MainStage stage)
    {
        var levelUp = LevelUpLayout.PopUp();
        var level = LevelBarLayout.Bar(levelUp, out var chunks);
        stage.Logic.Holding(chunks);
        stage.Hud.Holding(level, ShopEntrance());
        stage.OverlayCanvas.Holding(ToastLayout.QuestCompleted(), levelUp);
        return (level, chunks);
    }

    /// <summary>Makes the badges of all features take turns, once every feature has put its button on the stage.</summary>
    public static void GroupBadges(MainStage stage) =>
        stage.Hud.And(new AlertHintGroup { Hints = stage.Hud.GetAllInChildren<AAlertHint>(includeInactive: true) });

    public static void Dress(BaseGameModeSkin skin, Theme theme)
    {
        skin.PrimaryCurrencySkin ??= CurrencyLooks.Coins(theme);
        skin.SpecialCurrencySkin ??= CurrencyLooks.Of(CurrencyID.UpgCoins);
        skin.MainButtonsTemplate ??= new Template<SceneObject>(
            () => Sheet("MainButtons").Holding(BuyButtons.QuickBuy().InHud(HudPlace.QuickBuy)));
        skin.SideButtonsTemplate ??= new Template<SceneObject>(() => Sheet("SideButtons").Holding(ProfileEntrance()));
        skin.MainCurrencyDisplayTemplate ??= new Template<MainCurrencyDisplay>(CoinPanel.Build);
        skin.UnitProgressDisplayTemplate ??= new Template<SceneObject>(NextUnitBar.Build);
        if (skin.MainCurrencySkin == new MainCurrencySkin())
        {
            skin.MainCurrencySkin = new MainCurrencySkin { MainCurrencyColor = Palette.Gold, GlowColor = Palette.Sunshine };
        }
    }

    private static Button ProfileEntrance() =>
        IconButton(Tone.Cream, Icons.Person, 62).Named("Profile").InHud(HudPlace.Profile).Opens(WindowID.PlayerProfile);

    private static Button ShopEntrance()
    {
        var button = HudButton(Tone.Blue, Icons.Shop, "Features/Shop").Named("Shop").BuildsOnPress(WindowID.Shop);
        var number = ShopWindow.CountBadge();
        button.Face.Holding(number);
        return button.InHud(HudPlace.Shop).Gated(FeatureIDs.Shop, Icons.Shop)
            .And(new ShopButton { Button = button }, new AffordableShopUpgradesNumberAlert { NumberAlertHintDisplay = number });
    }
}
