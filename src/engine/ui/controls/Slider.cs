/*
 * Turns a press or drag into a number: the pointer's x within the control's rectangle becomes a
 * fraction, and the fraction a place between Min and Max. Both routes end in the Value setter,
 * which updates Fill before it tells the listeners of Changed.
 */
namespace Dudedu.Engine.UI;

/// <summary>A control that picks a number from a range by the pointer's place along its width.</summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _value;

    public float Min { get; init; }
    public float Max { get; init; } = 1f;

    /// <summary>A filled image that shows the value.</summary>
    public Image? Fill { get; init; }

    public Signal<float> Changed { get; } = new();

    public float Value
    {
        get => Math.Clamp(_value, Min, Max);
        set
        {
            // Compares clamped values: with Max 1, going from 1 to 5 stores 5 but dispatches
            // nothing.
            var previous = Value;
            _value = value;
            Show();
            if (Value != previous)
            {
                Changed.Dispatch(Value);
            }
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (Accepts(pointer))
        {
            var rect = LayoutRect.Rect;
            Value = Maths.Lerp(Min, Max, Maths.InverseLerp(rect.XMin, rect.XMax, pointer.PositionIn(LayoutRect).X));
        }
    }

    protected override void OnEnable() => Show();

    private void Show() => Fill?.FillAmount = Maths.InverseLerp(Min, Max, Value);
}
