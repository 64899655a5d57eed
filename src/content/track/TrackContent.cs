/*
 * Connects the earning side of the game to the stage and to the skins. AddTo puts the logic, the
 * golden rain and the boost buttons into the stage's layers, and returns the two logic parts to
 * the caller. Dress fills in a skin's missing templates and pictures from a theme, and Windows
 * pairs window ids with their templates.
 */
namespace Dudedu.Content.Track;

/// <summary>Everything that earns: the ground and the track, the boosts with their buttons, and the pay for time away.</summary>
public static class TrackContent
{
    public static IEnumerable<WindowEntry> Windows =>
    [
        new(WindowID.OfflineEarnings, OfflineEarningsWindow.Template),
        new(WindowID.SpeedUp, SpeedUpWindow.Template),
        new(WindowID.TimePotions, TimePotionsWindow.Template),
    ];

    public static (OfflineEarnings OfflineEarnings, StatisticsManager StatisticsManager) AddTo(MainStage stage)
    {
        stage.Logic.Holding(new OfflineEarnings().As(out var offline), new StatisticsManager().As(out var statistics));
        // Order -3 puts it under the road at -2 and the trails at -1.
        stage.Background.DrawnAt(TrackDepth.Ground);
        stage.Effects.Holding(GoldenRain());
        stage.Hud.Holding(BoostButtons.Turbo(), BoostButtons.TimePotions());
        return (offline, statistics);
    }

    /// <summary>
    /// Each ??= keeps what the skin already has and builds nothing in its place, so a skin with its
    /// own earning area keeps that whatever HasTrack says.
    /// </summary>
    public static void Dress(BaseGameModeSkin skin, Theme theme)
    {
        skin.BackgroundTemplate ??= new Template<Image>(
            () => new Image { Sprite = theme.Art("background"), RaycastTarget = false }.Named("Ground").Stretched());
        skin.EarningAreaTemplate ??= theme.HasTrack ? Racetrack.Area(theme, Racers.Car(theme)) : OpenGround.Area();
        skin.SpeedUpDisplayTemplate ??= SpeedUpWindow.Gauge(theme);
        skin.TimeSkipSkins ??= [theme.Art("potion-small"), theme.Art("potion-medium"), theme.Art("potion-large")];
    }

    /// <summary>Glitters over the track while the earnings multiplier runs.</summary>
    private static ParticleEmitter GoldenRain()
    {
        // The sparkles fall, as 270 degrees is straight down, and they grow from nothing and
        // shrink back to it, so that none pops in or out.
        var sparkles = new ParticleEmitter
        {
            Sprite = Icons.Sparkle,
            StartColor = Palette.Gold,
            Looping = true,
            Rate = 16,
            Area = new Vector2(680, 860),
            Direction = (250, 290),
            Speed = (30, 80),
            Lifetime = (0.9f, 1.4f),
            Size = (20, 42),
            Spin = (-90, 90),
            SizeOverLife = Curve.Smooth((0, 0), (0.3f, 1), (1, 0)),
        };
        return sparkles.Named("GoldenRain").And(new EarningsMultiplierParticlesActivator { ParticleSystem = sparkles });
    }
}
