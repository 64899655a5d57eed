/*
 * Builds the quests window: a list with a countdown to the next quest below it. The list is empty
 * at first; QuestsTab receives its transform and two templates, one for a quest and one for a free
 * place, to fill it with. NewEntry builds the finished and the unfinished look of a quest together
 * and passes the parts to QuestEntryDisplay. Quest and free place share the size constants, so one
 * can replace the other without shifting the list.
 */
namespace Dudedu.Content.Progress;

/// <summary>The list of quests.</summary>
internal static class QuestsWindow
{
    /// <summary>
    /// The 10 units by which a row is taller than its card form the gap between cards, which is why
    /// the list itself has a spacing of 0.
    /// </summary>
    private const float RowHeight = 152;
    private const float CardHeight = 142;
    private const float ListWidth = 568;

    /// <summary>
    /// Static members are initialized from top to bottom. Standing above Template, this and
    /// EmptySlot are set before the window's factory can read them.
    /// </summary>
    private static readonly Template<QuestEntryDisplay> Entry = new(NewEntry);

    private static readonly Template<SceneObject> EmptySlot = new(() => Box(ListWidth, RowHeight,
        Shape(Surfaces.Hollow, ListWidth, CardHeight),
        Row(Icon(Icons.Clock, 44), Body("Quests/Empty", 24).OneLine())).Named("EmptyQuest"));

    public static Template<QuestsWindowController> Template { get; } = Window(() =>
    {
        // Room for five rows, 760 units in all. More rows at once would need a taller list.
        var list = Column().Spaced(0).Gathered(0.5f, 1).Sized(ListWidth, 5 * RowHeight).Named("QuestList");
        // Finds its timer by ID: ProgressContent creates the quests manager's timer with the same
        // constant, so both places have to keep using it.
        var refill = new TimerControllerInWindow { TimerID = QuestsManager.RefillTimerID };
        var countdown = Pill(Icon(Icons.Clock, 34), Outlined("Quests/NextIn", 22).OneLine(), Figure(22).As(out var time))
            .And(refill, new TimerDisplayInWindow { TimerController = refill, TimeText = time });
        return new QuestsWindowController
        {
            FeatureID = FeatureIDs.Quests,
            CurrenciesInOverlay = [GameModeCurrencyID.Primary, GameModeCurrencyID.Rare],
            QuestsTab = new QuestsTab { EntriesParent = list.Transform, EntryTemplate = Entry, EmptySlotTemplate = EmptySlot },
        }.Holding(Panel(Title("Quests/Title", Tone.Orange), Close(), list, countdown).Padded(28, 66, 28, 46).Spaced(12));
    });

    private static QuestEntryDisplay NewEntry()
    {
        // Positions are centres measured from the middle of the card, which reaches from -284 to
        // 284. A text 348 wide at -90 spans -264 to 84, and a button 160 wide at 190 spans 110 to
        // 270, so the two columns do not touch.
        const float textX = -90;
        const float buttonX = 190;
        var title = Heading(size: 26).OneLine().AlignedLeft().Sized(348, 34).At(textX, 42);
        var task = Body(size: 21).OneLine().AlignedLeft().Sized(348, 30).At(textX, 10);
        var bar = Bar(Tone.Purple, out var fill, 244, 34).At(-144, -33)
            .Holding(Outlined(size: 20).OneLine().Stretched().As(out var count));
        var redirect = IconButton(Tone.Orange, Icons.ArrowRight, 48).Named("Go").At(66, -33);
        var cancel = IconButton(Tone.Cream, Icons.Bin, 48).Named("GiveUp").At(12, -33);
        var reward = AmountOnPaper(24).At(buttonX, 39);

        // Claim, notYet and watch all lie on the same spot. Claim belongs to the finished look and
        // the other two to the unfinished one, so the display has to show just one of them at a
        // time.
        var claim =
            Button(Tone.Green, ButtonText(Tone.Green, "Quests/Claim", 26)).Named("Claim").Compact(160, 70).At(buttonX, -22);
        var notYet =
            Button(Tone.Grey, ButtonText(Tone.Grey, "Quests/Claim", 26)).Named("NotYet").Compact(160, 70).At(buttonX, -22);
        var watch = Button(Tone.Green, Icon(Icons.Video, 48)).Named("WatchForQuest").Compact(160, 70).At(buttonX, -22);
        // Adds the video part to the button in place, so the result is not needed. Each quest
        // entry uses the same location ID.
        watch.Video("watchVideosQuest");

        // Holds only what differs between the looks, including the background. Title, task, bar
        // and reward are placed on the card itself and so stay visible when the display swaps the
        // two.
        var unfinished =
            Box(0, 0, Shape(Surfaces.Paper(), ListWidth, CardHeight), cancel, redirect, notYet, watch).Named("Unfinished");
        var finished = Box(0, 0,
            Shape(Surfaces.Paper(Tone.Green), ListWidth, CardHeight), Icon(Icons.Check, 48).At(16, -31),
                claim.Pulsing(1.04f)).Named("Finished");
        var ribbon = Badge(out var news).Pinned(0.5f, 0.5f, 62, 62);
        news.Localized.Term = "Quests/New";
        // The two looks come first because their paper would otherwise cover the texts; the ribbon
        // comes last to lie on top.
        var card = Box(ListWidth, CardHeight, unfinished, finished, title, task, bar, reward, ribbon).Named("Card");
        // The outer object keeps the full row height in the list, while the card inside is handed
        // over as ContentWrapper and can be moved without disturbing the other rows.
        return new QuestEntryDisplay
        {
            RelinkOnParentChange = true,
            ContentWrapper = card.Transform,
            TitleLocalize = title.Localized,
            DescLocalize = task.Localized,
            DescParams = task.Parameters,
            ProgressText = count,
            ProgressFill = fill,
            RewardDisplay = reward,
            ClaimableState = finished,
            InactiveState = unfinished,
            ClaimButton = claim,
            FakeClaimButton = notYet,
            WatchAdButton = watch,
            RedirectButton = redirect,
            CancelButton = cancel,
            NewRibbon = ribbon,
            CancelConfirmation = SimpleWindows.Question(
                "Quests/GiveUp/Title", "Quests/GiveUp/Text", "Quests/GiveUp/Yes", "Quests/GiveUp/No", Icons.Quests),
            MultiplyRewardContext = new MultiplyRewardPreset { HintTerm = "Quests/Multiply", VideoLocationID = "questReward" },
        }.Named("Quest").Sized(ListWidth, RowHeight).Holding(card);
    }
}
