namespace Assets.Scripts.Mobile;

/// <summary>
/// Shows the last seconds before an interstitial, and keeps what it shows while the cooldown is paused. A player who may not be
/// shown one yet sees no countdown, which would otherwise stand at nought with nothing to follow.
/// </summary>
public sealed class InterstitialCountdownDisplay : Component
{
    private bool _isRefreshing;

    public required CanvasGroup CanvasGroup { get; init; }

    public required Label CountdownNumberTxt { get; init; }

    public int LastXSeconds { get; init; } = 10;

    public float AlphaWhenActive { get; init; } = 0.6f;

    public InterstitialDisplayManager? InterstitialDisplayManager { get; private set; }

    public void SetInitialState() => SetCountdownNumber(-1);

    public void UpdateState()
    {
        if (InterstitialDisplayManager is not { } manager || manager.Cooldown.IsRunning == _isRefreshing)
        {
            return;
        }

        _isRefreshing = manager.Cooldown.IsRunning;
        if (_isRefreshing)
        {
            manager.OnRemainingCooldownSecondsChanged.AddListener(SetCountdownNumber);
            SetCountdownNumber(manager.Countdown);
        }
        else
        {
            manager.OnRemainingCooldownSecondsChanged.RemoveListener(SetCountdownNumber);
        }
    }

    public void SetCountdownNumber(int countdownRemaining)
    {
        var isVisible = countdownRemaining >= 0 && countdownRemaining <= LastXSeconds
            && InterstitialDisplayManager?.IsUserEligible() != false;
        CanvasGroup.Alpha = isVisible ? AlphaWhenActive : 0;
        if (isVisible)
        {
            CountdownNumberTxt.Text = $"{countdownRemaining}s";
        }
    }

    protected override void OnFirstFrame()
    {
        SetInitialState();
        InterstitialDisplayManager = AGame.Service<InterstitialDisplayManager>();
        InterstitialDisplayManager?.Cooldown.SignalExpireTimeChanged.AddListener(UpdateState);
        UpdateState();
    }

    protected override void OnDestroy()
    {
        InterstitialDisplayManager?.Cooldown.SignalExpireTimeChanged.RemoveListener(UpdateState);
        InterstitialDisplayManager?.OnRemainingCooldownSecondsChanged.RemoveListener(SetCountdownNumber);
    }
}
