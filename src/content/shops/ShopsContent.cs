/*
 * Joins the shops to the rest of the game at four points. Windows pairs window IDs with their
 * templates, ManagersScene.Build takes in Managers, MainScene.Build calls AddTo to place the free
 * unit offer, and SkinDresser.Dress calls Dress while a skin is being completed.
 */
namespace Dudedu.Content.Shops;

/// <summary>Everything that sells something, along with the profile and the small dialogs.</summary>
public static class ShopsContent
{
    /// <summary>
    /// The list is made anew at each read, but the templates in it are static and stay the same
    /// objects.
    /// </summary>
    public static IEnumerable<WindowEntry> Windows =>
    [
        new(WindowID.Shop, ShopWindow.Template),
        new(WindowID.ShopUpgradePurchaseWindow, UpgradeWindows.Purchase),
        new(WindowID.FreeUpgrade, UpgradeWindows.FreeUpgrade),
        new(WindowID.IAPShop, DiamondShopWindow.Template),
        new(WindowID.PlayerProfile, ProfileWindow.Template),
        new(WindowID.ChangeName, ChangeNameWindow.Template),
        new(WindowID.Language, SimpleWindows.Language),
        new(WindowID.Credits, SimpleWindows.Credits),
        new(WindowID.Confirmation, SimpleWindows.Confirmation),
        new(WindowID.InfoMessage, SimpleWindows.InfoMessage),
        new(WindowID.RateApp, SimpleWindows.RateApp),
        new(WindowID.TextTutorial, SimpleWindows.TextTutorial),
    ];

    public static SceneObject[] Managers() => [StoreCounter.NewStore(), new GameModeFontSwitcher { DefaultFonts = [new()] }];

    /// <summary>
    /// The manager goes on the stage and is also returned, because MainScene has to put the same
    /// instance into its GameMode.
    /// </summary>
    public static FreeUnitOfferManager AddTo(MainStage stage)
    {
        var offer = new FreeUnitOfferManager();
        stage.Logic.Holding(offer);

        // The button shows and hides itself with the offer, so its gate is on an object of its own.
        var place = Box(0, 0, BuyButtons.FreeUnit().Stretched()).Named("FreeUnitPlace");
        stage.Hud.Holding(place.InHud(HudPlace.FreeUnit).Gated(FeatureIDs.FreeUnit, Icons.Video));
        return offer;
    }

    /// <summary>
    /// Run this once for a skin, as the avatar sprites are appended each time. Theme.Skin sees to
    /// that by keeping the dressed skin.
    /// </summary>
    public static void Dress(BaseGameModeSkin skin, Theme theme)
    {
        skin.ShopUnitEntryTemplate ??= ShopRows.Unit;
        skin.GameModeSprites.AddRange(Avatars.SpritesOf(theme));
        // All or nothing: a theme that brings even one upgrade skin of its own gets none of these
        // five.
        if (skin.UpgradeSkins.Count == 0)
        {
            skin.UpgradeSkins =
            [
                new(theme.Art("upgrade-earnings"), UpgradeType.Track),
                new(theme.Art("upgrade-discount"), UpgradeType.Discount),
                new(Icons.Nitro, UpgradeType.Nitro),
                new(theme.Art("upgrade-speed"), UpgradeType.Speed),
                new(theme.Art("upgrade-offline"), UpgradeType.OfflineEarningsMultiplier),
            ];
        }
    }

    /// <summary>The mark on a diamond counter that says free diamonds are waiting.</summary>
    public static ShopFreeGemsNotificationActivator FreeGemsBadge(CurrencyController counter)
    {
        // The activator stands on a sheet around the badge, so switching the badge off leaves the
        // activator itself on.
        var badge = Badge(out _, Tone.Green).Named("FreeGemsBadge").Pinned(1, 1, -2, -4);
        return new ShopFreeGemsNotificationActivator { CurrencyController = counter, HintGO = badge }
            .Floating().Stretched().Holding(badge);
    }
}
