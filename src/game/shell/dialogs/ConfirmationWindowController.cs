/*
 * Fills the window from a setup, then turns a click or the back key into a button position and
 * compares that with the setup's yes position. PrepareToOpenWindow must run first, as it stores
 * the setup that the answers are read from. Answer is the common end of each path: it dispatches
 * the result on the setup's signal and closes the window with the same value.
 */
using Position = Quor.View.ConfirmationWindowSetup.Position;

namespace Assets.Scripts.Windows;

/// <summary>
/// Asks the question of a <see cref="ConfirmationWindowSetup"/> or of a plain text, and closes with true for yes.
/// </summary>
public sealed class ConfirmationWindowController : WindowControllerExtended
{
    /// <summary>
    /// Kept between openings, so a plain text reuses the buttons, icon and title of the last setup.
    /// </summary>
    private ConfirmationWindowSetup? _currentSetup;

    public Localize? TitleLocalize { get; init; }

    public Image? IconImage { get; init; }

    public required Label MainText { get; init; }

    public required Button LeftButton { get; init; }

    public Localize? LeftLocalize { get; init; }

    public required Button RightButton { get; init; }

    public Localize? RightLocalize { get; init; }

    /// <summary>Frames a plain text when the window has shown nothing before.</summary>
    public required ConfirmationWindowSetup DefaultSetup { get; init; }

    public override void PrepareToOpenWindow(object? context)
    {
        // A context that is not a setup applies DefaultSetup only the first time.
        if (context is ConfirmationWindowSetup || _currentSetup is null)
        {
            Apply(context as ConfirmationWindowSetup ?? DefaultSetup);
        }

        // Has to follow Apply, which writes the setup's own main text into the same label.
        if (context is string text)
        {
            MainText.Text = text;
        }
    }

    public override void HandleBackKeyPress()
    {
        base.HandleBackKeyPress();
        // The back key answers as if the button at BackPressCall were pressed, so it means yes
        // when that is the yes position. Before the window is fully opened it gives no answer.
        if (_currentSetup is not null && State == WindowDetail.WindowState.Opened)
        {
            Answer(_currentSetup.BackPressCall);
        }
    }

    protected override void ShowWindow()
    {
        LeftButton.Clicked.AddListener(OnLeftClicked);
        RightButton.Clicked.AddListener(OnRightClicked);
    }

    protected override void HideWindow()
    {
        LeftButton.Clicked.RemoveListener(OnLeftClicked);
        RightButton.Clicked.RemoveListener(OnRightClicked);
    }

    private static void ShowButton(Button button, Localize? caption, ConfirmationWindowSetup setup, Position position)
    {
        // Whichever side is not the yes position shows the no half: with yes on the right, the
        // left button gets the no term, sprite and colour.
        var (isEnabled, term, sprite, color) = position == setup.YesButtonPosition
            ? (setup.YesEnabled, setup.YesTerm, setup.YesButtonSprite, setup.YesButtonColor)
            : (setup.NoEnabled, setup.NoTerm, setup.NoButtonSprite, setup.NoButtonColor);
        // A null sprite keeps the face that the button has, while the colour is set either way.
        button.SceneObject.SetActive(isEnabled);
        caption?.Term = term.Term;
        term.UpdateColor(caption?.Get<Label>());
        if (button.TargetGraphic is Image face)
        {
            (face.Sprite, face.Color) = (sprite ?? face.Sprite, color);
        }
    }

    private void Apply(ConfirmationWindowSetup setup)
    {
        _currentSetup = setup;
        IconImage?.Sprite = setup.IconSprite;
        IconImage?.SceneObject.SetActive(setup.IconSprite is not null);
        TitleLocalize?.Term = setup.TitleTerm.Term;
        setup.TitleTerm.UpdateColor(TitleLocalize?.Get<Label>());
        MainText.Text = setup.GetLocalizedMainText();
        setup.MainTextTerm.UpdateColor(MainText);
        ShowButton(LeftButton, LeftLocalize, setup, Position.Left);
        ShowButton(RightButton, RightLocalize, setup, Position.Right);
    }

    private void OnLeftClicked() => Answer(Position.Left);

    private void OnRightClicked() => Answer(Position.Right);

    private void Answer(Position pressed)
    {
        var isYes = pressed == _currentSetup?.YesButtonPosition;
        // Listeners of the setup hear the answer before the window starts to close.
        _currentSetup?.SignalOnResultChosen.Dispatch(isYes);
        CloseWindow(isYes);
    }
}
