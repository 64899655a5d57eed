/*
 * Defines the tank theme: its colours, tune, isometric board and the factory for its skin.
 * CreateSkin joins the looks assembled by TankWorks, the build animation of TankViews, an open
 * earning area with the sandpit's scenery, and a board whose slots get bumps and dust. It also
 * lists the story reports, which Report builds for given levels.
 */
namespace Dudedu.Content.Theming;

/// <summary>Toy tanks that roll through an endless sandpit, after the tin robots who took the castle.</summary>
public static class TanksTheme
{
    public static Theme Theme { get; } = new()
    {
        Id = "tanks",
        Ground = Color.Hex(0xe9bc69),
        Accent = new Tone(Color.Hex(0xc9dc6a), Color.Hex(0x8fae3a), Color.Hex(0x5c7a24)),
        Tune = "sandpit-march",
        Layout = BoardLayout.Isometric,
        HasTrack = false,
        CreateSkin = theme => new TanksGameModeSkin
        {
            UnitSkins = new TankWorks().Assemble(TankLooks.All),
            UnitBuildAnimation = TankViews.BuildAnimation,
            EarningAreaTemplate = OpenGround.Area(Sandpit.Scenery),
            SlotManagerTemplate = Slots.Board(theme, slot =>
            {
                Sandpit.AddBumps(slot);
                Sandpit.AddDust(slot);
            }),
            Reports =
            [
                Report(level: 3, "Orders", "Courier"),
                Report(level: 7, "Taunt", "Answer", opensWithRobot: true),
                Report(level: 12, "Fireworks", "Ducks"),
                Report(level: 20, "Worry", "Nearly", opensWithRobot: true),
                Report(level: 30, "Surrender", "Victory", opensWithRobot: true),
            ],
        },
    };

    /// <summary>
    /// Reads the static Theme property, so it may only run once that is assigned. The calls sit
    /// inside the CreateSkin lambda for this reason; made directly in the initializer, they would
    /// find Theme null. The robot's picture can go only with the opening message.
    /// </summary>
    private static SoldierReportEntry Report(int level, string opening, string closing, bool opensWithRobot = false) => new()
    {
        Level = level,
        ReportPreset = new SoldierReportPreset
        {
            Avatar = Theme.Art("story/sergeant"),
            MessageIcon = Theme.Art("story/radio"),
            Messages =
            [
                new($"Events/Story/{opening}", opensWithRobot ? Theme.Art("story/robot") : null),
                new($"Events/Story/{closing}"),
            ],
        },
    };
}
