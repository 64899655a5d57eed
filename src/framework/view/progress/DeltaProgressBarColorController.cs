namespace Quor.CustomUI.Progress.Decorators;

/// <summary>Colours the change of the delta bar on its object by its direction.</summary>
public sealed class DeltaProgressBarColorController : Component
{
    public Color IncreasingColor { get; set; } = Color.Green;

    public Color DecreasingColor { get; set; } = Color.Red;

    protected override void OnCreate()
    {
        var bar = Require<DeltaProgressBarController>();
        bar.OnChangeEvent += _ => Recolor(bar);
        Recolor(bar);
    }

    private void Recolor(DeltaProgressBarController bar) =>
        bar.DeltaFIllColor = bar.Progress < bar.DisplayedProgress ? DecreasingColor : IncreasingColor;
}
