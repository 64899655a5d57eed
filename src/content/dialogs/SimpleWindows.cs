/*
 * Builds the templates of the confirmation, info, language, credits, rating and text-tutorial
 * windows. Each property hands Window a factory that makes the parts, gives the controller
 * references to those it must fill or listen to, and puts a Panel inside the controller's object.
 * The parts are locals of the factory, so one run shares none of them with another. Question is
 * the way to describe a yes-or-no choice, and the confirmation window uses it for its own default.
 */
namespace Dudedu.Content.Dialogs;

/// <summary>The small windows that ask or tell one thing.</summary>
public static class SimpleWindows
{
    /// <summary>
    /// Shared by the language buttons and the selection marker, so that the marker stays exactly
    /// one row high.
    /// </summary>
    private const float LanguageRowHeight = 108;

    public static Template<ConfirmationWindowController> Confirmation { get; } = Window(() =>
    {
        // Title, icon and text are built without content. The controller gets references to them,
        // and the content comes from a ConfirmationWindowSetup such as DefaultSetup.
        var title = Title(null, out var heading);
        var icon = Icon(null, 136);
        var text = Body(size: 28);
        // The refusing button is the left one, both in the Row and in the controller's LeftButton,
        // so a swap must change both places. The captions come out through As because the
        // controller needs their Localized parts to relabel them.
        var no = Button(Tone.Red, ButtonText(Tone.Red).As(out var noCaption)).Named("No").Sized(0, 100).Wide();
        var yes = Button(Tone.Green, ButtonText(Tone.Green).As(out var yesCaption)).Named("Yes").Sized(0, 100).Wide();
        return new ConfirmationWindowController
        {
            CurrenciesInOverlay = [GameModeCurrencyID.Rare],
            TitleLocalize = heading.Localized,
            IconImage = icon,
            MainText = text,
            LeftButton = no,
            LeftLocalize = noCaption.Localized,
            RightButton = yes,
            RightLocalize = yesCaption.Localized,
            DefaultSetup = Question("Dialogs/Sure", "Dialogs/Sure", "Dialogs/Yes", "Dialogs/No"),
        }.Holding(Panel(title, icon, text, Row(no, yes)));
    });

    public static Template<InfoMessageWindowController> InfoMessage { get; } = Window(() =>
    {
        // The message is left open for the controller. The OK button closes the window through its
        // own component, so the controller needs no reference to it.
        var message = Body(size: 28);
        var ok = Button(Tone.Green, "Dialogs/Ok").Named("Ok").And(new CloseWindowButton());
        return new InfoMessageWindowController { MessageLocalize = message.Localized }
            .Holding(Panel(Title("Dialogs/Info", Tone.Blue), Close(), Icon(Icons.Info, 120), message, ok));
    });

    public static Template<LanguageWindowController> Language { get; } = Window(() =>
    {
        // One array feeds both the controller's button list and the visible column, so a language
        // added here reaches both.
        SceneObject[] choices =
        [
            LanguageChoice(Localization.English, "English", "flag-en"),
            LanguageChoice(Localization.Czech, "Čeština", "flag-cs"),
        ];
        // The marker has the size of a whole row, with the tick set in from the right edge. It is
        // a sibling of the column and not part of it, as the controller needs one marker for all
        // rows and takes its rectangle as Selection.
        var marker = Box(PanelInnerWidth, LanguageRowHeight, Icon(Icons.Check, 64).Pinned(1, 0.5f, -58, 8))
            .Named("Selection").Floating();
        return new LanguageWindowController { LanguageButtonObjects = choices, Selection = marker.LayoutRect }
            .Holding(Panel(Title("Profile/Language"), Close(), Column(choices).Spaced(12), marker));
    });

    public static Template<BaseWindowController> Credits { get; } = Window(() =>
    {
        // The label has to exist before the display that writes into it, which is why the
        // component is added in a separate statement.
        var music = Body(size: 22);
        music.With(new MusicAttributionsDisplay { Text = music });
        return new BaseWindowController().Holding(Panel(
            Title("Profile/Credits"),
            Close(),
            Column(Figure(72).Showing(App.ProductName), Caption().And(new GameVersionRichTextController())).Spaced(0),
            Body("Credits/About"),
            Well(Row(Icon(Icons.Music, 40), Heading("Profile/Music", 26)).Spaced(8), music),
            Caption("Credits/Typeface")));
    });

    public static Template<RateAppWindowController> RateApp { get; } = Window(() =>
    {
        // The second argument of Range is a count, so the places are -2, -1, 0, 1, 2. Star turns
        // them into sizes 92, 108, 124, 108, 92 and heights -20, 7, 16, 7, -20, with the outer
        // stars tilted by 18 and -18 degrees.
        Image[] stars = [.. Enumerable.Range(-2, 5).Select(Star)];
        var arch = Box(PanelInnerWidth, 150, stars.Select(star => star.SceneObject));
        // The number is read from the controller's constant, so the card follows when the reward
        // is changed there.
        var reward = Card(
            Tone.Gold,
            Icon(Themes.Main.Art("box-golden"), 96),
            Figure(44).Showing($"×{RateAppWindowController.NumGoldenBoxesReward}"),
            Heading("Rate/Reward", 24).AlignedLeft().Wide());
        var rate = Button(Tone.Green, "Rate/Rate").Named("Rate").Sized(340, 108);
        // The controller needs this button, so it is kept in a local. The back key presses the
        // same button, and leaving by key therefore takes the same path as a tap.
        var close = CloseButton().And(new PressedByBackKey());
        // The transforms keep the order of the places, from the leftmost star to the rightmost.
        var popIn = new WindowElementsPopInAnimator
        {
            ElementsToAnimate = [.. stars.Select(star => new PopInSettings(star.Transform))],
            ElementPopInDuration = 0.3f,
            ElementPopInInterval = 0.09f,
        };
        return new RateAppWindowController { RateButton = rate, CloseButton = close }
            .Holding(Panel(Title("Rate/Title"), close, arch, Body("Rate/Message"), reward, rate).And(popIn));
    });

    public static Template<TextTutorialWindowController> TextTutorial { get; } = Window(() =>
    {
        var title = Title(null, out var heading);
        var page = ScrollList(620);
        page.Content.SceneObject.Require<ColumnLayout>().Padded(24, 18).Gathered(0, 1);
        var close = CloseButton().And(new PressedByBackKey());
        // No text is built here: the controller gets one template for headings, one for
        // paragraphs, and the scrolled content object to spawn them in.
        return new TextTutorialWindowController
        {
            ContentTitleTemplate = new Template<Label>(() => Heading().AlignedLeft()),
            ContentBodyTemplate = new Template<Label>(() => Body().AlignedLeft()),
            CloseButton = close,
            WindowTitleText = heading,
            WindowContentSpawnObject = page.Content,
        }.Holding(Panel(title, close, page));
    });

    /// <summary>A question for the confirmation window, in the kit's colours. The texts are terms; Escape answers no.</summary>
    public static ConfirmationWindowSetup Question(
        string title, string text, string yes, string no, Sprite? icon = null, params (string Name, object Value)[] parameters) =>
        new FormattedQuestion(parameters)
        {
            TitleTerm = title,
            MainTextTerm = text,
            IconSprite = icon,
            YesTerm = yes,
            YesButtonSprite = Surfaces.Raised(Tone.Green),
            YesButtonColor = Color.White,
            NoTerm = no,
            NoButtonSprite = Surfaces.Raised(Tone.Red),
            NoButtonColor = Color.White,
        };

    /// <summary>
    /// The name is shown as plain text and not as a term, so players recognise their language
    /// whatever the current one is.
    /// </summary>
    private static Button LanguageChoice(string language, string ownName, string flag) =>
        Button(Tone.Cream, Icon(Art.Sprite($"profile/{flag}"), 84, 60), Heading(size: 34).Showing(ownName).AlignedLeft().Wide())
            .Named(ownName).Sized(PanelInnerWidth, LanguageRowHeight).And(new SetLanguage { Language = language });

    /// <summary>One star of an arch, counted from its middle.</summary>
    private static Image Star(int place) =>
        Icon(Icons.StarGold, 124 - 16 * Math.Abs(place)).At(place * 104, 16 - 9 * place * place).Rotated(-9 * place);

    /// <summary>
    /// Adds named values to the main text only; the title and the button captions stay plain terms.
    /// A pair such as ("count", 3) goes to Localization.Format together with the main text's term
    /// each time the text is asked for.
    /// </summary>
    private sealed class FormattedQuestion((string Name, object Value)[] parameters) : ConfirmationWindowSetup
    {
        public override string GetLocalizedMainText() => Localization.Format(MainTextTerm.Term, parameters);
    }
}
