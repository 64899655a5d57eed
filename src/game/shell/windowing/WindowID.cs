/*
 * Holds the string keys that tie a request to open a window to its definition. Callers pass a
 * constant to the window manager or to the pop-up queue, which looks the definition up by it. The
 * strings, not the constant names, count at run time, so a value must match the key its window is
 * defined under.
 */
namespace Assets.Scripts.Shell.Windowing;

/// <summary>The identifiers by which windows are opened; analytics reports them as screen names.</summary>
public static class WindowID
{
    public const string NotImplemented = "NotImplemented";
    public const string IAPShop = "IAPShop";
    public const string CityStatus = "CityStatus";
    /// <summary>
    /// Opened by WindowExtensions.ShowShop with a ShopContext; IAPShop is another window, which
    /// OpenShop opens with an IAPShopWindowContext.
    /// </summary>
    public const string Shop = "Shop";
    public const string OfflineEarnings = "OfflineEarnings";
    public const string Balloon = "Balloon";
    public const string PlayerProfile = "PlayerProfile";
    public const string ChangeName = "ChangeName";
    public const string TutorialMain = "TutorialMain";
    public const string FreeUpgrade = "FreeUpgrade";
    public const string ClaimCurrency = "ClaimCurrency";
    public const string LuckyWheel = "LuckyWheel";
    public const string Confirmation = "Confirmation";
    public const string RateApp = "RateApp";
    public const string EventOver = "EventOver";
    public const string SpeedUp = "SpeedUp";
    public const string Quests = "Quests";
    /// <summary>
    /// The value differs from the constant's name here, and again at BoxWindow and
    /// ShopUpgradePurchaseWindow, so search for both when tracing an identifier.
    /// </summary>
    public const string PromoCode = "PromoCodeOffer";
    public const string DownloadEventFullGameVersion = "DownloadEventFullGameVersion";
    public const string InjectedCrossPromo = "InjectedCrossPromo";
    public const string Buildings = "Buildings";
    public const string TextTutorial = "TextTutorial";
    public const string MysteryBox = "MysteryBox";
    public const string Leaderboards = "Leaderboards";
    public const string SpecialOffer = "SpecialOffer";
    public const string MultiplyReward = "MultiplyReward";
    public const string NewUnitDiscovered = "NewUnitDiscovered";
    public const string InfoMessage = "InfoMessage";
    public const string ClaimCrossPromo = "ClaimCrossPromo";
    public const string BoxWindow = "Box";
    public const string ShopUpgradePurchaseWindow = "ShopUpgradePurchase";
    public const string Language = "Language";
    public const string Credits = "Credits";
    public const string TimePotions = "TimePotions";
}
