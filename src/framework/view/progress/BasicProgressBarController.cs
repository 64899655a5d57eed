/*
 * Passes the value straight to the image's fill amount, without dividing it by the range.
 * ProgressChanged draws first and then raises the event, so listeners find the fill up to date.
 */
namespace Quor.CustomUI.Progress;

/// <summary>A bar whose fill follows the value at once.</summary>
public class BasicProgressBarController : AProgressBarController
{
    public required BasicProgressBarView ProgressBarView { get; init; }

    public override float DisplayedProgress
    {
        get => Progress;
        set => Progress = value;
    }

    public override Color FIllColor
    {
        set => ProgressBarView.SetFillColor(value);
    }

    /// <summary>
    /// InitialProgress only stores the value, so the first drawing has to happen here.
    /// </summary>
    protected override void OnCreate() => ProgressChanged();

    protected override void ProgressChanged()
    {
        ProgressBarView.SetFill(Progress);
        base.ProgressChanged();
    }
}

/// <summary>The filled image of a simple bar.</summary>
public sealed class BasicProgressBarView : Component
{
    public required Image FillImage { get; init; }

    public void SetFill(float fill) => FillImage.FillAmount = fill;

    public void SetFillColor(Color color) => FillImage.Color = color;
}
