/*
 * Performs one deed after another in a single visit and checks which kinds of quest each one
 * advances. Counts does this with fresh quests of its own, made from the active mode's
 * definitions, so progress on the player's board plays no part. Deeds that rightly advance several
 * kinds name the others in alongWith. The visit to the event comes last, because it leaves the
 * main mode for good.
 */
using Dudedu.Content.Theming;

namespace Dudedu.Playtest;

public sealed class QuestKindsPlaythrough : Playthrough
{
    public override string Summary => "Each kind of quest counts its own deed and no other";

    public override RemoteValues Remote =>
        RemoteValues.Shipped.WithEvent(Themes.Events[0].Id).With("free_unit_box_frequency", 1e6);

    public override IReadOnlyList<Visit> Visits =>
    [
        new(Play) { From = new SavedGame { UnitLevel = 7, PlayerLevel = 1, Coins = 1e9, Diamonds = 500, Board = [7, 6, 5] } },
    ];

    private static void Play(Player player)
    {
        player.WaitForGame();
        player.Settle();

        Counts(player, "FillTrack", () =>
        {
            player.SendToTrack(0);
            player.SendToTrack(1);
        });
        Counts(player, "FillBoard", () => player.Tap("QuickBuy"));
        Counts(player, "Wheel", () =>
        {
            player.Tap("Hud/Wheel");
            player.Tap("PaidSpin");
            player.Wait(6);
        });
        Counts(player, "Nitro", () =>
        {
            player.Tap("Turbo");
            // One payment may not be enough to reach nitro, so it keeps buying with the saved
            // game's 500 diamonds until nitro is active.
            while (!GameMode.Active.EarningArea!.DoubleSpeed.IsNitroActive())
            {
                player.Tap("TurboDiamonds");
            }
        });
        Counts(player, "UpgradeDiscount", () =>
        {
            player.Tap("Shop");
            player.Tap("UpgradesTab");
            player.Tap(Scenes.FindAll<ShopUpgradeEntryDisplay>().Single(row => row.UpgradeType == UpgradeType.Discount).Button);
            player.Tap("ConfirmUpgrade");
            // The discount is also an upgrade and is confirmed through a video, so three kinds
            // must count here: Upgrade, UpgradeDiscount and Videos.
            player.WaitForWindow(WindowID.Shop);
        }, alongWith: ["Upgrade", "Videos"]);
        Counts(player, "Offline", () =>
        {
            player.Leave(TimeSpan.FromMinutes(30));
            player.WaitForWindow(WindowID.OfflineEarnings);
            player.Tap("OfflineVideo");
            player.WaitUntil(() => player.CanTap("Claim"));
            player.Tap("Claim");
        }, alongWith: ["Videos"]);
        // Adds exactly the experience that the next level asks for, so the player rises without
        // driving or merging.
        Counts(player, "LevelUp", () => GameMode.Active.Economy.AddPlayerXP(GameMode.Active.Economy.GetPlayerNextLevelXPRequirement()));
        Counts(player, "VisitEvent", () => player.ChangeMode());

        // Its prizes are priced in the main mode's coins.
        Assert.Null(DudeduGame.WindowMgr!.OpenWindowOnRoot(WindowID.MysteryBox));
    }

    private static void Counts(Player player, string kind, Action deed, string[]? alongWith = null)
    {
        // Time and the board's own comings and goings advance the kinds that are left out.
        string[] watched = ["Wheel", "Nitro", "Upgrade", "UpgradeDiscount", "Videos", "Offline", "LevelUp", "VisitEvent"];
        // Read before the deed, because VisitEvent changes the active mode and with it the quest
        // manager. The kind under test is added even when it isn't watched, so FillTrack, for
        // example, is checked only during its own deed.
        var quests = GameMode.Active.QuestsManager!.QuestDefinitions
            .Where(definition => definition.Name == kind || watched.Contains(definition.Name))
            .Select(definition => new Quest(definition)).ToList();
        quests.ForEach(quest => quest.Initialize(isNewQuest: true));

        deed();
        player.Settle();

        quests.ForEach(quest => quest.Terminate());
        // Both sides are sorted, since the definitions come in an order of their own. A watched
        // kind that counted without being expected fails just like an expected one that did not.
        Assert.Equal(
            (alongWith ?? []).Append(kind).Order(),
            quests.Where(quest => quest.CurrentCount > 0).Select(quest => quest.Definition.Name).Order());
    }
}
