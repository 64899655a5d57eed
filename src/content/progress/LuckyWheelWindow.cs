/*
 * Sets out the lucky wheel, its prizes and the look of its spin. Template joins the reward
 * definitions, the disc and the two spin buttons in one controller. Disc supplies the turning
 * parts and the curves that they move by, and Slice makes the wedges of each segment. Each reward
 * carries a template from Prize, which puts a picture, a glow and a text together for its segment.
 */
using static Dudedu.Content.Progress.PrizeParts;

namespace Dudedu.Content.Progress;

/// <summary>The lucky wheel and its prizes.</summary>
internal static class LuckyWheelWindow
{
    /// <summary>
    /// Eight slices of 45 degrees. The number goes with the prizes, which are the diamonds, six
    /// more common ones and one of the two jackpots, and with the eight fallback colours.
    /// </summary>
    private const int Segments = 8;
    private const float FaceSize = 480;
    private const float RimSize = 544;
    private const float PrizeSize = 78;

    private static readonly Template<LuckyWheelSegment> Segment = new(() =>
    {
        // An empty object whose transform carries the prize. It is held after the face and the
        // glow so that the prize lies on top. The glow starts fully transparent.
        var anchor = new SceneObject("Prize");
        return new LuckyWheelSegment
        {
            SegmentImage = Slice(Picture("wheel-face")).As(out var face),
            WinGlowImages = [Slice(Icons.Circle).Colored(Color.White.WithAlpha(0)).As(out var glow)],
            RewardRotationAnchor = anchor.Transform,
        }.Holding(face, glow, anchor);
    });

    public static Template<LuckyWheelWindowController> Template { get; } = Window(() =>
    {
        // The same object is the first of the rewards and the first-time reward, so the first
        // prize is one that the wheel really has.
        var diamonds =
            new LuckyRewardDefinitionDiamonds { Amount = 10, ProbabilityWeight = 0.8f, DisplayTemplate = Prize(Icons.Diamond) };
        var watch =
            WatchButton(Column(ButtonText(Tone.Green, "Wheel/Spin"), Outlined(size: 26).OneLine().As(out var left)).Spaced(0));
        var buy = DiamondButton("Wheel/Spin", cost: 5);
        var countdown = Row(Body("Wheel/NextFree", 24).OneLine(), Heading(size: 24).OneLine().As(out var time)).Spaced(8);
        var hint = Body("Wheel/Hint", 24).OneLine();
        var disc = Disc();
        // Held beside the panel and after it, so that it flies over the whole window and takes no
        // part in the panel's layout.
        var confetti = Confetti().At(0, 140);
        var close = Close();
        return new LuckyWheelWindowController
        {
            FeatureID = FeatureIDs.LuckyWheel,
            CurrenciesInOverlay = [GameModeCurrencyID.Primary, GameModeCurrencyID.Rare],
            RewardDefinitions = [diamonds, .. OtherPrizes()],
            FirstTimeReward = diamonds,
            Disc = disc,
            FreeSpinButton = watch.Video("luckyWheel"),
            FreeSpinText = left,
            BuySpin = buy,
            NextFreeSpinDisplay = countdown,
            TimeUntilNextFreeTicket = time,
            SpinHintText = hint,
            ConfettiParticles = confetti,
            CloseButton = close,
        }.Holding(
            Panel(Title("Wheel/Title"), close, disc, countdown, hint,
                Row(watch.Named("FreeSpin").Sized(0, 124).Wide(), buy.Named("PaidSpin").Sized(0, 124).Wide())),
            confetti);
    });

    /// <summary>With the diamonds, seven common prizes and a choice of two jackpots for the eighth segment.</summary>
    private static ALuckyGameRewardDefinition[] OtherPrizes() =>
    [
        new LuckyRewardDefinitionDiamonds
        {
            // A weight counts only in relation to the others. With this jackpot on the wheel the
            // eight weights add up to 8.25, so its plain share is 0.15 / 8.25, about 1.8 per cent.
            // With the potion in its place the sum is 8.3 and the share 0.2 / 8.3, about 2.4 per
            // cent.
            IsJackpot = true, Amount = 50, ProbabilityWeight = 0.15f, DisplayTemplate = Prize(Icons.DiamondChest),
        },
        new LuckyRewardDefinitionTimePotion
        {
            IsJackpot = true, Minutes = 240, ProbabilityWeight = 0.2f, DisplayTemplate = Potion(2),
        },
        new LuckyRewardDefinitionTimePotion { Minutes = 15, ProbabilityWeight = 1.5f, DisplayTemplate = Potion(0) },
        new LuckyRewardDefinitionSpeedUp { Seconds = 300, ProbabilityWeight = 1.5f, DisplayTemplate = Prize(Icons.Bolt) },
        new LuckyRewardDefinitionEarningsMultiplier
        {
            Seconds = 90, ProbabilityWeight = 1.5f, DisplayTemplate = Prize(() => MultipliedCoins(PrizeSize)),
        },
        new LuckyRewardDefinitionGoldenBox
        {
            Count = 5, ProbabilityWeight = 1.5f, DisplayTemplate = Prize(() => BoxPicture(BoxQualities.Golden, PrizeSize)),
        },
        new LuckyRewardDefinitionDiamonds { Amount = 3, ProbabilityWeight = 1.2f, DisplayTemplate = Prize(Icons.Diamond) },
        new LuckyRewardDefinitionTownTools { Amount = 10, ProbabilityWeight = 0.1f, DisplayTemplate = Prize(Picture("tools")) },
    ];

    private static LuckyWheelDisc Disc()
    {
        var slices = new SceneObject("Segments");
        var pegs = new SceneObject("Pegs");
        // Slices, rim and pegs share this box because WheelSpinners turns it as a whole; the hub
        // and the pointer are held outside it and stay still. The disc is 28 units higher than the
        // rim, so the shift of -14 sets the rim on the lower edge and leaves the 28 units free
        // above. The hub has the same shift, to sit on the axis.
        var wheel = Box(0, 0, slices, Icon(Picture("wheel-rim"), RimSize), pegs).Named("Disc").At(0, -14);
        // The rim's upper edge is at -14 + 272 = 258, so the pointer, with its middle at 270,
        // reaches over the rim.
        var pointer = Icon(Picture("wheel-pointer"), 72, 144).Named("Pointer").At(0, 270);
        // A peg's picture is as tall as the rim, so turning it about its middle carries the peg
        // round the edge. The bump curve runs over the 45 degrees of one segment: the pointer is
        // tilted by -26 at a peg, is back at 0 after 3 degrees, rests until 38 and is pushed to
        // -26 again by the next peg. Its two ends are equal, so it passes from segment to segment
        // without a jump.
        return new LuckyWheelDisc
        {
            NumberOfSegments = Segments,
            SegmentTemplate = Segment,
            SegmentParent = slices.Transform,
            StickTemplate = new Template<Image>(() => Icon(Picture("wheel-peg"), 32, RimSize)),
            SticksParent = pegs.Transform,
            FallbackSegmentColors =
            [
                Palette.Sunshine, Tone.Purple.Bottom, Tone.Teal.Bottom, Tone.Red.Top,
                Tone.Blue.Top, Tone.Orange.Bottom, Tone.Green.Top, Tone.Blue.Bottom,
            ],
            WheelSpinners = [wheel.Transform],
            WheelHead = pointer.Transform,
            RotationsCurves = [SlowingDown(3), SlowingDown(3.6f)],
            BumpCurve = Curve.Linear((0, -26), (3, 0), (38, 0), (360f / Segments, -26)),
            MaxFallDownAngleDeltaPerSecond = 220,
        }.Sized(RimSize, RimSize + 28).Holding(wheel, Icon(Picture("wheel-hub"), 112).At(0, -14), pointer);
    }

    /// <summary>A short wind-up, then a long glide; a greater power creeps longer at the end.</summary>
    private static Curve SlowingDown(float power)
    {
        const int steps = 120;
        // The range takes in both ends, so the times run from exactly 0 to exactly 1 in 121
        // points. Without the cast the whole-number division would give 0 for all but the last.
        var times = Enumerable.Range(0, steps + 1).Select(step => (float)step / steps);
        // The inner power of 1.25 makes the wheel start from rest, and the outer one makes it slow
        // down. Halfway through the time, 0.5 to the power 1.25 is about 0.42, so with power 3 the
        // wheel has done 1 - 0.58³, about 0.81 of its way, and with 3.6 about 0.86. The greater
        // power thus has less way left for the same second half.
        return Curve.Linear([.. times.Select(time => (time, 1 - MathF.Pow(1 - MathF.Pow(time, 1.25f), power)))]);
    }

    /// <summary>
    /// The face and the glow share these settings, so both fill the same wedge, starting at the
    /// bottom and going clockwise. Neither catches taps.
    /// </summary>
    private static Image Slice(Sprite sprite) => new Image
    {
        Sprite = sprite,
        Type = ImageType.Filled,
        FillMethod = FillMethod.Radial,
        FillOrigin = FillOrigin.Bottom,
        FillClockwise = true,
        RaycastTarget = false,
    }.Sized(FaceSize, FaceSize);

    /// <summary>
    /// The clock is a starting picture. The display gets the icon and an index that must suit the
    /// prize: 0 goes with 15 minutes and 2 with 240.
    /// </summary>
    private static Template<LuckyRewardDisplayController> Potion(int index) =>
        Prize(() => Icon(Icons.Clock, PrizeSize).As(out var icon).And(
            new TimePotionIconDisplay { Icon = icon, TimeSkipLevelIndex = index }));

    private static Template<LuckyRewardDisplayController> Prize(Sprite sprite) => Prize(() => Icon(sprite, PrizeSize));

    /// <summary>
    /// Takes a function and not a finished picture, because the template needs a new object each
    /// time it is used.
    /// </summary>
    private static Template<LuckyRewardDisplayController> Prize(Func<SceneObject> picture) => new(() =>
    {
        // The icon and the glow share a centre 22 units up, and the text sits below them. The
        // beating clip scales the icon alone, so the text keeps its size.
        var icon = picture().At(0, 22);
        var glow = Sunburst(132, Color.White).At(0, 22);
        var text = Outlined(size: 28).OneLine().Sized(96, 40).At(0, -38);
        var animator = new Animator(states =>
        {
            // Nothing leads back to Still, so once Highlight has been triggered the prize goes on
            // beating.
            states.State("Still").To("Beating").On("Highlight");
            states.State("Beating", new Clip().Scale(icon, (0, 1), (0.5f, 1.18f), (1, 1)).Looping());
        });
        // The animator is used twice: the controller gets it to set off the highlight, and And
        // attaches it to the object.
        return new LuckyRewardDisplayController { Text = text, Glow = glow, HighlightAnimator = animator }
            .And(animator).Holding(glow, icon, text);
    });
}
