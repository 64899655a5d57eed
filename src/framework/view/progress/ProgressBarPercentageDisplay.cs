/*
 * Listens to a bar only while its view is shown, and writes the current value when shown to catch
 * up on changes missed in between. A new target on an animated delta bar starts a tween that
 * counts from the last number shown; otherwise the value is written directly.
 */
using Quor.CustomUI.Progress;
using Quor.View;

namespace Assets.Scripts.Quor.CustomUI.Progress.Decorators;

/// <summary>Shows a bar's value as a percentage, counting towards it when the bar is a gliding delta bar.</summary>
public sealed class ProgressBarPercentageDisplay : AViewBehaviour
{
    private float _currentTweenTarget;
    private float _lastShownValue;

    public AProgressBarController? ProgressBarController { get; init; }

    public required Label ValueText { get; init; }

    /// <summary>
    /// Rounds to whole percents and does not limit the value: 0.256 gives 26% and 1.2 gives 120%.
    /// </summary>
    public static string GetPercentageString(float valueBetweenZeroOne) => $"{valueBetweenZeroOne * 100:0}%";

    public override void OnShowView(BaseParentViewBehaviour? parentView)
    {
        if (ProgressBarController is { } bar)
        {
            // Removing the handler first keeps it subscribed once, even if the view is shown twice
            // without being hidden.
            bar.OnChangeEvent -= OnProgressChanged;
            bar.OnChangeEvent += OnProgressChanged;
            DisplayPercentage(bar.Progress);
        }
    }

    public override void OnHideView(BaseParentViewBehaviour? parentView) =>
        ProgressBarController?.OnChangeEvent -= OnProgressChanged;

    public void DisplayPercentage(float valueBetweenZeroOne)
    {
        // Tween steps pass through here too, so a count that is cut short continues from the
        // number on screen.
        _lastShownValue = valueBetweenZeroOne;
        ValueText.Text = GetPercentageString(valueBetweenZeroOne);
    }

    private void OnProgressChanged(AProgressBarController bar)
    {
        if (bar is DeltaProgressBarController { Animate: true } delta && bar.Progress != _currentTweenTarget)
        {
            // Two tweens would otherwise write to the label in turn.
            Tweens.Kill(this);
            _currentTweenTarget = bar.Progress;
            Tweens.Between(_lastShownValue, bar.Progress, delta.Duration, DisplayPercentage).Eased(Ease.OutCubic).For(this);
        }
        else
        {
            DisplayPercentage(bar.Progress);
        }
    }
}
