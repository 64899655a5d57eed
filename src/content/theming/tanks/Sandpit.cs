namespace Dudedu.Content.Theming;

/// <summary>The land that slides by under the tanks, in lanes that run along the board's rising diagonal.</summary>
public static class Sandpit
{
    /// <summary>The slope of the isometric board, and of the road in the background picture.</summary>
    public const float Slope = 38;

    /// <summary>Longer than the screen's diagonal, so that nothing appears or vanishes in view.</summary>
    private const float LaneLength = 1700;

    private const float BaseSpeed = 64;

    private static readonly Curve Bumps =
        Curve.Smooth((0, 0), (0.5f, 0.3f), (0.9f, 0), (1.1f, 1), (1.3f, -0.3f), (1.6f, 0.2f), (2.3f, 0));

    /// <summary>Of the ground, in canvas units a second.</summary>
    public static AReferencedFloat Speed { get; } = new TanksSpeed(new ReferencedFloat(BaseSpeed));

    public static IReadOnlyList<Color> PaintColors { get; } =
        [Tone.Red.Bottom, Tone.Blue.Bottom, Tone.Purple.Bottom, Tone.Teal.Bottom, Color.Hex(0xff6fb0)];

    public static SceneObject Scenery()
    {
        var marks = new ProceduralScatterSkin
        {
            SpritesWithChances = [Thing("pebbles", 4), Thing("ripple", 4), Thing("tuft", 2), Thing("splat"), Thing("splash")],
            ClusterChance = 0.2f,
            GapSizeBetweenClusters = new(10, 36),
        };
        var toys = new ProceduralScatterSkin
        {
            SpritesWithChances =
            [
                Thing("cactus", 3), Thing("bush", 3), Thing("stones", 2), Thing("blocks", 2), Thing("castle", 2), Thing("bucket"),
                Thing("ball"),
            ],
            ClusterChance = 0.3f,
            GapSizeInsideCluster = new(70, 90),
            GapSizeBetweenClusters = new(100, 190),
        };
        var land = Box(0, 0,
            Lane(Upright, marks, Speed, 0, 1300),
            Brook(offset: 322),
            Lane(Upright, toys, Speed, 470, 170),
            TinRunner.Lane(offset: -334),
            Lane(Upright, toys, Speed, -500, 150));
        return Sheet("Sandpit").Holding(
            land.Named("Land").At(Racetrack.Centre.X, Racetrack.Centre.Y).Rotated(Slope),
            Firework(-250, -290, Tone.Red.Top), Firework(-110, -380, Tone.Gold.Top), Firework(-320, -170, Tone.Purple.Top));
    }

    /// <summary>Makes whatever stands in a slot ride over the bumps in the road.</summary>
    public static void AddBumps(SlotController slot) => slot.And(new FakeTerrainBumpsAnimator
    {
        Root = slot.LayoutRect,
        TargetTransform = slot.ContentParent.SceneObject.LayoutRect,
        TerrainBumpsCurve = Bumps,
        MovementDirection = new Vector3(1, MathF.Tan(float.DegreesToRadians(Slope)), 0),
        SpeedSource = Speed,
        SpeedMultiplier = 1 / BaseSpeed,
        AmplitudeMultiplier = 2.5f,
    });

    /// <summary>The sand that a tank throws up behind it.</summary>
    public static void AddDust(SlotController slot)
    {
        var dust = new ParticleEmitter
        {
            Sprite = Icons.Circle,
            PlayOnEnable = true,
            Looping = true,
            Rate = 5,
            Radius = 10,
            Direction = (Slope - 12, Slope + 12),
            Speed = (40, 70),
            Lifetime = (0.5f, 0.8f),
            Size = (10, 18),
            SizeOverLife = Curve.Smooth((0, 0.4f), (0.4f, 1), (1, 0)),
            Palette = [Color.Hex(0xfff3d6)],
        }.Named("Dust").At(40, 4).And(new DisableWhenSlotEmpty { SlotController = slot });
        dust.Transform.SetParent(slot.ContentParent.Parent, keepWorld: false);
        slot.ContentParent.SetAsLastSibling();
    }

    /// <param name="offset">From the middle of the road to that of the lane; the upper left is positive.</param>
    public static ProceduralScatterController Lane(
        ITemplate<ProceduralStripSection> item, ProceduralScatterSkin skin, AReferencedFloat speed, float offset, float width)
    {
        var lane = Box(LaneLength, width).Named("Lane").At(0, offset);
        return lane.With(new ProceduralScatterController
        {
            ItemTemplate = item,
            Skin = skin,
            SpeedSource = speed,
            VisibleRect = lane.LayoutRect,
        });
    }

    private static Template<ProceduralStripSection> Upright { get; } = new(() =>
    {
        var picture = Icon(null).Rotated(-Slope);
        return new ProceduralStripSection { Image = picture }.Named("Thing").Sized(0, 0).Holding(picture);
    });

    private static SpriteWithChance Thing(string name, float chance = 1) => new(Land(name), chance);

    private static Sprite Land(string name) => Art.Sprite($"themes/tanks/land/{name}");

    private static ProceduralStripController Brook(float offset)
    {
        const int Water = 1;
        var lane = Box(LaneLength, 120).Named("Brook").At(0, offset);
        return lane.With(new ProceduralStripController
        {
            SectionTemplate = new Template<ProceduralStripSection>(() =>
            {
                // Reaches a little over its neighbour, so that no seam shows.
                var water = Icon(null).Scaled(1.008f, 1);
                return water.With(new ProceduralStripSection { Image = water });
            }),
            Skin = new ProceduralTextureStripSkin
            {
                Sections =
                [
                    new(Land("brook-head"), Water), new(Land("brook-run"), Water, Water), new(Land("brook-duck"), Water, Water),
                    new(Land("brook-tail"), 0, Water),
                ],
                GapSize = new(40, 220),
            },
            SpeedSource = Speed,
            VisibleRect = lane.LayoutRect,
        });
    }

    /// <summary>Goes off ahead of the tanks whenever one of the great guns fires.</summary>
    private static ExplosionGlow Firework(float x, float y, Color color)
    {
        var (glow, stars) = (Icon(Icons.Glow, 340).Colored(color).Scaled(0), Sparks.Stars());
        stars.Palette = PaintColors;

        // Ends in a pause, so that a board full of great guns does not make the screen flicker.
        var burst = new Clip(2.5f).Scale(glow, (0, 0f), (0.2f, 1f, Ease.OutCubic)).Alpha(glow, (0.2f, 0.9f), (0.8f, 0))
            .Call(0.02f, stars.Play);
        var animator = new Animator(a =>
        {
            a.State("Dark").To("Bursting").On("TriggerExplosion");
            a.State("Bursting", burst).Then("Dark");
        });
        return new ExplosionGlow { Animator = animator, ExplosionAudio = SoundClip.Load("effects/firework") }
            .Named("Firework").At(x, y).And(animator).Holding(glow, stars);
    }
}
