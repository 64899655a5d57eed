namespace Quor.StateControls.Toggle;

/// <summary>Something that is on or off.</summary>
public interface IToggleable
{
    bool State { get; set; }
}

/// <summary>An on/off component that puts on the matching look at every write of its state, and none before the first.</summary>
public abstract class AToggleableBehaviour : Component, IToggleable
{
    private bool _state;

    public virtual bool State
    {
        get => _state;
        set => SetState(value);
    }

    public abstract void UpdateState();

    protected virtual void SetState(bool state)
    {
        _state = state;
        UpdateState();
    }
}
