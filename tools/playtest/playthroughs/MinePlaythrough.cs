/*
 * Checks the gem event in one visit: the miner throws no chips until a merge has produced a new
 * gem, and the discovery window takes on that gem's colour. The miner's particles are watched
 * before and after the merge, so the same test first fails and then holds.
 */
namespace Dudedu.Playtest;

public sealed class MinePlaythrough : Playthrough
{
    public override string Summary => "The miner digs once a gem earns, and a new gem lends the window its colour";

    public override RemoteValues Remote => RemoteValues.Shipped.WithEvent("gems").With("free_unit_box_frequency", 3600);

    public override IReadOnlyList<Visit> Visits => [new(Play) { From = SavedGame.Veteran }];

    private static void Play(Player player)
    {
        player.WaitForGame();
        player.ChangeMode();
        var chips = GameMode.Active.EarningArea!.GetAllInChildren<DwarfMiner>().Single().RocksParticleSystem!;
        // Must run out its three seconds, which proves the miner idle before the merge.
        Assert.False(player.TryWaitUntil(() => chips.Particles.Length > 0, 3));

        player.MergeFirstPair();
        player.WaitForWindow(WindowID.NewUnitDiscovered);
        var window = player.Find("BuildArea")!.GetInParent<NewUnitDiscoveredWindowController>()!;
        var gem = Assert.IsType<GemSkinDefinition>(GameMode.Active.GameModeSkin.GetUnitSkinByLevel(2));
        player.Wait(0.45);
        player.Shot("boulder");
        player.Wait(0.5);
        player.Shot("cracked");
        // Read during the reveal, before Settle, while the background carries the level 2 gem's
        // colour; afterwards the mode's colour switcher must be enabled.
        Assert.Equal(gem.PrimaryColor.WithAlpha(0.4f), window.BgGradient.Color);

        player.Settle();
        Assert.True(window.BgGradient.Require<GameModeColorSwitcher>().Enabled);
        player.WaitUntil(() => chips.Particles.Length > 0);
        player.Wait(0.1);
        player.Shot("digging");
    }
}
