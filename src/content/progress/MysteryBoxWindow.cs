/*
 * Builds the mystery box window: an animated big box, with the row of small boxes and the claim
 * button sharing one area below it. The template's factory makes the parts first and then gives
 * the same objects to the controller's fields and to the panel, so both sides must refer to the
 * same variables. BigBox returns an Animator that reacts to the names PuzzleCount, Claimable,
 * Open, Reset and SkipAnimation, so these strings are a contract with whatever sets them.
 * PieceArrival and Opening take their lengths from constants of the controller, which keeps
 * pictures and logic in step.
 */
using static Dudedu.Content.Progress.PrizeParts;

namespace Dudedu.Content.Progress;

/// <summary>The big mystery box above its row of small ones.</summary>
internal static class MysteryBoxWindow
{
    private const float TileWidth = 108;
    private const float RowHeight = 290;

    public static Template<MysteryBoxWindowController> Template { get; } = Window(() =>
    {
        // The numbers start at 1, so SmallBox can tell the last box by comparing with RowLength.
        // The list is made once because the row, the controller and the lesson's target all need
        // the same boxes; enumerating a lazy query again would build new ones.
        var boxes = Enumerable.Range(1, MysteryBoxManager.RowLength).Select(SmallBox).ToList();
        var row =
            Column(Body("MysteryBox/Hint", 23).Sized(PanelInnerWidth, 62), Row(boxes.Select(box => box.SceneObject)).Spaced(6))
            .Spaced(14);
        var claim = Button(Tone.Green, ButtonText(Tone.Green, "MysteryBox/Open", 42)).Named("OpenBox").Sized(340, 124);
        var overlay = Column(Heading("MysteryBox/Ready", 34).OneLine(), claim.Pulsing()).Spaced(24).Named("Ready");
        // Kept in a variable because BigBox places it behind the box and the controller gets it as
        // GlowIcon.
        var glow = Sunburst(470).At(0, 20);
        var close = CloseButton().And(new PressedByBackKey());
        var stage = BigBox(glow, out var count);
        return new MysteryBoxWindowController
        {
            FeatureID = FeatureIDs.MysteryBox,
            CurrenciesInOverlay = [GameModeCurrencyID.Primary, GameModeCurrencyID.Rare],
            CloseButton = close,
            ClaimOverlay = overlay,
            ClaimButton = claim,
            IntermediateBoxesParent = row,
            MysteryBoxAnimator = stage,
            PuzzleCountDisplay = count,
            GlowIcon = glow,
            MysteryBoxKeysButtonsControllers = boxes,
        }.Holding(Panel(Title("MysteryBox/Title"), close, stage, Box(PanelInnerWidth, RowHeight, row, overlay))
            .And(Lessons.MysteryBoxTarget(boxes[0].Button)));
    });

    private static Animator BigBox(Image glow, out Label count)
    {
        // The lid is a child of the box, so turning or squashing the box carries it along, while a
        // clip can still move the lid alone.
        var lid = Icon(Picture("mystery-lid"), 260, 120).At(0, 84);
        var box = Box(0, 0, Icon(Picture("mystery-body"), 240, 170).At(0, -36), lid).Named("BigBox").At(0, 20);
        var counter = Pill(Icon(Picture("puzzle"), 52), Outlined(size: 36).OneLine().As(out count)).Padded(22, 4).At(0, -156);
        // Scale zero hides the piece until PieceArrival enlarges it, and that clip ends at zero
        // again. The cheer below starts hidden in the same way and is scaled up by the Open state.
        var piece = Icon(Picture("puzzle"), 130).Named("NewPiece").Scaled(0);
        var confetti = Confetti().At(0, 80);
        var teasers = Box(0, 0,
            Icon(Icons.CoinPile, 104).At(-208, 96).Bobbing(), Icon(Icons.DiamondPile, 104).At(208, 96).Bobbing(-8),
            BoxPicture(BoxQualities.Golden, 84).At(-208, -40).Bobbing(-8), Icon(Icons.Bolt, 84).At(208, -40).Bobbing());

        var cheer = Outlined("MysteryBox/Opened", 52).OneLine().Colored(Palette.Gold).Sized(PanelInnerWidth, 80).At(0, -340)
            .Scaled(0);

        // Holds the puzzle count as it was when Idle was last entered. If Idle began at 3 and
        // PuzzleCount becomes 4, then 4 > 3 starts NewPiece; going back to Idle stores 4, so the
        // arrival does not repeat. A jump from 3 to 5 also plays one arrival, not two.
        var shownPieces = 0;
        return new Animator(states =>
        {
            states.State("Idle", new Clip().MoveY(lid, (0, 0), (1, 5), (2, 0)).Looping())
                .OnEnter(() => shownPieces = states.GetInt("PuzzleCount"))
                .To("NewPiece").When("PuzzleCount", pieces => pieces > shownPieces)
                .To("Eager").When("Claimable");
            // The shake and the lid's hop are over after 0.46 seconds, and the rest of the 1.2
            // seconds is a pause before the loop repeats. Eager has no transition of its own, so
            // it is left only through the FromAny triggers.
            states.State("Eager", Rattle(new Clip(1.2f), box, 0).MoveY(lid, (0, 0), (0.2f, 18), (0.45f, 0)).Looping());
            // Returning to Idle matters beyond the picture: its OnEnter records the new count,
            // without which the arrival would start again.
            states.State("NewPiece", PieceArrival(piece, counter, box)).Then("Idle");
            // The cheer is added to the clip here because Opening does not know it. No state
            // follows Open by itself; Reset or SkipAnimation leads back to Idle.
            states.State("Open", Opening(box, lid, confetti).Scale(cheer, (0.5f, 0), (0.85f, 1, Ease.OutBack)));
            states.FromAny.To("Open").On("Open").To("Idle").On("Reset").To("Idle").On("SkipAnimation");
        }).Sized(PanelInnerWidth, 380).Holding(
            Icon(Icons.Glow, 460).Colored(Tone.Purple.Top.WithAlpha(0.6f)).At(0, 10), glow,
            Icon(Icons.Shadow, 300, 60).At(0, -96), teasers, box, Sparkles(340, 260).At(0, 30), counter, piece, cheer, confetti);
    }

    /// <summary>
    /// The piece flies in until 0.7 seconds, hovers until 1.6 and shrinks into the counter at 2.2,
    /// when the counter pops and the second sound plays. The end point's height of -156 is the
    /// counter's own in BigBox, so moving the counter means changing it here too. The rattle from
    /// 2.4 has its last key at 2.86, which the clip's length has to cover.
    /// </summary>
    private static Clip PieceArrival(SceneObject piece, SceneObject counter, SceneObject box) =>
        Rattle(new Clip(MysteryBoxWindowController.PuzzleAnimDuration - 0.4f), box, 2.4f)
            .Scale(piece, (0, 0), (0.6f, 1.6f, Ease.OutBack), (1.6f, 1.6f), (2.2f, 0.4f, Ease.InQuad), (2.25f, 0))
            .Move(piece, (0, new Vector2(228, -380)), (0.7f, new Vector2(0, 30), Ease.OutCubic), (1.6f, new Vector2(0, 40)),
                (2.2f, new Vector2(-34, -156), Ease.InBack))
            .Rotate(piece, (0, -200), (0.8f, 10, Ease.OutCubic), (1.6f, -8), (2.2f, 0))
            .Scale(counter, (2.2f, 1), (2.35f, 1.35f), (2.7f, 1, Ease.OutBounce))
            .Call(0.05f, () => Sound.Play(GameMode.Active.GameModeSkin.SoundModel.XPStarFly))
            .Call(2.2f, () => Sound.Play(GameMode.Active.GameModeSkin.SoundModel.LevelUpStar));

    /// <summary>
    /// The box is squashed until 0.5 seconds, and only then does the lid fly off while the box
    /// springs tall. Sound and confetti come at 0.55, just after the lid starts, so a change to one
    /// of these times should move the others.
    /// </summary>
    private static Clip Opening(SceneObject box, SceneObject lid, ParticleEmitter confetti) =>
        new Clip(MysteryBoxWindowController.OpenAnimDuration)
            .Scale(box, (0, Vector2.One), (0.5f, new Vector2(1.2f, 0.75f)), (0.62f, new Vector2(0.9f, 1.18f)),
                (1, Vector2.One, Ease.OutBack))
            .Move(lid, (0.5f, Vector2.Zero), (0.95f, new Vector2(44, 62), Ease.OutBack))
            .Rotate(lid, (0.5f, 0), (0.95f, -20, Ease.OutBack))
            .Call(0.05f, () => Sound.Play(GameMode.Active.GameModeSkin.SoundModel.OpenBoxWindup))
            .Call(0.55f, () => Sound.Play(GameMode.Active.GameModeSkin.SoundModel.SuccessCelebration))
            .Call(0.55f, confetti.Play);

    /// <summary>
    /// Adds its keys to the clip it is given and returns that clip for chaining. The last key is
    /// back at angle 0, 0.46 seconds after the start, so the box ends upright.
    /// </summary>
    private static Clip Rattle(Clip clip, SceneObject box, float from) =>
        clip.Rotate(box, (from, 0), (from + 0.1f, 5), (from + 0.22f, -5), (from + 0.34f, 3), (from + 0.46f, 0));

    /// <summary>
    /// Builds the open, locked and used looks together in one box and hands each to the controller
    /// as a field of its own, so the controller can switch between them without building anything.
    /// </summary>
    private static MysteryBoxKeyButtonController SmallBox(int number)
    {
        var picture = Icon(Picture("small-box"), 76).At(0, 54);
        var icon = Icon(Icons.Coin, 34).At(0, -6);
        var amount = Heading(size: 20).OneLine().Sized(TileWidth - 8, 30).At(0, -35);
        var sign = Icon(Icons.Video, 44);
        // The number goes into the button's name and into its video location, such as mysteryBox1,
        // so each box can be told apart.
        var watch = Button(Tone.Green, sign).Named($"SmallBox{number}").Compact(TileWidth - 8, 62).At(0, -82);
        var open = Box(0, 0, Shape(Surfaces.Paper(Tone.Gold), TileWidth, 208), watch.Pulsing());
        var locked = Icon(Icons.Lock, 40).At(0, -72);
        var used = Icon(Icons.Check, 48).At(0, -72);
        // Null for each box but the last. The controller then gets an empty list instead of a null
        // entry.
        var piece = number == MysteryBoxManager.RowLength ? Icon(Picture("puzzle"), 52).At(38, 96).Rotated(-14) : null;
        return new MysteryBoxKeyButtonController
        {
            CurrencyDisplay = amount.With(new CurrencyDisplay { TextField = amount, CurrencyImage = icon }),
            VideoButton = watch.Video($"mysteryBox{number}"),
            Button = watch,
            OpenButton = open,
            AdSign = sign,
            LockedCover = locked,
            UsedCover = used,
            BoxImage = picture,
            BoxSpriteReady = Picture("small-box"),
            BoxSpriteUsed = Picture("small-box-open"),
            SpeedUpSprite = Icons.Bolt,
            PuzzleIcon = piece is null ? [] : [piece],
        }.Sized(TileWidth, 208).Holding(Shape(Surfaces.Hollow, TileWidth, 208), open, picture, icon, amount, locked, used, piece);
    }
}
