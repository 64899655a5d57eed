/*
 * Refuses with the configured term, at this component's own position, when the button is clicked;
 * it listens only while shown.
 */
namespace Assets.Scripts.Shell.Hints;

/// <summary>Answers a button's click with a refusal.</summary>
public sealed class ShowHintMessageOnClick : AViewBehaviour
{
    public required LocTermSelector TermToShow { get; init; }

    public Button? Button { get; init; }

    protected override void OnShow() => Button?.Clicked.AddListener(ShowHint);

    protected override void OnHide() => Button?.Clicked.RemoveListener(ShowHint);

    private void ShowHint() => HintMessagesManager.Refuse(TermToShow.Term, this);
}
