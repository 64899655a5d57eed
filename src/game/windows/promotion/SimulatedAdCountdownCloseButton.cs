/*
 * Shows either the countdown or the close button, never both. Initialize picks one and may start
 * the CountDown routine, which swaps them when the time is up. It can be called again for the next
 * promotion, as it first stops the old routine and its tween.
 */
namespace Assets.Scripts.Windows.Promotion;

/// <summary>The close control of a promotion, which can count down before its button appears, as an ad's would.</summary>
public sealed class SimulatedAdCountdownCloseButton : Component
{
    private Routine? _countdown;

    /// <summary>In seconds.</summary>
    public int CountDownTime { get; init; } = 5;

    public required Button AssociatedButton { get; init; }

    /// <summary>A radial fill that empties.</summary>
    public required Image CountdownImage { get; init; }

    public required Label CountdownText { get; init; }

    public void Initialize(bool allowCountdown)
    {
        _countdown?.Stop();
        CountdownImage.KillTweens();
        // The caller and the promotion manager must both agree; without a manager the button shows
        // at once.
        var countsDown = allowCountdown && AGame.Service<CrossPromotionManager>() is { ShouldInjectedAdUseCountdown: true };
        ShowCloseButton(!countsDown);
        if (countsDown)
        {
            _countdown = StartRoutine(CountDown());
        }
    }

    private IEnumerator CountDown()
    {
        CountdownImage.FillAmount = 1;
        CountdownImage.TweenFill(0, CountDownTime).Eased(Ease.Linear);
        // With 5 seconds the label reads 05, 04, 03, 02, 01, and then the button appears. The
        // fixed zero suits times of one digit.
        for (var timer = CountDownTime; timer > 0; timer--)
        {
            CountdownText.Text = $"0{timer}";
            yield return Wait.Seconds(1);
        }

        ShowCloseButton(true);
    }

    private void ShowCloseButton(bool isShown)
    {
        CountdownImage.SceneObject.SetActive(!isShown);
        AssociatedButton.SceneObject.SetActive(isShown);
    }
}
