/*
 * Drives the head-up display through four visits, taking screenshots and asserting on what the
 * player can see. LookAround forces hidden pieces into view, GainAnIconAtATime times two gains of
 * diamonds, ChangeModes rebuilds the mode at different unit levels, and WaitWithAnOffer looks
 * again once an offer has come. The first and last visits share AssertButtonsKeepApart, because
 * the offer adds a button to the layout. Most state is reached through GameMode.Active and
 * DudeduGame, so each visit first waits for the game to be ready.
 */
using Dudedu.Content.Hud;
using Dudedu.Content.Progress;

namespace Dudedu.Playtest;

public sealed class HudPlaythrough : Playthrough
{
    public override string Summary =>
        "The full HUD, also with an offer waiting, every reward pop-up and toast, and the bars and gates across a change of mode";

    public override RemoteValues Remote => RemoteValues.Showcase;

    /// <summary>
    /// The last visit comes one hour after the offers' shared minimum delay: a minimum of 4 hours
    /// gives 5.
    /// </summary>
    public override IReadOnlyList<Visit> Visits =>
    [
        new(LookAround) { From = SavedGame.Veteran },
        new(GainAnIconAtATime),
        new(ChangeModes),
        new(WaitWithAnOffer) { After = TimeSpan.FromHours(ProgressTables.Offers().SharedParameters.MinDelayHours + 1) },
    ];

    /// <summary>
    /// Read afresh on each use, so that after a change of mode the code works on the economy of the
    /// mode then active.
    /// </summary>
    private static Economy Economy => GameMode.Active.Economy;

    private static void LookAround(Player player)
    {
        player.WaitForGame();
        player.Wait(2);
        Assert.False(player.Sees("InstantClaim"), "No quest is done yet");
        // With no quest done the claim button stays hidden, so it is given a reward and made
        // visible by hand. The shot and the overlap check that follow then run with it on show.
        var claim = Scenes.FindFirst<QuestInstantClaimButton>()!;
        claim.RewardDisplay.SetCurrency(CurrencyID.Coins, 888_888_000);
        claim.CanvasGroup.SetVisible(true);
        player.Wait(0.5);
        player.ShotInBothLanguages("everything");
        AssertButtonsKeepApart();
        ShowRewards(player);

        DudeduGame.WindowExt!.PopUpNotifications.EnqueueNotification(new LocalizedPopUpNotification("Hud/TapToContinue"));
        // The trigger is set straight on the animator, so no quest has to be completed, and the
        // pop-up and the notification can share one shot.
        Scenes.FindFirst<QuestCompletedPopUp>()!.Animator.SetTrigger(QuestCompletedPopUp.Trigger);
        player.Wait(0.6);
        player.ShotInBothLanguages("toasts");
        player.Wait(3);

        // The offer holds 3 diamonds: declining leaves it unmultiplied, and accepting doubles it
        // to 6.
        Assert.False(Multiply(player, "Decline").Multiplied);
        Assert.True(Multiply(player, "Multiply") is { Multiplied: true, MultipliedRewardAmount.Value: 6 });

        DudeduGame.WindowMgr!.OpenWindowOnRoot(
            HudContent.LevelUpWindowID, new LevelUpContext(200, GameMode.Active, GameMode.Active.Definition));
        player.WaitForWindow(HudContent.LevelUpWindowID);
        Assert.Equal(1, Scenes.FindFirst<LevelUpProgressBar>()!.LevelFill.FillAmount);
        player.Tap("CollectLevel");
        player.WaitForNoWindow();

        player.Tap("RareCurrency");
        player.WaitForWindow(WindowID.IAPShop);
    }

    /// <summary>
    /// Compares each button of the HUD with the other buttons and with the board's slots, and fails
    /// if any two rectangles overlap in world space.
    /// </summary>
    private static void AssertButtonsKeepApart()
    {
        var controls = Sight.ReachableControls()
            .Where(control => control.Path.Contains("/Hud/") && control.Get<Button>() is not null).ToList();
        // Without this floor, a changed path or a hidden HUD would leave an empty list, and the
        // loop would pass with nothing checked.
        Assert.True(controls.Count >= 8, $"Only {controls.Count} buttons");
        foreach (var control in controls)
        {
            // Controls nested in one another are left out, as they share space. The control itself
            // must also drop out here, or it would be found overlapping itself.
            var others = controls.Where(
                other => !other.Transform.IsChildOf(control.Transform) && !control.Transform.IsChildOf(other.Transform))
                .Concat(GameMode.Active.SlotManager!.Slots.Select(slot => slot.SceneObject));
            Assert.DoesNotContain(others, other => other.LayoutRect.WorldRect.Overlaps(control.LayoutRect.WorldRect));
        }
    }

    /// <summary>
    /// Raises each reward message by itself, so no reward has to be earned, and pairs it with the
    /// name of the view expected to appear.
    /// </summary>
    private static void ShowRewards(Player player)
    {
        (string View, AEventRewardReceived Message)[] rewards =
        [
            ("CurrencyReward", new EventRewardCurrencyReceived(new(CurrencyID.Diamonds, 25), SpriteSize.RewardMajor)),
            ("EarningsReward", new EventEarningMultiplierGained()),
            ("UnitReward", new EventFreeUnitReceived(9)),
            ("UpgradeReward", new EventShopUpgradePurchased(UpgradeType.OfflineEarningsMultiplier, 3)),
            ("BoxReward", new EventGoldenBoxGained(4)),
            ("TimeReward", new EventTimePotionClaimed(120, new CurrencyAmount(CurrencyID.Coins, 1_250_000))),
            ("SpeedReward", new EventSpeedUpNotify(true)),
        ];
        foreach (var (view, message) in rewards)
        {
            DudeduGame.EventAggregator!.Trigger(message);
            player.WaitFor(view);
            player.Wait(0.6);
            player.ShotInBothLanguages(view);
            // The next message waits until this pop-up has gone, so that each shot holds one
            // reward.
            player.WaitUntil(() => !NotificationQueueManager.DisplayingNotification);
        }
    }

    /// <summary>
    /// Opens the multiply window for 3 diamonds, taps the named button and returns the window's
    /// result. The choice must be a button that closes the window.
    /// </summary>
    private static MultiplyRewardResult Multiply(Player player, string choice)
    {
        object? result = null;
        var offer = new MultiplyRewardPreset { HintTerm = "Multiply/Title", VideoLocationID = "test" };
        var context = offer.GetContextInstance(new CurrencyAmount(CurrencyID.Diamonds, 3));
        DudeduGame.WindowMgr!.OpenWindowOnRoot(WindowID.MultiplyReward, context, closed => result = closed.Result);
        player.WaitForWindow(WindowID.MultiplyReward);
        player.Wait(1.5);
        player.ShotInBothLanguages("multiply");
        player.Tap(choice);
        player.WaitForNoWindow();
        // The result is filled in by the closing callback, so a window that closes without one
        // leaves null and fails here.
        return Assert.IsType<MultiplyRewardResult>(result);
    }

    private static void GainAnIconAtATime(Player player)
    {
        player.WaitForGame();
        player.Settle();

        // No shipped currency flies in as a single icon.
        var diamonds = Currency.Main.GetCurrencyDefinition(CurrencyID.Diamonds)!;
        // Reflection reaches the setter even where it is not public. The fly-in type must change
        // before the gains below, which use it.
        diamonds.GetType().GetProperty(nameof(diamonds.FlyInType))!.SetValue(diamonds, CurrencyFlyInType.Single);
        var before = Currency.Main.Diamonds;
        // Two gains in a row must land one after the other. Starting from 20, the counter still
        // reads 20 after 0.4 seconds, the display value is 23 after one second, and the text ends
        // at 27.
        Currency.Main.AddDiamonds(3, -Vector3.UnitY);
        Currency.Main.AddDiamonds(4, -Vector3.UnitY);
        player.Wait(0.4);
        Assert.StartsWith($"{before}", player.Read("RareCurrency"));
        player.Wait(0.6);
        Assert.Equal(before + 3, Currency.Main.GetDisplayValue(CurrencyID.Diamonds));
        player.Wait(5);
        Assert.StartsWith($"{before + 7}", player.Read("RareCurrency"));

        var reminders = Scenes.FindFirst<LiveOpsAlertHintController>()!;
        Assert.False(player.Sees(reminders.Hint));
        player.Wait(60);
        Assert.Equal("1", player.Read(reminders.Hint));
        player.Shot("event-reminder");
    }

    private static void ChangeModes(Player player)
    {
        player.WaitForGame();
        // The gate is placed while the shop's unit is already discovered, so it starts active; the
        // returns below then take that level away and give it back.
        var gate = new HideUntilUnitDiscovered { FeatureID = FeatureIDs.Shop }.PlaceIn(GameMode.Active.MainCanvas.Transform);
        Assert.True(gate.SceneObject.ActiveSelf);

        ReturnAtLevel(player, 1);
        Assert.False(gate.SceneObject.ActiveSelf);

        // At the top level there is no next unit to show, so the bar must be gone as well.
        ReturnAtLevel(player, GameMode.Active.Definition.GetMaxUnitLevel());
        Assert.True(gate.SceneObject.ActiveSelf, "A gate that switched itself off comes back");
        Assert.False(player.Sees("NextUnit"));

        // These chunks are in the air when the mode is reset.
        Economy.AddPlayerXP(100, Vector3.UnitY);
        ReturnAtLevel(player, 14);
        Assert.True(player.Sees("NextUnit"), "The bar comes back below the top level");
        // The share is worked out after the return, from the saved experience: 30 of 120 gives
        // 0.25. The bar must match it even though the chunks never finished their flight.
        var share = Economy.PlayerLevelXP / (float)Economy.GetPlayerNextLevelXPRequirement();
        Assert.Equal(share, Scenes.FindFirst<PlayerProgressDisplay>()!.MainFill.FillAmount, 0.001f);
    }

    /// <summary>
    /// The offline earnings window comes up first and has to be collected before the offer can
    /// open. Backing out of the offer leaves its button on the HUD, and the overlap check is
    /// repeated with it there.
    /// </summary>
    private static void WaitWithAnOffer(Player player)
    {
        player.WaitForGame();
        player.WaitForWindow(WindowID.OfflineEarnings);
        player.Tap("OfflineCollect");
        player.WaitForWindow(WindowID.SpecialOffer, 20);
        player.PressBack();
        player.WaitForNoWindow();
        player.Wait(1.5);
        Assert.True(player.CanTap("Offer"));
        AssertButtonsKeepApart();
        player.ShotInBothLanguages("with-offer");
    }

    /// <summary>
    /// Sets the highest discovered unit level, then changes to the mode that is already active,
    /// which builds it again at that level.
    /// </summary>
    private static void ReturnAtLevel(Player player, int unitLevel)
    {
        Economy.ResetCurrentLastUnitLevelDiscovered(unitLevel);
        EventManager.Instance!.MainScreenController!.ChangeMode(GameMode.Active.Definition);
        // The change needs a moment to begin; otherwise WaitForGame could be satisfied by the mode
        // that is about to go.
        player.Wait(0.1);
        player.WaitForGame();
        player.Wait(2);
    }
}
