/*
 * Copies a shared flag into the ToggleState on the same object, at creation and then through
 * StateChanged until destruction.
 */
using Quor.View;

namespace Quor.StateControls.Toggle;

/// <summary>Makes the <see cref="ToggleState"/> on its object follow a shared flag.</summary>
public sealed class ToggleStateExternalSwitcher : AViewBehaviour
{
    private ToggleState? _attachedToggleState;

    public required GlobalToggleState GlobalToggleState { get; init; }

    protected override void OnCreate()
    {
        base.OnCreate();
        _attachedToggleState = Require<ToggleState>();
        // Applies the present value by hand, so that the toggle matches the flag before the next
        // change.
        Switch(GlobalToggleState.State);
        GlobalToggleState.StateChanged.AddListener(Switch);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GlobalToggleState.StateChanged.RemoveListener(Switch);
    }

    private void Switch(bool state) => _attachedToggleState?.State = state;
}
