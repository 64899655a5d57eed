namespace Dudedu.Content.Track;

/// <summary>The vehicles that lap the circuit, seen from above and facing right.</summary>
public static class Racers
{
    public static Template<CarUnitOnTrack> Car(Theme theme, RacerShape? shape = null) =>
        Vehicle<CarUnitOnTrack>(theme, shape ?? new RacerShape(84, 50));

    public static Template<TruckUnitOnTrack> Truck(Theme theme) => Vehicle<TruckUnitOnTrack>(theme, new RacerShape(100, 50));

    /// <summary>White puffs that stay where they were made.</summary>
    public static ParticleEmitter Smoke() => new()
    {
        Sprite = Icons.Circle,
        StartColor = Color.White.WithAlpha(0.75f),
        Looping = true,
        InWorldSpace = true,
        Rate = 28,
        Speed = (10, 40),
        Lifetime = (0.3f, 0.5f),
        Size = (14, 24),
        SizeOverLife = Curve.Linear((0, 0.6f), (1, 1.4f)),
    };

    private static Template<T> Vehicle<T>(Theme theme, RacerShape shape) where T : CarUnitOnTrack, new() => new(() =>
    {
        var parts = new Parts(theme, shape);
        return parts.On(new T
        {
            Image = parts.Body,
            TurboTrail = parts.TurboTrail,
            SkidMarkTrail = parts.Wake,
            StartBoostParticles = parts.Smoke,
        });
    });

    /// <summary>A vehicle's picture and what it leaves behind. The theme's "wake" picture is drawn along its way.</summary>
    private sealed class Parts(Theme theme, RacerShape shape)
    {
        public Image Body { get; } = Icon(null, shape.Length, shape.Width).Named("Body");

        public Trail TurboTrail { get; } = new() { Width = shape.TurboWidth, Duration = shape.TrailSeconds };

        public Trail Wake { get; } = new()
        {
            Material = new Material(Shader.Default) { MainTexture = theme.Art("wake").Texture },
            Width = shape.WakeWidth,
            Duration = shape.TrailSeconds,
            WidthOverLife = Curve.Linear((0, 1), (1, shape.WakeSpread)),
            Colors = Gradient.Between(Color.White.WithAlpha(shape.WakeAlpha), Color.White.WithAlpha(0)),
        };

        public ParticleEmitter Smoke { get; } = Racers.Smoke();

        public T On<T>(T vehicle) where T : UnitOnTrack
        {
            var length = shape.Length;
            var sparks = new ParticleEmitter
            {
                Sprite = Icons.Sparkle,
                Palette = [Palette.Gold, Palette.Sunshine, Tone.Orange.Bottom],
                Looping = true,
                InWorldSpace = true,
                Rate = 22,
                Speed = (20, 70),
                Lifetime = (0.2f, 0.4f),
                Size = (14, 26),
            };

            // Lifts dark paint off the asphalt.
            var halo = Shape(Icons.Glow, length + 50, 84).At(length * 0.35f, 0).Colored(Color.White.WithAlpha(0.45f));
            var tail = new SceneObject("Tail").At(-length * 0.35f, 0).DrawnAt(TrackDepth.Trails)
                .Holding(halo, Wake, Smoke, TurboTrail, sparks.And(new TurboTrailController { ParticleSystem = sparks }));
            var arrive = new Clip().Scale(Body, (0, 1.6f), (0.25f, 1, Ease.OutBack));
            Body.And(new Animator(animator => animator.State("Arrive", arrive)));

            // Larger than the picture, since it has to be caught on the move.
            return vehicle.Named("Racer").Sized(length + 36, 84).And(new TouchArea(), new RaycastExtension()).Holding(tail, Body);
        }
    }
}

/// <summary>The measures of a racer's picture and of the trails behind it.</summary>
public sealed record RacerShape(float Length, float Width)
{
    public float WakeWidth { get; init; } = 26;

    /// <summary>How many times wider the wake is by the time it has faded.</summary>
    public float WakeSpread { get; init; } = 1;

    public float WakeAlpha { get; init; } = 0.5f;

    public float TurboWidth { get; init; } = 24;

    public float TrailSeconds { get; init; } = 0.2f;
}
