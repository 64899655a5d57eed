/*
 * Describes the boats theme and, when CreateSkin is called, sends each row of BoatLooks through a
 * single Shipyard. Slots show the side view and the track the top view, and the build animation
 * uses the trigger named by Shipyard.Launch.
 */
namespace Dudedu.Content.Theming;

/// <summary>A regatta round a pier in a tropical lagoon.</summary>
public static class BoatsTheme
{
    private static readonly RacerShape Racer =
        new(104, 56) { WakeAlpha = 1, WakeSpread = 2.2f, TurboWidth = 36, TrailSeconds = 0.5f };

    public static Theme Theme { get; } = new()
    {
        Id = "boats",
        Ground = Color.Hex(0x2ecbd1),
        Accent = Tone.Teal,
        Tune = "lagoon-regatta",
        CreateSkin = theme => new PreRenderedGameModeSkin
        {
            UnitSkins = [.. BoatLooks.All.Select(new Shipyard(theme).Assemble)],
            UnitTemplateInSlot = Shipyard.SideView,
            UnitTemplateOnTrack = Shipyard.TopView,
            UnitBuildAnimation = new BasicBuildAnimation { AnimatorTrigger = Shipyard.Launch, WaitDuration = 2 },
            EarningAreaTemplate = Racetrack.Area(theme, Racers.Car(theme, Racer)),
        },
    };
}
