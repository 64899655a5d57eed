/*
 * Steps through the messages of a preset. Display stores the preset and shows the first message,
 * and each tap on the continue button calls Continue for the next one. The button is hidden until
 * the typing tween completes, so a message cannot be skipped halfway.
 */
namespace Assets.Scripts.Shell.Reports;

/// <summary>The panel that types out a report, a message a tap, and then removes itself.</summary>
public sealed class SoldierReportController : Component
{
    private const float TypingSeconds = 1;

    private SoldierReportPreset? _currentPreset;
    private int _currentMessageIndex;
    private Action? _callbackOnClose;

    public required Image AvatarDisplay { get; init; }

    public required Image IconDisplay { get; init; }

    public required Label MessageText { get; init; }

    public required Button ContinueButton { get; init; }

    public void Display(SoldierReportPreset reportPreset, Action? callbackOnClose)
    {
        ResetState();
        (_currentPreset, _callbackOnClose) = (reportPreset, callbackOnClose);
        Continue();
    }

    public void ResetState() => _currentMessageIndex = 0;

    protected override void OnEnable() => ContinueButton.Clicked.AddListener(Continue);

    protected override void OnDisable() => ContinueButton.Clicked.RemoveListener(Continue);

    private void Continue()
    {
        ContinueButton.SceneObject.SetActive(false);
        // With two messages the index is 0, then 1, and the third call finds 2 and closes the
        // panel. A preset without messages closes at once, straight from Display.
        if (_currentPreset is not { } preset || _currentMessageIndex >= preset.Messages.Count)
        {
            _callbackOnClose?.Invoke();
            SceneObject.Destroy();
            return;
        }

        var message = preset.Messages[_currentMessageIndex++];
        // A message's own picture wins; without one, the preset's is used.
        AvatarDisplay.SetSprite(message.AvatarOverride ?? preset.Avatar);
        IconDisplay.SetSprite(message.MessageIconOverride ?? preset.MessageIcon);
        MessageText.Text = "";
        MessageText.TweenText(
                message.MessageTerm.GetTranslation(), TypingSeconds, preset.RichTextEnabled, preset.ScrambleMode, preset.ScrambleChars)
            .OnComplete(() => ContinueButton.SceneObject.SetActive(true));
    }
}
