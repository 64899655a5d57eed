/*
 * Connects the progress features to the rest of the game at several points. Windows pairs window
 * IDs with templates, Managers supplies the managers that need nothing from the stage, AddTo fills
 * the stage's logic, effects and HUD, and Dress completes a mode's skin. A timer has to be both
 * assigned to its manager and held in the scene, which is why each one made by Timer is used
 * twice.
 */
namespace Dudedu.Content.Progress;

/// <summary>Puts the goals, offers and bonuses that surround the merging into the game.</summary>
public static class ProgressContent
{
    public const string ChestTimerID = "codeChest";

    public static IEnumerable<WindowEntry> Windows =>
    [
        new(WindowID.Quests, QuestsWindow.Template),
        new(WindowID.SpecialOffer, OfferViews.WindowTemplate),
        new(WindowID.MysteryBox, MysteryBoxWindow.Template),
        new(WindowID.PromoCode, ChestWindow.Template),
        new(WindowID.LuckyWheel, LuckyWheelWindow.Template),
        new(WindowID.Balloon, BonusWindows.BalloonWindow),
        new(WindowID.BoxWindow, BonusWindows.BoxWindow),
        new(WindowID.Leaderboards, LeaderboardsWindow.Template),
    ];

    /// <summary>
    /// Each call creates a new set of managers and timers. A second call would therefore produce
    /// timers with the same IDs as the first.
    /// </summary>
    public static IEnumerable<SceneObject> Managers() =>
    [
        new SpecialOffersManager
        {
            // The object initializer runs before the arguments of Holding are evaluated, so
            // offerTimer is already set when it is placed under the manager.
            SpecialOfferTimer = Timer("specialOffer", out var offerTimer),
            SpecialOfferCooldownTimer = Timer("specialOfferCooldown", out var cooldownTimer),
            Config = ProgressTables.Offers(),
        }.Holding(offerTimer, cooldownTimer),
        new MysteryBoxManager { MysteryBoxSystemRewardsObject = ProgressTables.MysteryBox() },
        new CodeChestManager { RegInGameManager = true, RefreshTimer = Timer(ChestTimerID, out var chestTimer) }
            .Holding(chestTimer),
        new LeaderboardsManager
        {
            NameRandomGenerator = PlayerNames.Generator,
            LeaderboardsGenerationSettings = ProgressTables.Leaderboards(),
        },
    ];

    /// <summary>
    /// Creates the managers that belong on the stage and returns them, so the caller can wire them
    /// up further without searching the scene.
    /// </summary>
    public static (BoostBoxBonusManager BoostBoxBonusManager, RateAppManager RateAppManager, QuestsManager QuestsManager) AddTo(
        MainStage stage)
    {
        var boostBoxes = new BoostBoxBonusManager { CooldownTimer = Timer("boostBox", out var boostTimer) };
        var rating = new RateAppManager();
        var quests = QuestKinds.NewManager(Timer(QuestsManager.RefillTimerID, out var refillTimer));
        stage.Logic.Holding(boostTimer, refillTimer, boostBoxes.Gated(FeatureIDs.BoostBox, Icons.Gift), rating, quests);
        stage.Effects.Holding(OfferViews.BoardCell(), Balloons.Sky());
        // Has to come after the quests manager is made, since the quests button reads its first
        // quest at once.
        stage.Hud.Holding(ProgressButtons.All(quests));
        return (boostBoxes, rating, quests);
    }

    /// <summary>
    /// Fills only templates that are still null: a skin that brings its own keeps them, and
    /// dressing it twice changes nothing more.
    /// </summary>
    public static void Dress(BaseGameModeSkin skin, Theme theme)
    {
        skin.BalloonAnimTemplate ??= Balloons.Flight(theme);
        skin.SpecialOfferUnitDisplayTemplate ??= OfferViews.UnitDisplay;
    }

    /// <summary>The diamond shop's card with the running offer.</summary>
    public static ShopSpecialOfferDisplay ShopOfferCard() => OfferViews.ShopCard();

    /// <summary>
    /// Hands the timer back twice, as the result for the manager's field and through the out
    /// argument for Holding, so one expression can do both.
    /// </summary>
    private static TimerController Timer(string id, out TimerController timer) =>
        timer = new TimerController { TimerID = id }.Named($"{id} timer");
}
