/*
 * Sets out the gems theme: a hex board with no track, and a delegate that builds a new skin at
 * each call, turning the gem rows into unit skins in order and passing Mine.Scenery on as a
 * method.
 */
namespace Dudedu.Content.Theming;

/// <summary>Gems that a miner digs from a lamplit cave.</summary>
public static class GemsTheme
{
    public static Theme Theme { get; } = new()
    {
        Id = "gems",
        Ground = Color.Hex(0x2c2259),
        Accent = new Tone(Color.Hex(0xff9ad5), Color.Hex(0xe84fa8), Color.Hex(0xa62c78)),
        Tune = "crystal-cave",
        Layout = BoardLayout.Hex,
        HasTrack = false,
        CreateSkin = _ => new GemsGameModeSkin
        {
            UnitSkins = [.. GemLooks.All.Select(GemViews.Look)],
            GemBuildAnimTemplate = GemViews.InBoulder,
            UnitBuildAnimation = GemViews.NewBuildAnimation(),
            EarningAreaTemplate = OpenGround.Area(Mine.Scenery),
        },
    };
}
