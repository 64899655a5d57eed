/*
 * Plays the burger event in one visit of four steps that share a board and a list of served
 * levels. The first step fills the track and recalls a unit, the second checks the earning rate of
 * that full track, the third swaps a unit while it runs, and the last merges the two top units.
 * The order matters, since each step starts from the board and track the one before it left.
 */
namespace Dudedu.Playtest;

public sealed class KitchenPlaythrough : Playthrough
{
    private const int Recipes = 5;

    public override string Summary => "Burgers are cooked, served and built; a recall from the queue or an upgrade loses no pay";

    public override RemoteValues Remote => BoardMoves.Undisturbed.WithEvent("burgers");

    public override IReadOnlyList<Visit> Visits =>
    [
        new(Play)
        {
            // The last two slots both hold level 19, so the final step can merge them into a unit
            // not seen before.
            From = SavedGame.Veteran with
            {
                Event = ("burgers", new SavedGame { UnitLevel = 19, PlayerLevel = 19, Board = [2, 4, 7, 10, 15, 19, 19] }),
            },
        },
    ];

    private static ABaseEarningArea Kitchen => GameMode.Active.EarningArea!;

    private static void Play(Player player)
    {
        player.WaitForGame();
        player.ChangeMode();
        player.Settle();
        // Collects levels in the order the dishes finish. The listener must be in place before the
        // first unit is sent, or early dishes would be missed.
        var served = new List<int>();
        EarningUnit.OnFinishReachedByAnyUnit.AddListener(dish => served.Add(dish.Level));

        RecalledFromTheQueueCooksAgain(player, served);
        RateFollowsAnUpgrade(player);
        PooledUnitIsSentAgainAtOnce(player, served);
        BuildsLayerByLayer(player);
    }

    private static SlotUnitController UnitIn(Player player, int slot) => (SlotUnitController)player.Slot(slot).Content!;

    private static void RecalledFromTheQueueCooksAgain(Player player, List<int> served)
    {
        // No hand is quick enough to form a queue, so all are sent in one frame.
        for (var slot = 0; slot < Recipes; slot++)
        {
            UnitIn(player, slot).IsEarning = true;
        }

        player.Wait(0.7);
        player.Shot("cooking");
        player.Wait(0.62);
        player.Shot("tossing");
        // The fifth unit, level 15, is recalled while it still queues.
        var last = UnitIn(player, Recipes - 1);
        player.Tap(player.Slot(Recipes - 1));
        Assert.False(last.IsEarning);

        player.WaitUntil(() => Scenes.FindAll<FoodUnitOnTrack>().Any(dish => dish.CurrentPosition > 0.968f), 10);
        player.Shot("taken");
        player.Wait(3);
        // Comparing the whole list shows that 2, 4, 7 and 10 were each served once, in order, and
        // that the recalled 15 was not.
        Assert.Equal(player.Levels.Take(Recipes - 1), served);

        player.SendToTrack(Recipes - 1);
        player.WaitUntil(() => served.Contains(last.Level), 10);
    }

    /// <summary>
    /// Needs the first five units on the track, because the kitchen's rate is compared with the sum
    /// of exactly their earnings after the upgrade.
    /// </summary>
    private static void RateFollowsAnUpgrade(Player player)
    {
        var before = Kitchen.GetRawEarningsPerSec();
        GameMode.Active.Economy.ShopTrackUpgrade++;
        var rates = player.Levels.Take(Recipes).Select(level => GameMode.Active.Economy.GetUnitEarnings(level));
        Assert.Equal(rates.Sum(), Kitchen.GetRawEarningsPerSec(), 0.001);
        Assert.True(Kitchen.GetRawEarningsPerSec() > before);
    }

    private static void PooledUnitIsSentAgainAtOnce(Player player, List<int> served)
    {
        var unit = UnitIn(player, 0);
        var contents = Scenes.FindFirst<SlotContentManager>()!;
        contents.RemoveContentFromSlot(player.Slot(0));
        contents.AddUnitToSlot(3, player.Slot(0));
        // The pool must hand back the very object just removed, or the case under test has not
        // been reached.
        Assert.Same(unit, UnitIn(player, 0));
        unit.IsEarning = true;
        // The reused unit counts once, so the track still holds five. Level 3 was not on the board
        // before, so only the new run can serve it.
        Assert.Equal(Recipes, player.UnitsOnTrack);
        player.WaitUntil(() => served.Contains(3), 12);
    }

    private static void BuildsLayerByLayer(Player player)
    {
        player.DragSlot(6, 5);
        player.WaitForWindow(WindowID.NewUnitDiscovered);
        for (var step = 1; !player.CanTap("DiscoveryContinue"); step++)
        {
            // Bounds the loop: if the button has not come after twelve steps of 0.7 seconds, the
            // thirteenth fails here.
            Assert.InRange(step, 1, 12);
            player.Wait(0.7);
            player.Shot($"build-{step}");
        }
    }
}
