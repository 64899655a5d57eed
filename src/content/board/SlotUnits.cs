/*
 * Builds the template for a unit in a slot. For looks at the skin's first unit to choose the
 * controller and, where needed, a live model, and Assemble then adds what the variants share:
 * shadow, level badge and entrance. Units that always earn also get a progress bar from
 * AddLoopDisplay, and the others get a recall icon instead. Picture is shared with Fusion, so
 * units keep their size when they merge.
 */
namespace Dudedu.Content.Board;

/// <summary>A unit in its slot, in the variant that a theme's looks call for.</summary>
public static class SlotUnits
{
    /// <summary>How far above the slot's middle a unit's picture stands.</summary>
    public const float PictureY = 8;

    /// <summary>
    /// Side of the flat picture, and also the size to which a live model's longer side is scaled.
    /// </summary>
    private const float PictureSize = 116;

    public static Template<SlotUnitController> For(AGameModeSkin skin, Theme theme) => new(() =>
    {
        var (image, ghost) = (Picture().Named("Picture"), Picture().Named("Ghost"));
        // The look of level 1 decides the controller for the whole skin, so the units of a skin
        // are expected to share one kind of look.
        var look = skin.GetUnitSkinByLevel(1);
        var glow = look is GemSkinDefinition ? Icon(Icons.Glow, 150).Named("Glow") : null;
        // The order of the cases matters: the animal with a track must come before the plain
        // animal, and the two general cases must stay last. A look with no case of its own gets
        // the ordinary controller on a track and the always earning one elsewhere.
        SlotUnitController unit = look switch
        {
            TankSkinDefinition =>
                new TankSlotUnitController { Image = image, GhostImage = ghost, TemplateParent = ModelParent() },
            SharkSkinDefinition => new SharkSlotUnitController
            {
                Image = image,
                GhostImage = ghost,
                TemplateParent = ModelParent(),
                AnimatorTriggerOnEarned = "Earned",
            },
            AnimalSkinDefinition when theme.HasTrack =>
                new AnimalSlotUnitController_WithTrack { Image = image, GhostImage = ghost, TemplateParent = ModelParent() },
            AnimalSkinDefinition => new AnimalSlotUnitController
            {
                Image = image,
                GhostImage = ghost,
                TemplateParent = ModelParent(),
                AnimatorTriggerOnEarned = "Earned",
            },
            GemSkinDefinition => new GemSlotUnitController { Image = image, GhostImage = ghost, ColoredBg = glow },
            PuppetSkinDefinition => new PuppetSlotUnitController
            {
                Image = image,
                GhostImage = ghost,
                PuppetView = skin.GetUnitTemplateInSlot(look)!.Instantiate(ModelParent()).Require<PuppetView>(),
            },
            _ when theme.HasTrack => new SlotUnitController { Image = image, GhostImage = ghost },
            _ => new SlotUnitControllerAlwaysEarning { Image = image, GhostImage = ghost },
        };
        // The glow is added before Assemble adds the body, so it lies behind the unit. For looks
        // other than gems it is null and nothing is added.
        return Assemble(unit.Named("Unit").Holding(glow), theme);

        // A live model takes the flat picture's place, and flies and hides with it.
        Transform ModelParent()
        {
            // Measured on the prototype, before a model is made. A model of 232 by 116 is scaled
            // by 116 / 232 = 0.5, so its longer side fits the picture.
            var size = skin.GetUnitTemplateInSlot(look)!.Prototype.LayoutRect.Size;
            image.Enabled = false;
            image.Holding(Box(0, 0).Named("Model").Scaled(PictureSize / Math.Max(size.X, size.Y)).As(out var parent));
            return parent.Transform;
        }
    });

    public static Image Picture() => Icon(null, PictureSize);

    /// <summary>
    /// Expects Image and GhostImage to be set already, and fills in the shadow, the level text, the
    /// animator and the earning parts.
    /// </summary>
    private static SlotUnitController Assemble(SlotUnitController unit, Theme theme)
    {
        unit.Shadow = Icon(Icons.Shadow, 112, 24).Colored(Color.White.WithAlpha(0.35f)).Named("Shadow")
            .At(0, theme.ShadowY);
        // Listed from back to front. The badge is left out of the body so that it can pop up a
        // little later and does not bounce along.
        var body = Box(0, 0, unit.Shadow, unit.GhostImage, unit.Image).Named("Body").At(0, PictureY);
        var spot = BoardShape.Of(theme).BadgeSpot;
        var badge = Badge(out var level, Tone.Blue).Named("Level").Hugging().Pinned(0.5f, 0.5f, spot.X, spot.Y);
        unit.LevelText = level;
        // Both entrances fall back to Still. The delayed one waits for Boxes.WindUp, so a unit
        // that comes out of a box appears just as the lid flies off.
        unit.UnitAnimator = new Animator(a =>
        {
            a.State("Still");
            a.State("ShowUp", ShowUp(body, badge, 0)).Then("Still");
            a.State("ShowUpDelayed", ShowUp(body, badge, Boxes.WindUp)).Then("Still");
            a.FromAny.To("ShowUp").On("ShowUp").To("ShowUpDelayed").On("ShowUpDelayed");
        });
        unit.And(unit.UnitAnimator).Holding(body, badge);
        if (unit is SlotUnitControllerAlwaysEarning earner)
        {
            AddLoopDisplay(earner, spot);
        }
        else
        {
            // Mirrors the badge across the slot's middle: a badge at (36, -39) puts the icon at
            // (-36, -39). It starts inactive, and its pop is played by the clip player on it.
            var recall = Icon(theme.Art("recall"), 36).Named("Recall").At(-spot.X, spot.Y).Inactive();
            recall.And(new ClipPlayer { Clip = new Clip().Scale(recall, (0, 0), (0.3f, 1, Ease.OutBack)) });
            unit.Holding(recall).EarningIcon = recall;
        }

        return unit;
    }

    /// <summary>
    /// The body overshoots to 1.35, dips to 0.94 and settles 0.42 s after the delay; the badge
    /// starts 0.12 s late and ends with it. With a delay of 0.32 the entrance is over at 0.74 s.
    /// </summary>
    private static Clip ShowUp(SceneObject body, SceneObject badge, float delay) => new Clip()
        .Scale(body, (delay, 0), (delay + 0.16f, 1.35f, Ease.OutCubic), (delay + 0.3f, 0.94f), (delay + 0.42f, 1))
        .MoveY(body, (delay, 0), (delay + 0.16f, 16, Ease.OutQuad), (delay + 0.3f, 0, Ease.InQuad))
        .Scale(badge, (delay + 0.12f, 0), (delay + 0.42f, 1, Ease.OutBack));

    private static void AddLoopDisplay(SlotUnitControllerAlwaysEarning unit, Vector2 badge)
    {
        // The width follows the badge's place: 2 * 36 - 4 = 68 normally, and 2 * 24 - 4 = 44 on
        // the isometric board. The shift to the left leaves room for the badge at the right end.
        var bar = Bar(Tone.Cream, out var fill, 2 * badge.X - 4, 16).At(-19, badge.Y);
        var glow = Icon(Icons.Glow, 110, 44).Colored(Palette.Gold).Named("Nearly").At(-19, badge.Y).Inactive();
        var coins = Sparks.Coins();
        // Scaled to nothing at first, so the bolt shows only once the Turbo clip sets its scale to
        // around 1.
        var bolt = Icon(Icons.Bolt, 30).Named("Turbo").At(-48, -20).Scaled(0);
        unit.EarningProgressFill = [fill];
        unit.EarningFillColor = Palette.Sunshine;
        unit.EarningFillHighlightColor = Tone.Green.Top;
        unit.EarningFillHighlightGlow = glow;
        unit.EarningDisplay = new FinishLine { ParticleSystem = coins, ParticleEmitCount = 4, SoundEmitCount = 1 };
        unit.SpeedAnimator = bolt.With(new Animator(a =>
        {
            a.State("Normal").To("Turbo").When("DoubleSpeedActive");
            a.State("Turbo", new Clip().Scale(bolt, (0, 1), (0.15f, 1.25f), (0.3f, 1)).Looping())
                .To("Normal").When("DoubleSpeedActive", false);
        }));
        // The glow goes in before the bar so that it shines from behind it.
        unit.Holding(glow, bar, bolt, unit.EarningDisplay.At(0, 36).Holding(coins));
    }
}
