namespace Quor.StateControls.Toggle;

/// <summary>A shared flag that signals when it changes, and only then.</summary>
public sealed class GlobalToggleState : DataAsset, IToggleable
{
    public Signal<bool> StateChanged { get; } = new();

    public bool State
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                StateChanged.Dispatch(value);
            }
        }
    }
}
