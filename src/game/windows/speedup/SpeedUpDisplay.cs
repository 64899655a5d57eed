namespace Assets.Scripts.Windows.SpeedUp;

public sealed record EventNitroActivated : IEvent;

/// <summary>The gauge of the speed-up window, which shows how much turbo time is stacked.</summary>
public sealed class SpeedUpDisplay : AViewBehaviour
{
    private static readonly int Active = Animator.Id(nameof(Active));
    private static readonly int Nitro = Animator.Id(nameof(Nitro));

    private SpeedMultiplier? _speedEffect;

    public required Label TimeRemainingDisplay { get; init; }

    public Label? NitroTimeRemainingDisplay { get; init; }

    public required Image TimeRemainingBar { get; init; }

    public required Animator BottleAnimator { get; init; }

    public NitroDisplayController? NitroDisplay { get; init; }

    /// <summary>The bar's fill with no time left.</summary>
    public float RangeMin { get; init; }

    /// <summary>The bar's fill with the most time that can be stacked.</summary>
    public float RangeMax { get; init; } = 1;

    public Transform? Arrow { get; init; }

    public float ArrowRotationMin { get; init; }

    public float ArrowRotationMax { get; init; } = 1;

    public bool NitroActive { get; set; }

    public void Prepare(SpeedMultiplier speedMultiplier)
    {
        _speedEffect = speedMultiplier;
        NitroDisplay?.Initialize(speedMultiplier);
    }

    public void UpdateTimeDisplay(double secondsRemaining)
    {
        var seconds = (float)secondsRemaining;
        var share = Maths.Clamp01(seconds / SpeedMultiplier.MaxDuration);
        TimeRemainingDisplay.Text = DateTimeHelper.TimeToIntervalDigital(seconds, ":") is { Length: > 0 } time ? time : "00:00";
        TimeRemainingBar.FillAmount = Maths.Lerp(RangeMin, RangeMax, share);
        Arrow?.LocalAngle = Maths.Lerp(ArrowRotationMin, ArrowRotationMax, share);

        var wasNitro = NitroActive;
        NitroActive = _speedEffect?.IsNitroActive() == true;

        // Set every time, because an animator forgets its parameters while its window is hidden.
        BottleAnimator.SetBool(Active, seconds > 0);
        BottleAnimator.SetBool(Nitro, NitroActive);
        if (!NitroActive)
        {
            return;
        }

        NitroTimeRemainingDisplay?.Text =
            DateTimeHelper.TimeToIntervalDigital(Math.Max(0, seconds - _speedEffect!.GetNitroThreshold()), ":");
        if (!wasNitro)
        {
            DudeduGame.EventAggregator?.Trigger(new EventNitroActivated());
        }
    }
}
