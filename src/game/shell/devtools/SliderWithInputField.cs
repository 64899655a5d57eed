/*
 * Routes changes from the slider, the field and SetValue through Show, which clamps the value,
 * updates both controls and, for user input, dispatches OnValueChanged. The slider holds the
 * value; the field is only its text.
 */
using System.Globalization;

namespace Assets.Scripts.Utils.UnitEditor;

/// <summary>A slider and a number field, kept in step.</summary>
public sealed class SliderWithInputField : Component
{
    /// <summary>
    /// Set while Show runs, so that change events raised by its own writes do not re-enter it.
    /// Listeners of OnValueChanged also run under it, so a SetValue call from one has no effect.
    /// </summary>
    private bool _ignoreValueChanges;

    public required Slider Slider { get; init; }

    public required TextField InputField { get; init; }

    /// <summary>Raised by the two controls, never by <see cref="SetValue"/>.</summary>
    public Signal<float> OnValueChanged { get; } = new();

    public float Value => Slider.Value;

    public void SetValue(float value) => Show(value, "0.000", announce: false);

    protected override void OnCreate()
    {
        Slider.Changed.AddListener(value => Show(value, "0.000", announce: true));
        InputField.Changed.AddListener(OnTextChanged);
    }

    private void OnTextChanged(string text)
    {
        // Text that is no finite number is ignored, and the slider keeps its value.
        if (float.TryParse(text, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value))
        {
            // A number within range stays as typed, or "0." could never grow into "0.5".
            Show(value, value < Slider.Min || value > Slider.Max ? "G" : null, announce: true);
        }
    }

    private void Show(float value, string? format, bool announce)
    {
        if (_ignoreValueChanges)
        {
            return;
        }

        _ignoreValueChanges = true;
        Slider.Value = Math.Clamp(value, Slider.Min, Slider.Max);
        if (format is not null)
        {
            // Reads the value back from the slider, so with a maximum of 10 a typed 12 becomes
            // "10".
            InputField.Text = Value.ToString(format, CultureInfo.InvariantCulture);
        }

        if (announce)
        {
            OnValueChanged.Dispatch(Value);
        }

        _ignoreValueChanges = false;
    }
}
