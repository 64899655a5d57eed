namespace Quor.Loader;

/// <summary>Shows the start-up progress as a number, a bar and a spark that rides the bar; it never goes backwards.</summary>
public class LoaderDisplay : Component
{
    private float _currentPercentage;

    public Label? LoadPercentageText { get; init; }

    public Image? ImageLoading { get; init; }

    public LayoutRect? RectTransfromLoadingBar { get; init; }

    public LayoutRect? RectTransformSpark { get; init; }

    /// <summary>Shows a fraction from 0 to 1.</summary>
    public virtual void SetPercentage(float percentage)
    {
        if (percentage < _currentPercentage)
        {
            return;
        }

        _currentPercentage = percentage;
        LoadPercentageText?.Text = $"{(int)(Maths.Clamp01(percentage) * 100)}%";
        ImageLoading?.FillAmount = percentage;
        if (RectTransfromLoadingBar is { Rect: var bar } && RectTransformSpark is { } spark)
        {
            spark.LocalPosition = spark.LocalPosition with { X = Maths.Lerp(bar.XMin, bar.XMax, percentage) };
        }
    }

    protected override void OnCreate() => SetPercentage(0);
}
