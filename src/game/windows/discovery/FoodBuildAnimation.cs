/*
 * Serves the layers of a food view from a queue, so their order is fixed and a swipe only chooses
 * the side. Each attached layer sets the time of the next, and the last one starts a routine that
 * calls Finish after a short pause. IsFinished turns true only then, so between the last layer and
 * the end further attempts simply return false.
 */
namespace Assets.Scripts.Windows.Discovery;

/// <summary>Stacks a dish layer by layer, from alternating sides.</summary>
public sealed class FoodBuildAnimation : AUnitBuildAnimation
{
    private const float StartDelay = 1.35f;
    private const float AutoAttachDelay = 1f / 3;
    private const float FinishDelay = 0.5f;

    private static readonly int AnimatorHashImpact = Animator.Id("Impact");
    private static readonly int AnimatorHashImpactHeavy = Animator.Id("ImpactHeavy");
    private static readonly int AnimatorHashStart = Animator.Id("Start");
    private static readonly int AnimatorHashFinish = Animator.Id("Finish");

    private Queue<FoodLayer> _remainingLayers = [];
    private Animator? _buildAnimator;
    /// <summary>
    /// Lets a new build stop the pending end of the previous one, and tells DoBeforeFirstAttach
    /// that an end is already on its way.
    /// </summary>
    private Routine? _finishing;
    private bool _isFinished;
    private bool _nextComponentFromRight;

    public SoundClip? FinalSound { get; init; }

    public override float InitialDelay => 0.21f;

    public override void InitializeForUnit(AUnitSkinDefinition unitSkin, AUnitView unitView, Animator? buildAnimator)
    {
        _finishing?.Stop();
        (_buildAnimator, _finishing, _isFinished, _nextComponentFromRight) = (buildAnimator, null, false, false);
        // A queue of its own, so that taking layers out does not empty the view's collection.
        _remainingLayers = new(((AFoodView)unitView).ContentLayers);
        // The first layer comes by itself after 0.21 + 1.35 = 1.56 seconds.
        NextAutoAttach = Time.UnscaledNow + InitialDelay + StartDelay;

        // The pool may hand out a dish and layers whose animations were skipped in their last use.
        _buildAnimator?.Enabled = true;
        foreach (var layer in _remainingLayers)
        {
            layer.Animator?.Enabled = true;
        }
    }

    public override void DoBeforeFirstAttach()
    {
        _buildAnimator?.SetTrigger(AnimatorHashStart);
        // Ends a dish without layers, but not one whose layers were all swiped on before this
        // call, since its end is already scheduled or done.
        if (_remainingLayers.Count == 0 && _finishing is null && !_isFinished)
        {
            Finish();
        }
    }

    /// <summary>
    /// Angles from 0 to 180 come from the right and negative ones from the left: 90 is right, -90
    /// is left.
    /// </summary>
    public override bool TryAttachComponentAtAngle(float angle) => AttachLayer(fromRight: angle is >= 0 and <= 180);

    public override bool AttachNextComponent() => AttachLayer(_nextComponentFromRight);

    public override bool IsFinished() => _isFinished;

    private bool AttachLayer(bool fromRight)
    {
        if (!_remainingLayers.TryDequeue(out var layer))
        {
            return false;
        }

        var impact = layer.IsHeavyImpact ? AnimatorHashImpactHeavy : AnimatorHashImpact;
        layer.PlayAttachAnim(fromRight, () => _buildAnimator?.SetTrigger(impact));
        // Alternates from the side last used, swipes included.
        _nextComponentFromRight = !fromRight;
        NextAutoAttach = Time.UnscaledNow + AutoAttachDelay + layer.AdditionalAttachDelay;
        if (_remainingLayers.Count == 0)
        {
            // Runs on the game instance, as this asset is no component of the window.
            _finishing = DudeduGame.Instance?.StartRoutine(FinishRoutine());
        }

        return true;
    }

    private IEnumerator FinishRoutine()
    {
        yield return Wait.Seconds(FinishDelay);
        Finish();
    }

    private void Finish()
    {
        // A dish whose window has closed lies in the pool, where a trigger would wait for its next use.
        if (_buildAnimator is not { IsActiveAndEnabled: false })
        {
            // Also reached without an animator: the sound plays and only the trigger is left out.
            Sound.Play(FinalSound);
            _buildAnimator?.SetTrigger(AnimatorHashFinish);
        }

        _isFinished = true;
        SignalOnComplete.Dispatch();
    }
}
