/*
 * Pays for a tap on the runner and then keeps it consumed until its strip section resets. OnClick
 * closes it to further taps, plays an animation, changes the scenery's speed, and shows and
 * credits the payout. ResetState undoes this, both on the section's signal and when the component
 * is disabled. Separately, a change in earnings per second refreshes the walking speed.
 */
namespace Assets.Scripts.Features.Bonuses;

/// <summary>
/// A runner in the scrolling scenery that pays some minutes of earnings when tapped, once each time it comes by.
/// </summary>
public sealed class ClickableBonus : Component
{
    /// <summary>
    /// Always set together with BlocksRaycasts: that one stops the touches, this one is what
    /// OnClick checks.
    /// </summary>
    private bool _isAvailable = true;

    public required Button Button { get; init; }
    public Animator? Animator { get; init; }
    public required CanvasGroup CanvasGroup { get; init; }
    public required ProceduralStripSection Section { get; init; }

    /// <summary>Shows the payout.</summary>
    public required FinishLine FinishLine { get; init; }

    public AnimatorParameter AnimParamIsConsumed { get; init; } = new("IsConsumed");
    public AnimatorParameter AnimParamExplType { get; init; } = new("ExplType");
    public AnimatorParameter AnimParamWalkOffset { get; init; } = new("WalkOffset");
    public AnimatorParameter AnimParamWalkSpeedMultiplier { get; init; } = new("WalkSpeedMultiplier");

    /// <summary>The highest index among the animations of a tapped runner.</summary>
    public int MaxExplType { get; init; } = 2;

    public float TimeSkipRewardMinMinutes { get; init; } = 1.5f;
    public float TimeSkipRewardMaxMinutes { get; init; } = 5;

    /// <summary>The scenery's speed under a walking runner.</summary>
    public required AReferencedFloat AliveSpeed { get; init; }

    /// <summary>The scenery's speed under a tapped one.</summary>
    public required AReferencedFloat DeadSpeed { get; init; }

    public required AReferencedFloat BaseTanksSpeed { get; init; }

    protected override void OnEnable()
    {
        Button.Clicked.AddListener(OnClick);
        Section.SignalOnResetState.AddListener(ResetState);
        GameMode.Current?.EarningArea?.OnEarningsPerSecondChanged.AddListener(UpdateRunSpeed);
    }

    protected override void OnDisable()
    {
        // A runner disabled after a tap is made available here, so it does not come back consumed.
        ResetState();
        Button.Clicked.RemoveListener(OnClick);
        Section.SignalOnResetState.RemoveListener(ResetState);
        GameMode.Current?.EarningArea?.OnEarningsPerSecondChanged.RemoveListener(UpdateRunSpeed);
    }

    private void OnClick()
    {
        // Without an earning area the tap ends before anything is consumed, so the runner can
        // still be tapped.
        if (!_isAvailable || GameMode.Current?.EarningArea is not { } area)
        {
            return;
        }

        // Closed before the payout, so a second tap cannot be paid.
        _isAvailable = CanvasGroup.BlocksRaycasts = false;
        // The + 1 lets MaxExplType itself be drawn: with 2 the result is 0, 1 or 2.
        Animator?.SetInt(AnimParamExplType, Rng.Range(0, MaxExplType + 1));
        Animator?.SetBool(AnimParamIsConsumed, true);

        // Worked out once, so the amount shown at the finish line equals the amount credited.
        var payout = area.ComputeEarningsAfterTimeSkip(Rng.Range(TimeSkipRewardMinMinutes, TimeSkipRewardMaxMinutes)).Currency;
        // Rescales the section from the walking speed to the tapped one: 2 over 4 gives 0.5.
        // AliveSpeed must not be 0.
        Section.SpeedMultiplier = DeadSpeed.Value / AliveSpeed.Value;
        FinishLine.FinishReached(null, payout);
        Currency.Main.AddCurrency(payout, Transform.Position, save: true);
    }

    private void ResetState()
    {
        _isAvailable = CanvasGroup.BlocksRaycasts = true;
        Animator?.SetBool(AnimParamIsConsumed, false);
        // Draws a new walk offset at each reset, so runners need not move in step.
        Animator?.SetFloat(AnimParamWalkOffset, Rng.Value);
        UpdateRunSpeed();
        Section.SpeedMultiplier = 1;
    }

    /// <summary>
    /// Varies the speed ratio by up to a tenth either way: speeds of 6 and 4 give 1.5, so the
    /// result lies between 1.35 and 1.65. The factor is drawn anew on each call.
    /// </summary>
    private void UpdateRunSpeed() =>
        Animator?.SetFloat(AnimParamWalkSpeedMultiplier, Rng.Range(0.9f, 1.1f) * DeadSpeed.Value / BaseTanksSpeed.Value);
}
