/*
 * Sets out the planes theme on a hex board. Each call of CreateSkin makes one Hangar, which
 * assembles all the rows, and a racetrack area for the same theme.
 */
namespace Dudedu.Content.Theming;

/// <summary>Planes circling above the clouds at sunset.</summary>
public static class PlanesTheme
{
    /// <summary>
    /// Read only when a skin is built, and the turbo trail is half as wide as the wake.
    /// </summary>
    private static readonly RacerShape Racer = new(92, 92) { WakeWidth = 44, WakeAlpha = 1, TurboWidth = 22, TrailSeconds = 0.42f };

    public static Theme Theme { get; } = new()
    {
        Id = "planes",
        Ground = Color.Hex(0xdc92d6),
        Accent = new Tone(Color.Hex(0xffa3c4), Color.Hex(0xf2609b), Color.Hex(0xb23a74)),
        Tune = "above-the-clouds",
        Layout = BoardLayout.Hex,
        CreateSkin = theme => new PlaneGameModeSkin
        {
            UnitSkins = [.. PlaneLooks.All.Select(new Hangar(theme).Assemble)],
            UnitBuildAnimation = PlaneViews.NewBuildAnimation(),
            EarningAreaTemplate = Racetrack.Area(theme, Racers.Car(theme, Racer)),
        },
    };
}
