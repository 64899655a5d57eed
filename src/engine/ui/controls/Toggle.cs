/*
 * Flips its state on an accepted click and dispatches Changed before Clicked, so listeners of both
 * read the new state; setting IsOn in code dispatches Changed alone, when the value differs.
 */
namespace Dudedu.Engine.UI;

/// <summary>A button that flips between on and off with every click.</summary>
public sealed class Toggle : Button
{
    private bool _isOn;

    public Signal<bool> Changed { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn != value)
            {
                _isOn = value;
                Changed.Dispatch(value);
            }
        }
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer))
        {
            IsOn = !IsOn;
            Clicked.Dispatch();
        }
    }
}
