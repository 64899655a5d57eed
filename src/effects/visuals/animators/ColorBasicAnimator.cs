/*
 * Maps the progress that the base class passes to UpdateProgress onto a gradient colour or an
 * interpolated alpha, and writes the result to the object's graphic.
 */
using Halvorex.Framework.Animation;

namespace Halvorex.Framework.Visuals;

/// <summary>Animates the plain colour or alpha of its object's graphic; switched off, an alpha goes to 0.</summary>
public sealed class ColorBasicAnimator : TimeAnimatorEngine
{
    public enum Transition
    {
        Alpha = 1,
        Color = 2,
    }

    public Transition _Transition { get; set; } = Transition.Alpha;

    public Vector2 FromTo { get; set; } = new(0, 1);

    public Gradient Color { get; set; } = new();

    private RendererWrapper m_RendererWrapper => field ??= new RendererWrapper(SceneObject);

    protected override void UpdateProgress(float progressValue, bool turnOff)
    {
        // turnOff counts only for alpha; in colour mode the gradient is evaluated at the given
        // progress either way.
        if (_Transition == Transition.Color)
        {
            m_RendererWrapper.SetColor(Color.Evaluate(progressValue));
        }
        else
        {
            m_RendererWrapper.SetAlpha(turnOff ? 0 : Maths.Lerp(FromTo.X, FromTo.Y, progressValue));
        }
    }
}
