/*
 * Builds the cell where the next slot goes up, in two parts. Cell makes the placeholder that
 * stands in the board's grid, and Visual makes the template of what a theme shows in it. The
 * visual holds one panel for each of its four states, all built together and handed to
 * NextSlotPlaceholderVisual along with the labels and buttons it has to fill or listen to.
 */
using Quor.StateControls.StateChange.StateValuePresets;

namespace Dudedu.Content.Board;

/// <summary>The cell in which the next slot is built: locked, on offer, under way or ready.</summary>
public static class ConstructionSite
{
    /// <summary>
    /// The group and the switcher are made first because each is used twice: the placeholder refers
    /// to them, and they are also attached to its node.
    /// </summary>
    public static NextSlotPlaceholder Cell()
    {
        var (group, switcher) = (new CanvasGroup(), new TemplateSwitcher());
        return new NextSlotPlaceholder { CanvasGroup = group, VisualSwitcher = switcher }.Named("NextSlot").And(group, switcher);
    }

    public static Template<NextSlotPlaceholderVisual> Visual(Theme theme) => new(() =>
    {
        var level = Outlined(size: 22).OneLine().Stretched(8, 6, 8, 0);
        // The level number sits inside the star, so it follows the star if that is moved.
        var locked = Box(0, 0, Slots.Ground(theme, Tone.Grey.Bottom, Tone.Grey.Lip), Icon(Icons.Lock, 52).At(0, 22),
            Icon(Icons.Star, 56).At(0, -28).Holding(level)).Named("Locked").Sized(104, 104).And(new TouchArea());
        // A locked cell still takes taps, through the touch area and a button, and answers them
        // with a hint.
        locked.And(new ShowHintMessageOnClick { TermToShow = "Hints/SlotLocked", Button = locked.With(new Button()) });

        var duration = Outlined(size: 18).OneLine().Sized(104, 24).At(0, 1);
        // The amount and the coin come out separately because the currency display below writes to
        // both, and the two affordability presets recolour the amount.
        var price = Price(Icons.Coin, out var amount, out var coin, 19).Hugging().At(0, -25);
        var start = Tappable(Tile(Surfaces.Raised(Tone.Orange), Icon(theme.Art("hammer"), 42).At(0, 34), duration, price))
            .Named("StartConstruction");

        var hammer = Icon(theme.Art("hammer"), 36).At(0, 38);
        var countdown = Outlined(size: 20).OneLine().Named("TimeLeft").Sized(104, 26).At(0, 8);
        var video = Icon(Icons.Video, 26);
        var skip = Outlined("Board/SkipWait", 18).OneLine();
        var speedUp = Button(Tone.Green, video, skip).Named("HurryConstruction").Sized(112, 50).At(0, -29);
        speedUp.Face.AtLeast(0, 0).Padded(6, 2, 6, 12).Spaced(3).Require<Image>().SliceScale = 0.6f;
        // The hammer lifts slowly for 0.4 s and strikes back within 0.1 s. The first and last
        // angles are both -30, so the loop has no jump.
        hammer.And(new ClipPlayer { Clip = new Clip().Rotate(hammer, (0, -30), (0.4f, 25), (0.5f, -30, Ease.InQuad)).Looping() });
        var inProgress = Tile(Surfaces.Paper(Tone.Orange), hammer, countdown, speedUp).Named("InProgress");

        var tick = Icon(Icons.Check, 56).At(0, 20);
        var ready = Outlined("Board/SlotReady", 20).OneLine().Sized(104, 28).At(0, -24);
        var finish = Tappable(Tile(Surfaces.Raised(Tone.Purple), tick, ready)).Named("FinishConstruction");
        // Starts and ends at scale 1, which keeps the looping pulse smooth.
        tick.And(new ClipPlayer { Clip = new Clip().Scale(tick, (0, 1), (0.35f, 1.15f), (0.7f, 1)).Looping() });

        // Taking the theme's own cell size makes the building site ask for the same room as a
        // finished slot.
        var cell = BoardShape.Of(theme).Cell;
        // The start and finish tiles are each passed twice, as the panel for a state and as its
        // button, so the whole tile can be tapped. While building is under way only the smaller
        // speed-up button is offered.
        return new NextSlotPlaceholderVisual
        {
            StateLocked = locked,
            StateAvailable = start,
            StateConstructionInProgress = inProgress,
            StateCompleted = finish,
            UnlockLevel = level,
            ButtonStartConstruction = start,
            ButtonFinishConstruction = finish,
            ButtonSpeedUp = speedUp.Video("slot_construction"),
            DurationLabel = duration,
            PriceDisplay = price.With(new CurrencyDisplay
            {
                TextField = amount,
                TextFieldLoc = amount.Localized,
                CurrencyImage = coin,
                FreeTerm = "Board/Free",
            }),
            RemoveTimeLabel = skip,
            RemoveTimeLabelLocalize = skip.Localized,
            VideoIcon = video,
            AffordableState = new ObjectStatePreset(amount, new GraphicColorPreset(Palette.Gold)),
            UnaffordableState = new ObjectStatePreset(amount, new GraphicColorPreset(Tone.Red.Top)),
            Countdown = countdown.With(new TimerDisplay { TimeText = countdown }),
        }.Sized(cell.X, cell.Y).Holding(locked, start, inProgress, finish);
    });

    /// <summary>
    /// Gives the three unlocked panels one common size, whatever their surface.
    /// </summary>
    private static Image Tile(Sprite surface, params IEnumerable<SceneObject?> content) =>
        Shape(surface, 118, 128).Holding(content);
}
