/*
 * Takes the quest board through claiming, keeping and refilling in three visits. The first claims
 * two quests and is killed once its saves are done; the second must find the third quest with its
 * count, and claims it to empty the board. Two hours later a new set has arrived, and one of its
 * quests is given up. A last check counts turbo time across a loss of focus and an absence.
 */
namespace Dudedu.Playtest;

public sealed class QuestsPlaythrough : Playthrough
{
    public override string Summary => "Quests are counted, claimed plainly and doubled, given up, kept and refilled.";

    public override IReadOnlyList<Visit> Visits =>
    [
        new(ClaimTheFirstQuests) { From = SavedGame.Veteran, IsKilled = true },
        new(FindThemAsTheyWere) { After = TimeSpan.FromMinutes(1) },
        new(MeetTheRefill) { After = TimeSpan.FromHours(2) },
    ];

    private static List<Quest> Board => GameMode.Active.QuestsManager!.ActiveQuests;

    /// <summary>
    /// Fails unless exactly one quest of that name is on the board, so a quest must be held in a
    /// variable if it is needed after it is claimed.
    /// </summary>
    private static Quest Named(string name) => Board.Single(quest => quest.Definition.Name == name);

    private static SceneObject ButtonOf(string quest, Func<QuestEntryDisplay, Button?> button) =>
        button(Scenes.FindAll<QuestEntryDisplay>().Single(entry => entry.LinkedQuest == Named(quest)))!.SceneObject;

    private static void Open(Player player)
    {
        player.Tap("Hud/Quests");
        player.WaitForWindow(WindowID.Quests);
    }

    /// <summary>
    /// Sends the quest's own signal until it can be claimed. The quest must be active and
    /// listening, or the loop would not end.
    /// </summary>
    private static void Finish(Quest quest)
    {
        while (!quest.IsClaimable)
        {
            quest.Definition.IncrementSignal.Dispatch();
        }
    }

    private static void ClaimTheFirstQuests(Player player)
    {
        player.WaitForGame();
        player.Drag("Slot3", "Slot4");
        player.Tap("QuickBuy");
        player.WaitUntil(() => Named("Merge").CurrentCount == 1 && Named("Buy").CurrentCount == 1);
        Open(player);
        player.ShotInBothLanguages("first");

        var diamonds = Currency.Main.Diamonds;
        var welcome = Named("Welcome");
        player.Tap(ButtonOf("Welcome", entry => entry.ClaimButton));
        // Claims the same quest again directly, since its button is gone with the first claim; the
        // balance may rise by 5 diamonds only once.
        welcome.Claim(1, "a second click");
        Assert.Equal(diamonds + 5, Currency.Main.Diamonds);

        Finish(Named("Buy"));
        // Read before the claim, while the quest can still be found by name and its reward has not
        // been paid.
        var (coins, reward) = (Currency.Main.Coins, Named("Buy").GetCompletionReward().Value);
        player.Tap(ButtonOf("Buy", entry => entry.ClaimButton));
        player.WaitForWindow(WindowID.MultiplyReward);
        player.Shot("doubling");
        player.Tap("Multiply");
        player.WaitUntil(() => Board.Count == 1);
        // Doubling a reward of 100 must bring 200 to 250 coins; the room above allows for what the
        // units earn meanwhile.
        Assert.InRange(Currency.Main.Coins - coins, 2 * reward, 2.5 * reward);
        player.Notes.Set("diamonds", Currency.Main.Diamonds);
        // The visit ends in a kill, so the claims and the merge count have to be on the disk
        // before it returns.
        player.WaitForSaves();
    }

    private static void FindThemAsTheyWere(Player player)
    {
        player.WaitForGame();
        Assert.Equal(("Merge", 1), (Assert.Single(Board).Definition.Name, Board[0].CurrentCount));
        Assert.Equal(player.Notes.Get<double>("diamonds"), Currency.Main.Diamonds);

        Finish(Board[0]);
        player.Wait(4);
        player.Shot("instant-claim");
        player.Tap("InstantClaim");
        player.WaitUntil(() => Board.Count == 0);
        Assert.False(player.CanTap("InstantClaim"));
    }

    private static void MeetTheRefill(Player player)
    {
        player.WaitForGame();
        // Two hours away bring up the offline earnings, which have to be collected before the
        // quest board can be reached.
        player.Tap("OfflineCollect");
        player.WaitForNoWindow();
        // Counts distinct definitions, so a refill that dealt the same quest twice would fall
        // short of five.
        Assert.Equal(5, Board.DistinctBy(quest => quest.Definition).Count());
        Open(player);
        player.ShotInBothLanguages("refilled");

        var unwanted = Board.First(quest => !quest.IsClaimable);
        player.Tap(ButtonOf(unwanted.Definition.Name, entry => entry.CancelButton));
        player.WaitForWindow(WindowID.Confirmation);
        player.ShotInBothLanguages("give-up");
        player.Tap("Yes");
        player.WaitUntil(() => !Board.Contains(unwanted));
        player.PressBack();
        player.WaitForNoWindow();

        TurboIsCountedOnce(player);
    }

    private static void TurboIsCountedOnce(Player player)
    {
        // Needs 100 seconds to complete, so the quest is not finished by the first ten that are
        // checked.
        var quest = new Quest(new QuestUseTurboDefinition { RequiredCount = 100 });
        quest.Initialize(isNewQuest: true);
        var turbo = GameMode.Active.EarningArea!.DoubleSpeed;
        turbo.AddTimeOrStart(30);
        var seconds = turbo.GetRemainingTimeInSeconds();
        Runtime.SetFocus(false);
        player.Wait(10);
        Runtime.SetFocus(true);
        player.Wait(0.5);
        // Ten seconds without focus must count as 10; counting them both as they pass and on
        // return would give 20.
        Assert.Equal(10, quest.CurrentCount);

        player.Leave(TimeSpan.FromSeconds(60));
        player.Wait(0.5);
        // By now the turbo has run out, so the total must match the time it had at the start, give
        // or take a second. Counting the unfocused ten again would exceed it.
        Assert.InRange(quest.CurrentCount, seconds - 1, seconds);
    }
}
