/*
 * Answers the front window of a playtest with at most one tap per call, so a window that needs
 * several steps is worked through over repeated calls to Answer. Each branch looks for a named
 * button under the window's root and reports whether the window should stay open; if not, Answer
 * presses back. Habits decide whether videos and diamonds may be used, while Bargains picks what
 * the shop visit is for. BeginVisit has to run first, since the small-box allowance starts at zero
 * and only shrinks afterwards.
 */
using static Dudedu.Playtest.Shopping;

namespace Dudedu.Playtest;

/// <summary>The pacing bot's answer to whichever window is in front, one tap at a time.</summary>
internal sealed class WindowPlay(Player player, Habits habits)
{
    /// <summary>The mystery box has no limit of its own; a person tires of it after a row.</summary>
    private int _smallBoxesLeft;

    public bool WantsMysteryBox => habits.WatchesVideos && _smallBoxesLeft > 0;

    /// <summary>
    /// True once less time remains than a single activation grants, so a video is not spent while a
    /// full activation is still running.
    /// </summary>
    public static bool WantsTurbo =>
        GameMode.Active.EarningArea!.DoubleSpeed.GetRemainingTimeInSeconds() < SpeedMultiplier.SecondsPerActivation;

    /// <summary>
    /// Diamonds come first if the purse covers the cost, then a video, then the plain collect.
    /// </summary>
    private string OfflineChoice => habits.UsesDiamonds && Purse.Diamonds >= OfflineEarnings.DiamondCost ? "OfflineDiamonds"
        : habits.WatchesVideos ? "OfflineVideo"
        : "OfflineCollect";

    public void BeginVisit() => _smallBoxesLeft = MysteryBoxManager.RowLength;

    public void Answer(WindowDetail window)
    {
        var root = window.RootSceneObject!;
        var videos = habits.WatchesVideos;
        // True means that the window was tapped or is worth waiting for; false sends it away
        // below.
        var isAnswered = window.WindowDefinition!.ID switch
        {
            WindowID.NewUnitDiscovered => TapOrWait(root, "DiscoveryContinue"),
            WindowID.OfflineEarnings => TapOrWait(root, OfflineChoice),
            WindowID.Shop => Shop(root),
            WindowID.ShopUpgradePurchaseWindow => TapOrWait(root, "ConfirmUpgrade"),
            WindowID.FreeUpgrade => videos
                ? Tap(root, "FreeUpgradeVideo")
                : habits.CanSpare(FreeUpgradeWindowController.DiamondCost) && Tap(root, "FreeUpgradeDiamonds"),
            WindowID.Balloon or WindowID.BoxWindow => videos && Tap(root, "WatchForBonus"),
            WindowID.MultiplyReward => videos && Tap(root, "Multiply"),
            WindowID.PromoCode => Tap(root, "ClaimChest") || TapOrWait(root, "UnlockChest"),
            WindowID.SpeedUp => Tap(root, "TurboFree") || (videos && WantsTurbo && Tap(root, "TurboVideo")),
            WindowID.Quests => Tap(root, "Claim"),
            WindowID.LuckyWheel => root.Get<LuckyWheelWindowController>()!.IsSpinning
                || (videos && LuckyWheel.AdsPerDay.CurrentValue > 0 && Tap(root, "FreeSpin")),
            WindowID.MysteryBox => MysteryBox(root),
            WindowID.IAPShop => Tap(root, "ClaimFreeGems") || Tap(root, "TakePack"),
            WindowID.SpecialOffer => habits.UsesDiamonds && Tap(root, "GetOffer"),
            WindowID.Confirmation => TapOrWait(root, "Yes"),
            WindowID.EventOver => TapOrWait(root, "Collect"),
            _ => false,
        };
        if (!isAnswered)
        {
            player.PressBack();
        }
    }

    /// <summary>Taps the first button of that name in the root that can be tapped now.</summary>
    public bool Tap(SceneObject root, string name)
    {
        // CanTap judges this moment only, without waiting. Names can repeat, as "BuyUnit" does
        // across shop rows, so the root decides which one is meant.
        var button = root.GetAllInChildren<Selectable>()
            .Find(control => control.SceneObject.Name == name && player.CanTap(control));
        if (button is not null)
        {
            player.Tap(button);
        }

        return button is not null;
    }

    /// <summary>For a button that is sure to come.</summary>
    private bool TapOrWait(SceneObject root, string name)
    {
        // The result is dropped on purpose: while the button is still out of reach, true keeps
        // Answer from pressing back, and a later call tries again.
        Tap(root, name);
        return true;
    }

    private bool MysteryBox(SceneObject root)
    {
        // Reporting true here holds back both taps and the back press until notifications are
        // through.
        if (NotificationQueueManager.DisplayingNotification || NotificationQueueManager.IsSuppressed)
        {
            return true;
        }

        if (SaveData.App.CurrentAmountOfMysteryBoxKeys >= AGame.Service<MysteryBoxManager>()!.GetRequiredAmountOfKeys())
        {
            return TapOrWait(root, "OpenBox");
        }

        // Read before the count drops: with one box left, this call taps it and still returns
        // true, and the next returns false, which closes the window.
        var wanted = WantsMysteryBox;
        // The index counts from 0 and the button names from 1, so index 0 is "SmallBox1". A failed
        // tap costs nothing.
        _smallBoxesLeft -= wanted && Tap(root, $"SmallBox{SaveData.App.SubMysteryBoxIndexToOpenNext + 1}") ? 1 : 0;
        return wanted;
    }

    private bool Shop(SceneObject root)
    {
        if (Bargains.Upgrade() is { } type)
        {
            // Without a row for this upgrade, the tap goes to the tab instead, and the next call
            // looks for the row again.
            if (root.GetAllInChildren<ShopUpgradeEntryDisplay>().Find(row => row.UpgradeType == type) is not { } upgrade)
            {
                return TapOrWait(root, "UpgradesTab");
            }

            player.Tap(upgrade.Button);
            return true;
        }

        // A level of 0 means no purchase; a unit for diamonds goes before one for coins.
        var level = Bargains.UnitForDiamonds(habits) is > 0 and var premium ? premium : Bargains.UnitForCoins(habits);
        if (level == 0 || !BoardPlay.HasRoom)
        {
            return false;
        }

        var rows = root.GetAllInChildren<ShopUnitEntryDisplay>();
        if (rows.Count == 0)
        {
            return TapOrWait(root, "UnitsTab");
        }

        var row = rows.Find(row => row.Level == level && player.CanTap(row.UnitPurchaseDisplay)) ?? RowOf(player, level);
        // If neither button can be tapped, false makes Answer leave the shop.
        return Tap(row.SceneObject, "BuyUnit") || (habits.WatchesVideos && Tap(row.SceneObject, "WatchForUnit"));
    }
}
