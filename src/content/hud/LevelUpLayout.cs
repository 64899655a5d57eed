/*
 * Builds the level-up celebration in two forms, a window and an animated pop-up, around the same
 * content from Sheet. Each call of Sheet makes its own star, reward tiles, milestone strip and
 * button, and returns the LevelUpSummary that a controller fills through. The window only connects
 * the summary and the button, while PopUp adds a veil, confetti and an animator that goes from
 * Hidden to Opening to Closing and back. LevelUpPopUp's two triggers drive the first two steps,
 * and the end of the closing clip drives the last.
 */
namespace Dudedu.Content.Hud;

/// <summary>The celebration of a new level: the star, the rewards, and the diamonds still to come.</summary>
internal static class LevelUpLayout
{
    /// <summary>
    /// Strip creates this many items, and they are the same ones the progress bar receives.
    /// </summary>
    private const int Milestones = 4;
    /// <summary>
    /// Shared by the fade, the shrinking and the callback, so that OnAnimationFinished runs at the
    /// moment the alpha reaches 0.
    /// </summary>
    private const float ClosingSeconds = 0.25f;

    public static Template<LevelUpWindowController> AsWindow { get; } = Window(() =>
    {
        // The star is discarded because only the pop-up animates it. The collect button doubles as
        // the window's close button and also answers the back key.
        var panel = Sheet(out var summary, out var close, out _);
        return new LevelUpWindowController { Summary = summary, CloseButton = close.And(new PressedByBackKey()) }.Holding(panel);
    });

    public static LevelUpPopUp PopUp()
    {
        var panel = Sheet(out var summary, out var collect, out var star);
        var veil = new Image { Color = Palette.Veil, CoversMargins = true }.Named("Veil").Stretched();
        var anywhere = veil.With(new Button());
        var group = new CanvasGroup();
        // Starts inactive and is switched on at time 0 of the opening clip. The animator sits on
        // the pop-up, outside this object, so it does not go inactive along with the content it
        // has to switch on.
        var content = Layers.Sheet("Content").And(group).Inactive().Holding(veil, panel, Fireworks.Confetti().At(0, 200));
        var animator = new Animator();
        var popUp = new LevelUpPopUp { Summary = summary, PopUpAnimator = animator };
        // The button and the veil lead to the same handler. Both lie under the canvas group, so
        // its Interactable flag holds back both for the first 0.5 seconds of the opening and again
        // from the start of the closing.
        collect.Clicked.AddListener(popUp.OnTapToContinue);
        anywhere.Clicked.AddListener(popUp.OnTapToContinue);

        // Taps are ignored at first, so that one meant for the board does not dismiss it unseen.
        var opening = new Clip().Active(content, (0, true))
            .Alpha(group, (0, 0), (0.15f, 1))
            .Scale(panel, (0, 0.7f), (0.3f, 1, Ease.OutBack))
            .Scale(star, (0.1f, 0), (0.55f, 1, Ease.OutBack))
            .Rotate(star, (0.1f, 140), (0.55f, 0, Ease.OutCubic))
            .Steps<bool>(open => group.Interactable = open, (0, false), (0.5f, true));
        var closing = new Clip().Active(content, (0, true))
            .Alpha(group, (0, 1), (ClosingSeconds, 0))
            .Scale(panel, (0, 1), (ClosingSeconds, 0.8f, Ease.InBack))
            .Steps<bool>(open => group.Interactable = open, (0, false))
            .Call(ClosingSeconds, popUp.OnAnimationFinished);
        // Opening has no Then, so the pop-up stays open after its clip has run out until
        // ContinueTrigger arrives. Closing goes back to Hidden by itself, ready for the next
        // PlayTrigger.
        animator.State("Hidden").To("Opening").On(LevelUpPopUp.PlayTrigger);
        animator.State("Opening", opening).OnEnter(() => Sound.Play(GameMode.Active.GameModeSkin.SoundModel.LevelUpStar))
            .To("Closing").On(LevelUpPopUp.ContinueTrigger);
        animator.State("Closing", closing).Then("Hidden");

        // Lifts the pop-up 80 above the main overlay's order. UnlockBanner adds one more than this
        // constant, so keep the two in step when changing either.
        var inFront = new Canvas
        {
            OverrideSorting = true,
            SortingOrder = Layer.MainOverlay.Order() + UnlockBanner.OrderOverHands,
        };
        return popUp.Named("LevelUp").Stretched().And(inFront, animator).Holding(content);
    }

    /// <summary>
    /// The out parameters are the parts that callers must wire or animate; the rest of the panel
    /// needs no access from outside.
    /// </summary>
    private static ColumnLayout Sheet(out LevelUpSummary summary, out Button collect, out Image star)
    {
        star = Icon(Icons.Star, 210).Holding(
            Outlined(size: 72).OneLine().Named("NewLevel").Sized(120, 90).At(0, -6).As(out var level));
        // The order here is also the order of the tiles in the row, since the row is made from
        // this array.
        LevelUpRewardDisplay[] rewards =
        [
            Money(Economy.LevelUpRewardType.Coins, "LevelUp/Coins"),
            Money(Economy.LevelUpRewardType.Diamonds, "LevelUp/Diamonds"),
            Room(Economy.LevelUpRewardType.ParkingLot, "LevelUp/BoardSlot", Art.Sprite("hud/slot")),
            Room(Economy.LevelUpRewardType.TrackSlot, "LevelUp/TrackSlot", Art.Sprite("hud/flag")),
        ];
        var strip = Strip();
        summary = new LevelUpSummary(level, rewards, strip);
        collect = Button(Tone.Green, "LevelUp/Collect").Named("CollectLevel").Sized(300, 96);
        return Panel(
            Title("LevelUp/Title"),
            Showcase(star, 270),
            Row(rewards.Select(reward => reward.SceneObject)).Spaced(8),
            strip,
            collect);
    }

    /// <summary>
    /// The picture is null because the CurrencyDisplay receives the icon and the amount. Room has
    /// no such display, so it passes a fixed picture and hands the amount label straight to the
    /// reward.
    /// </summary>
    private static LevelUpRewardDisplay Money(Economy.LevelUpRewardType type, string term)
    {
        var tile = RewardTile(null, Caption(term).Themed(), out var icon, out var amount);
        var display = new CurrencyDisplay { TextField = amount, CurrencyImage = icon, UpdateTextColor = true };
        return tile.And(display).With(new LevelUpRewardDisplay { Type = type, Display = display });
    }

    private static LevelUpRewardDisplay Room(Economy.LevelUpRewardType type, string term, Sprite picture) =>
        RewardTile(picture, Caption(term).Themed(), out _, out var amount)
            .With(new LevelUpRewardDisplay { Type = type, Amount = amount });

    private static ColumnLayout RewardTile(Sprite? picture, Label caption, out Image icon, out Label amount)
    {
        caption.FontSize = 18;
        return Tile(
            Icon(picture, 64).As(out icon), Outlined(size: 28).OneLine().Sized(120, 36).As(out amount), caption.Sized(120, 46))
            .Padded(6, 12, 6, 12).Spaced(2).Sized(132, 0);
    }

    private static LevelUpProgressBar Strip()
    {
        // Spreading into an array runs Milestone once per item. The array is read twice below, and
        // a lazy sequence would build a second set, leaving the controller with items that are not
        // on the screen.
        LevelUpProgressBarItem[] items = [.. Enumerable.Range(0, Milestones).Select(_ => Milestone())];
        // The strip along which the milestones lie. It is 420 wide inside a bar of 446, which
        // leaves 26 units over, or 13 at each end when centred. Its rectangle goes to the
        // controller as ProgressRect.
        var way = Box(420, 0).Holding(items.Select(item => item.SceneObject));
        var bar = Bar(Tone.Purple, out var fill, 446, 26).At(0, 14).Holding(way);
        return Well(Caption("LevelUp/DiamondLevels"), Box(500, 88, bar)).Padded(18, 12).Spaced(6)
            .With(new LevelUpProgressBar { LevelFill = fill, BarDisplays = items, ProgressRect = way.LayoutRect });
    }

    /// <summary>
    /// Each item is anchored to the left end of its parent, and no spacing is set here, so the
    /// milestones share one starting position until something moves them.
    /// </summary>
    private static LevelUpProgressBarItem Milestone()
    {
        var diamond = Icon(Icons.Diamond, 52);
        var tick = Icon(Icons.Check, 36).At(14, -8);
        var level = Heading(size: 24).OneLine().Sized(70, 30).At(0, -42);
        return new LevelUpProgressBarItem { Level = level, DiamondImage = diamond, DiamondChecked = tick }
            .Named("Milestone").Anchored(0, 0.5f).Holding(diamond, tick, level);
    }
}
