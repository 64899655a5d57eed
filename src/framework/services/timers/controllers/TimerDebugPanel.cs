/*
 * Lets a developer step through the known timers and read the state of the chosen one. Enabling
 * takes a sorted snapshot of the ids, so timers created later appear only after the panel is
 * enabled again. The label's text doubles as the record of the current choice.
 */
namespace Quor.Timer;

/// <summary>A developer's view of the timers: a button steps through their ids, and a label shows the state.</summary>
public sealed class TimerDebugPanel : Component
{
    private List<string> _options = [];

    public required Button NextButton { get; init; }

    public required Label SelectedText { get; init; }

    public required Label StateText { get; init; }

    public required TimerController TimerController { get; init; }

    protected override void OnEnable()
    {
        _options = [.. TimerBinding.Manager.GetTimersWithPrefix("").Select(timer => timer.ID).Order(StringComparer.Ordinal)];
        NextButton.Clicked.AddListener(SelectNext);
        TimerController.SignalOnTimerStateChange.AddListener(ShowState);
        // The listener is already attached here, so a state announced during the selection reaches
        // the label. An id that is no longer listed falls back to index 0.
        Select(Math.Max(_options.IndexOf(SelectedText.Text), 0));
    }

    protected override void OnDisable()
    {
        NextButton.Clicked.RemoveListener(SelectNext);
        TimerController.SignalOnTimerStateChange.RemoveListener(ShowState);
    }

    private void SelectNext() => Select(_options.IndexOf(SelectedText.Text) + 1);

    private void Select(int index)
    {
        // The remainder wraps past the end: with three ids, index 3 gives the first again.
        SelectedText.Text = _options.Count == 0 ? "" : _options[index % _options.Count];
        TimerController.SetTimerID(SelectedText.Text);
    }

    private void ShowState(TimerState state) => StateText.Text = state.ToString();
}
