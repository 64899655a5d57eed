/*
 * Plays the tanks event from a prepared squad, in an order that matters: the tracks are watched
 * first, then a merge brings a discovery and its story reports, and only with those dismissed is
 * the passing bonus caught. Its reward is measured in the event's own coins.
 */
namespace Dudedu.Playtest;

public sealed class SandpitPlaythrough : Playthrough
{
    /// <summary>
    /// The first two units are of the highest level reached, 11, so merging them gives a level 12
    /// that is new to the player.
    /// </summary>
    private static readonly SavedGame Squad = new() { UnitLevel = 11, PlayerLevel = 6, Board = [11, 11, 4, 9, 7, 2, 10, 5] };

    public override string Summary => "Tanks roll, a story report follows a discovery, and the tin runner pays once";

    public override RemoteValues Remote => RemoteValues.Shipped.WithEvent("tanks").With("free_unit_box_frequency", 3600);

    public override IReadOnlyList<Visit> Visits => [new(Play) { From = SavedGame.Veteran with { Event = ("tanks", Squad) } }];

    private static double Medals => Currency.Main.GetCurrency(CurrencyID.EventCoins);

    private static void Play(Player player)
    {
        player.WaitForGame();
        player.ChangeMode();
        player.Settle();
        var belt = player.Slot(2).GetAllInChildren<TankTracksView>()[0].BeltOrWheels!;
        var links = belt.Sprite;
        // A changed sprite shows that the belt is moving; a still one would time out here.
        player.WaitUntil(() => belt.Sprite != links);
        HearTheReport(player);
        CatchTheRunner(player);
    }

    private static void HearTheReport(Player player)
    {
        player.DragSlot(1, 0);
        player.WaitForWindow(WindowID.NewUnitDiscovered);
        player.WaitUntil(() => player.CanTap("DiscoveryContinue"));
        player.Tap("DiscoveryContinue");
        foreach (var term in (string[])["Fireworks", "Ducks"])
        {
            player.WaitUntil(() => player.CanTap("Report/Continue"));
            Assert.True(player.SeesText(Localization.Translate($"Events/Story/{term}")));
            player.Shot(term);
            player.Tap("Report/Continue");
        }

        player.Settle();
        Assert.False(player.Sees("Report"));
    }

    private static void CatchTheRunner(Player player)
    {
        var area = GameMode.Active.EarningArea!;
        ClickableBonus? runner = null;
        // Looks once a second, for up to 150 seconds, until the bonus is within a strip of the
        // screen where it can be tapped.
        for (var second = 0; runner is null && second < 150; second++)
        {
            player.Wait(1);
            runner = area.GetAllInChildren<ClickableBonus>().Find(bonus => bonus.Transform.Position.X is > 0.5f and < 1.5f);
        }

        Assert.NotNull(runner);
        player.Settle();
        player.Shot("runner");
        // Both are taken before the tap, so the reward cannot affect the minute's earnings it is
        // measured against.
        var (before, minute) = (Medals, area.ComputeEarningsAfterTimeSkip(1).Currency.Value);
        // Turns a world position into screen pixels, 128 to a unit around the point (360, 640); an
        // x of 1 becomes 488. The position is read here, not when the bonus was found, because it
        // may have moved since.
        player.TapAt(runner.Transform.Position.XY() * 128 + new Vector2(360, 640));
        player.Wait(0.25);
        player.Shot("caught");
        Assert.InRange(Medals - before, 1.5 * minute, 5.2 * minute);
        // Once caught it must not be tappable again, which is what limits it to one reward.
        Assert.False(player.CanTap(runner));
    }
}
