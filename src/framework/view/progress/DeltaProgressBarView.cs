namespace Quor.CustomUI.Progress;

/// <summary>The two fills of a delta bar: the main one lies over the delta one, which shows beyond it.</summary>
public sealed class DeltaProgressBarView : Component
{
    private BarMode _currentMode;

    private enum BarMode
    {
        Increasing,
        Decreasing,
    }

    public Image? MainFillImage { get; init; }

    public Image? DeltaFillImage { get; init; }

    public void Setup(float targetFill, float currentFill)
    {
        _currentMode = targetFill < currentFill ? BarMode.Decreasing : BarMode.Increasing;
        SetMainFill(Math.Min(targetFill, currentFill));
        SetDeltaFill(Math.Max(targetFill, currentFill));
    }

    /// <summary>Moves whichever fill stands for the drawn value.</summary>
    public void SetDeltaProgress(float value)
    {
        if (_currentMode == BarMode.Decreasing)
        {
            SetDeltaFill(value);
        }
        else
        {
            SetMainFill(value);
        }
    }

    public void SetMainFill(float fill) => MainFillImage?.FillAmount = fill;

    public void SetDeltaFill(float fill) => DeltaFillImage?.FillAmount = fill;

    public void SetMainFillColor(Color color) => MainFillImage?.Color = color;

    public void SetDeltaFillColor(Color color) => DeltaFillImage?.Color = color;
}
