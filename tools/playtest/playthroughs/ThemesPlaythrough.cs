/*
 * Plays each event theme twice, once from its first opening and once from far into it. Every theme
 * gets an instance of its own, whose ThemeID picks the event switched on in the remote values and
 * the theme asserted on. Both visits bring their own saved game, so neither relies on what the
 * other did. Earnings are checked by reading the rate and the event coins straight from the active
 * game mode, so the player must already be in the event when that happens.
 */
using Dudedu.Content.Theming;

namespace Dudedu.Playtest;

public sealed class ThemesPlaythrough : Playthrough
{
    /// <summary>
    /// The two units of level 24 stand at indexes 6 and 7, the pair that PlayOn drags together. As
    /// 24 is also the highest unit level reached, their merge discovers a new unit.
    /// </summary>
    private static readonly SavedGame FarIn = new()
    {
        UnitLevel = 24,
        PlayerLevel = 24,
        Coins = 1e12,
        Board = [20, 17, 14, 11, 8, 5, 24, 24, 22, 19, 16, 12, 3],
        OnTrack = 5,
    };

    public override string Name => $"{Family}-{ThemeID}";

    public override string Summary => $"In the {ThemeID} event: buy, merge, discover, earn at the rate shown, turbo, leave and return";

    public override RemoteValues Remote => RemoteValues.Shipped.WithEvent(ThemeID).With("free_unit_box_frequency", 3600);

    public override IReadOnlyList<Visit> Visits =>
    [
        new(Begin) { From = SavedGame.Veteran },
        new(PlayOn) { From = SavedGame.Veteran with { Event = (ThemeID, FarIn) } },
    ];

    protected override IEnumerable<Playthrough> Variants => Themes.Events.Select(theme => new ThemesPlaythrough { ThemeID = theme.Id });

    private static ABaseEarningArea Area => GameMode.Active.EarningArea!;

    private static double EventCoins => Currency.Main.GetCurrency(CurrencyID.EventCoins);

    private string ThemeID { get; init; } = "";

    /// <summary>
    /// Switches from the main game to the event, back and in again. The main board and the event's
    /// tune are noted before the switches that they are compared across.
    /// </summary>
    private static void PlayOn(Player player)
    {
        player.WaitForGame();
        var mainBoard = player.Levels;
        player.ChangeMode();
        player.Settle();
        var tune = Music.Current;
        Assert.Equal(GameMode.Active.GameModeSkin.Music[0].SongAudioClip, tune);
        AssertEarnsAsShown(player, "earning");

        player.DragSlot(7, 6);
        player.WaitForWindow(WindowID.NewUnitDiscovered);
        player.Wait(1.6);
        player.Shot("building");
        player.WaitUntil(() => player.CanTap("DiscoveryContinue"));
        player.Wait(0.5);
        player.ShotInBothLanguages("discovered");
        player.Settle();

        player.Tap("Shop");
        player.WaitForWindow(WindowID.Shop);
        player.ShotInBothLanguages("shop");
        player.Settle();

        // Read before the turbo is bought, as the check below wants twice this rate to within a
        // thousandth: 500 a second must become 1000, give or take 0.5.
        var rate = Area.GetEarningsPerSec(includeMultipliers: true);
        player.Tap("Turbo");
        player.WaitForWindow(WindowID.SpeedUp);
        player.Tap("TurboDiamonds");
        player.ShotInBothLanguages("turbo-window");
        player.Settle();
        Assert.Equal(2 * rate, Area.GetEarningsPerSec(includeMultipliers: true), rate / 1000);
        AssertEarnsAsShown(player, "turbo");
        Assert.Equal(GameMode.Active.GameModeSkin.TurboMusic[0].SongAudioClip, Music.Current);

        // The event board is noted just before leaving, after the merge, so the return must bring
        // back the merged state and not the saved one.
        var eventBoard = player.Levels;
        player.ChangeMode();
        Assert.NotEqual(tune, Music.Current);
        Assert.Equal(mainBoard.Take(6), player.Levels.Take(6));
        player.Settle();
        player.ChangeMode();
        Assert.Equal(eventBoard, player.Levels);
    }

    /// <summary>
    /// Compares the rate with the coins that really came in. Coins arrive in lumps, so a sixth of
    /// the rate is allowed either way, which is five seconds of income in thirty: at 600 a second,
    /// 500 to 700 pass. A rate of zero fails, as it would otherwise match a track that earns
    /// nothing.
    /// </summary>
    private static void AssertEarnsAsShown(Player player, string picture)
    {
        const int Seconds = 30;
        var (rate, before) = (Area.GetEarningsPerSec(includeMultipliers: true), EventCoins);
        player.Wait(Seconds);
        Assert.True(rate > 0);
        Assert.Equal(rate, (EventCoins - before) / Seconds, rate / 6);
        player.Shot(picture);
    }

    private void Begin(Player player)
    {
        player.WaitForGame();
        player.Wait(1);
        player.ShotInBothLanguages("announced");
        player.ChangeMode("splash");
        Assert.Equal(ThemeID, GameMode.Active.Definition.GameModePrefix);
        Assert.All(player.Levels, level => Assert.Equal(0, level));

        player.MergeFirstPair();
        player.WaitForWindow(WindowID.NewUnitDiscovered);
        player.Settle();
        // A theme with a track earns nothing in this check until a unit drives, so one is sent if
        // none is there yet. Otherwise the wait for coins below could run out.
        if (Themes.Of(GameMode.Active.GameModeSkin).HasTrack && player.UnitsOnTrack == 0)
        {
            player.SendToTrack(0);
        }

        var coins = EventCoins;
        player.WaitUntil(() => EventCoins > coins);
        player.Wait(0.3);
        player.ShotInBothLanguages("first-earnings");
    }
}
