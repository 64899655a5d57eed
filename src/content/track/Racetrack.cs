namespace Dudedu.Content.Track;

/// <summary>The circuit round the board, and the parts that every kind of earning area is made of.</summary>
public static class Racetrack
{
    private const float CornerRadius = 120;

    /// <summary>Wider than the road, so that a drop need not be exact.</summary>
    private const float DropZoneWidth = 108;

    /// <summary>The middle line of the road, which a theme's "track" picture has to follow about its own centre.</summary>
    public static Vector2 LapSize { get; } = new(508, 738);

    /// <summary>From the middle of the screen.</summary>
    public static Vector2 Centre { get; } = new(0, -11);

    /// <summary>A clockwise circuit with the finish in the middle of its right side.</summary>
    public static Template<EarningAreaCars> Area(Theme theme, ITemplate<UnitOnTrack> racer) => new(() =>
    {
        var area = new EarningAreaCars
        {
            DoubleSpeed = TurboTimer(),
            EarningsMultiplier = MultiplierTimer(),
            UnitOnTrackTemplate = racer,
            TrackSpline = Lap(),
            FinishLine = Finish(theme.Art("finish-flag")).At(LapSize.X / 2, 0),
            InteractableZones = DropZones(),
        };
        return area.Assembled(Picture(theme.Art("track")).Named("Road")).At(Centre.X, Centre.Y);
    });

    /// <summary>The clockwise way round the board, from that height on its right side.</summary>
    public static Spline Lap(float startY = 0) => Spline.RoundedRectangle(LapSize, CornerRadius, startY).Named("Lap");

    public static SpeedMultiplier TurboTimer() => new(turboValue: 2) { TimerID = "Turbo" };

    public static TemporaryMultiplier MultiplierTimer() => new(multiplierValue: 5) { TimerID = "EarningsMultiplier" };

    /// <summary>Puts the parts that an area refers to into its tree, in front of its scenery.</summary>
    public static T Assembled<T>(this T area, params IEnumerable<SceneObject?> scenery) where T : ABaseEarningArea
    {
        area.Named("Track").Holding(area.DoubleSpeed, area.EarningsMultiplier)
            .Holding(Sheet("Scenery").DrawnAt(TrackDepth.Road).Holding(scenery));
        if (area is AEarningArea track)
        {
            foreach (var zone in track.InteractableZones)
            {
                area.Holding(zone.And(new RaycastExtension { TargetObject = area }));
            }

            area.Holding(track.TrackSpline);
        }

        return area.Holding(area.FinishLine);
    }

    /// <summary>Throws the mode's coins for each lap, and waves a flag if it has one.</summary>
    public static FinishLine Finish(Sprite? flag = null)
    {
        var coins = new ParticleEmitter
        {
            Sprite = Icons.Coin,
            Direction = (52, 104),
            Speed = (230, 390),
            Gravity = new Vector2(0, -1100),
            Lifetime = (0.6f, 0.8f),
            Size = (20, 30),
            Flips = 1.5f,
        };
        coins.Named("Coins").At(22, 0)
            .And(new GameModeCurrrencyParticleSwitcher { GameModeCurrencyID = GameModeCurrencyID.Primary });

        var pole = flag is null ? null : Picture(flag).Named("Flag").Pivoted(0.16f, 0.06f).At(52, -14);
        var amounts = new StackedAmounts().Named("Amounts").At(12, 30).DrawnAt(TrackDepth.Amounts);
        var line = new FinishLine
        {
            ParticleSystem = coins,
            ParticleEmitCount = 5,
            SoundEmitCount = 1,
            ParticleEmitDuration = 0.2f,
            CurrencyAddDisplayParent = amounts.Transform,
            Animator = pole?.With(Waving(pole)),
        };
        return line.Named("FinishLine").Holding(pole, coins, amounts);
    }

    /// <summary>The four sides of the circuit; first the left one, where units join.</summary>
    public static Graphic[] DropZones()
    {
        var (x, y) = (LapSize.X / 2, LapSize.Y / 2);
        return
        [
            new TouchArea().Named("TrackLeft").At(-x, 0).Sized(DropZoneWidth, LapSize.Y),
            new TouchArea().Named("TrackRight").At(x, 0).Sized(DropZoneWidth, LapSize.Y),
            new TouchArea().Named("TrackTop").At(0, y).Sized(LapSize.X, DropZoneWidth),
            new TouchArea().Named("TrackBottom").At(0, -y).Sized(LapSize.X, DropZoneWidth),
        ];
    }

    private static Animator Waving(Image flag) => new(animator =>
    {
        animator.State("Idle", new Clip().Rotate(flag, (0, 0), (1.2f, -4), (2.4f, 0)).Looping());
        animator.State("Wave", new Clip().Rotate(flag, (0, 0), (0.1f, 26), (0.25f, -14), (0.4f, 8), (0.55f, 0))).Then("Idle");
        animator.FromAny.To("Wave").On("OnFinishReached");
    });
}
