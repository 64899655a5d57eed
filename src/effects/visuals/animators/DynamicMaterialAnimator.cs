/*
 * Turns the progress that the base class supplies into one value and sends it to the setter that
 * _Transition picks. The material is fetched, or added, at its first use and kept from then on.
 * When turned off, it clears the offsets instead of writing a value.
 */
using Halvorex.Framework.Animation;

namespace Halvorex.Framework.Visuals;

/// <summary>Animates one setting of the <see cref="DynamicMaterial"/> on its object, which it adds if there is none.</summary>
public sealed class DynamicMaterialAnimator : TimeAnimatorEngine
{
    public enum Transition
    {
        BrightnessMultiply,
        BrightnessAdditive,
        Alpha,
        Color,
        Saturation,
        Contrast,
        Hue,
    }

    public Transition _Transition { get; set; }

    /// <summary>The values at progress 0 and 1; but for alpha, they are added to the material's own.</summary>
    public Vector2 FromTo { get; set; } = new(0, 0.75f);

    public Gradient Color { get; set; } = new();

    private DynamicMaterial m_DynamicMaterial => field ??= GetOrAdd<DynamicMaterial>();

    protected override void UpdateProgress(float progressValue, bool turnOff)
    {
        if (turnOff)
        {
            // The offsets go back to 0 whichever transition is set, so one left by an earlier
            // _Transition is cleared too. Alpha and colour are not touched here.
            m_DynamicMaterial.SetBrightnessMultiply(0, offset: true);
            m_DynamicMaterial.SetBrightnessAddictive(0, offset: true);
            m_DynamicMaterial.SetSaturation(0, offset: true);
            m_DynamicMaterial.SetHue(0, offset: true);
            m_DynamicMaterial.SetContrast(0, offset: true);
            return;
        }

        // With the default FromTo, a progress of 0.5 gives 0.375. The colour case ignores this
        // value and reads the gradient.
        var value = Maths.Lerp(FromTo.X, FromTo.Y, progressValue);
        switch (_Transition)
        {
            case Transition.BrightnessMultiply: m_DynamicMaterial.SetBrightnessMultiply(value, offset: true); break;
            case Transition.BrightnessAdditive: m_DynamicMaterial.SetBrightnessAddictive(value, offset: true); break;
            case Transition.Saturation: m_DynamicMaterial.SetSaturation(value, offset: true); break;
            case Transition.Contrast: m_DynamicMaterial.SetContrast(value, offset: true); break;
            case Transition.Hue: m_DynamicMaterial.SetHue(value, offset: true); break;
            case Transition.Alpha: m_DynamicMaterial.SetAlpha(value); break;
            case Transition.Color: m_DynamicMaterial.SetColor(Color.Evaluate(progressValue)); break;
        }
    }
}
