/*
 * Swaps in a pooled model when a skin is applied, and keeps its heading and stride in step with
 * the track. A skin without a run template leaves no model, and SetRunSpeed then does nothing.
 */
namespace Assets.Scripts.Board.Racers;

/// <summary>An animal that runs round the track as the animated model of its look.</summary>
public sealed class AnimalUnitOnTrack : ARunnerOnTrack
{
    private static readonly int SpeedMultiplierParameter = Animator.Id("SpeedMultiplier");

    private SceneNode? _model;
    private Animator? _modelAnimator;

    public required Transform TemplateParent { get; init; }

    /// <summary>Euler angles that turn the model to face right.</summary>
    public Vector3 RotationOffset { get; init; }

    protected override void ApplySkin(AUnitSkinDefinition skin)
    {
        base.ApplySkin(skin);
        // The old model goes back to the pool before its reference is overwritten.
        if (_model is not null)
        {
            Pools.UnitsOnTrack.Despawn(_model);
        }

        _model = skin is AnimalSkinDefinition { TrackRunTemplate: { } template }
            ? Pools.UnitsOnTrack.Spawn(template, TemplateParent)
            : null;
        _modelAnimator = _model?.GetInChildren<Animator>();
    }

    protected override void SetPositionBySample(SplineSample sample)
    {
        base.SetPositionBySample(sample);
        // The offset turns the model first, then the track's rotation is applied; the order
        // matters.
        Transform.LocalRotation = sample.Rotation * Rotations.FromEuler(RotationOffset);
    }

    protected override void SetRunSpeed(float trackSpeed) => _modelAnimator?.SetFloat(SpeedMultiplierParameter, trackSpeed);
}
