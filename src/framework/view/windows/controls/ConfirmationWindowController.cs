/*
 * Shows a question with two buttons and closes the window with a bool. PrepareToOpenWindow fills
 * texts, icon and buttons from a setup and keeps that setup in _currentSetup, while ShowWindow and
 * HideWindow attach and detach the button listeners. A click or the back key runs OnLeftClicked or
 * OnRightClicked, and both end in Answer, which compares the pressed side with the yes side of the
 * kept setup.
 */
using Quor.Core.ExtensionMethods;
using Quor.LocUtils;
using Position = Quor.View.ConfirmationWindowSetup.Position;

namespace Quor.View;

/// <summary>Asks the question of a <see cref="ConfirmationWindowSetup"/> or of a text, and closes with true for yes.</summary>
public class ConfirmationWindowController : BaseWindowController
{
    private ConfirmationWindowSetup? _currentSetup;

    public Localize? TitleLocalize { get; init; }

    public Localize? MainTextLocalize { get; init; }

    public Localize? LeftLocalize { get; init; }

    public Localize? RightLocalize { get; init; }

    public Image? IconImage { get; init; }

    public required Button LeftButton { get; init; }

    public required Button RightButton { get; init; }

    public override void PrepareToOpenWindow(object? context)
    {
        if (context is ConfirmationWindowSetup setup)
        {
            Apply(setup);
        }
        else if (context is string text)
        {
            // Raw text bypasses localization, so the localizer is switched off before the label is
            // written; ShowTerm switches it on again when a setup is applied.
            MainTextLocalize?.Enabled = false;
            MainTextLocalize?.Get<Label>()?.Text = text;
        }
    }

    public override void HandleBackKeyPress()
    {
        // The back key takes the same virtual handlers as a click, so an override of either
        // handler changes both. Without a setup neither branch matches and the key does nothing.
        if (_currentSetup?.BackPressCall == Position.Left)
        {
            OnLeftClicked();
        }
        else if (_currentSetup?.BackPressCall == Position.Right)
        {
            OnRightClicked();
        }
    }

    protected override void ShowWindow()
    {
        LeftButton.Clicked.AddListener(OnLeftClicked);
        RightButton.Clicked.AddListener(OnRightClicked);
    }

    protected override void HideWindow()
    {
        // Must mirror ShowWindow, or a window shown again would answer one click twice.
        LeftButton.Clicked.RemoveListener(OnLeftClicked);
        RightButton.Clicked.RemoveListener(OnRightClicked);
    }

    protected virtual void OnLeftClicked() => Answer(Position.Left);

    protected virtual void OnRightClicked() => Answer(Position.Right);

    private static void ShowTerm(Localize? localize, LocColoredTermSelector term)
    {
        localize?.Term = term.Term;
        localize?.Enabled = true;
        term.UpdateColor(localize?.Get<Label>());
    }

    private static void ShowButton(Button button, Localize? localize, ConfirmationWindowSetup setup, Position position)
    {
        // With yes on the right, the left button gets NoTerm, NoButtonColor and NoEnabled, and the
        // right one gets the yes values.
        var isYes = position == setup.YesButtonPosition;
        ShowTerm(localize, isYes ? setup.YesTerm : setup.NoTerm);
        button.Get<Image>()?.Color = isYes ? setup.YesButtonColor : setup.NoButtonColor;
        button.SceneObject.SetActive(isYes ? setup.YesEnabled : setup.NoEnabled);
    }

    private void Apply(ConfirmationWindowSetup setup)
    {
        _currentSetup = setup;
        IconImage?.SetSprite(setup.IconSprite);
        ShowTerm(TitleLocalize, setup.TitleTerm);
        ShowTerm(MainTextLocalize, setup.MainTextTerm);
        ShowButton(LeftButton, LeftLocalize, setup, Position.Left);
        ShowButton(RightButton, RightLocalize, setup, Position.Right);
    }

    private void Answer(Position pressed)
    {
        if (_currentSetup is not null)
        {
            // With yes on the right, pressing right closes with true and pressing left with false.
            CloseWindow(_currentSetup.YesButtonPosition == pressed);
        }
    }
}
