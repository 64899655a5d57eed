namespace Quor.CustomUI.Progress.Decorators;

/// <summary>Colours the fill of the bar on its object by how full it is drawn.</summary>
public class ProgressBarGradientColorController : Component
{
    public Color EmptyColor { get; set; } = Color.Red;

    public Color FullColor { get; set; } = Color.Green;

    /// <summary>Stays near the empty colour for long and changes fastest near full.</summary>
    public virtual Color GetColor(float value) => Color.Lerp(EmptyColor, FullColor, value * value);

    protected override void OnCreate()
    {
        var bar = Require<AProgressBarController>();
        bar.OnChangeEvent += Recolor;
        Recolor(bar);
    }

    private void Recolor(AProgressBarController bar) => bar.FIllColor = GetColor(bar.DisplayedProgress / bar.Range.Y);
}
