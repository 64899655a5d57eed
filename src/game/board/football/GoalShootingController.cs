namespace Assets.Scripts.Board.Football;

/// <summary>Flies each kicked ball into the goal, shakes the goal and has the shooter paid.</summary>
public sealed class GoalShootingController : Component
{
    private static readonly int Impact = Animator.Id(nameof(Impact));

    public required SoccerGoal Goal { get; init; }

    /// <summary>What shakes on a hit.</summary>
    public Transform[] GoalGraphicTransforms { get; init; } = [];

    public Animator? GoalAnimator { get; init; }

    public float PunchPositionDuration { get; init; } = 0.2f;

    /// <summary>In world units.</summary>
    public float PunchPositionStrength { get; init; } = 2;

    public int PunchPositionVibrato { get; init; } = 1;

    public float PunchPositionElasticity { get; init; } = 1;

    /// <summary>Degrees clockwise from straight up.</summary>
    public MinMaxPair PunchPositionAngle { get; init; } = new(190, 250);

    public required SpawnPool ShotPool { get; init; }

    public required ITemplate<ShotOnGoal> ShotOnGoalTemplate { get; init; }

    protected override void OnEnable() => PuppetOnTrack.SignalShootAtGoal.AddListener(OnShotRequested);

    protected override void OnDisable() => PuppetOnTrack.SignalShootAtGoal.RemoveListener(OnShotRequested);

    private void OnShotRequested(PuppetOnTrack shooter, Vector3 startPos)
    {
        var pitch = GameMode.Active.EarningArea;
        ShotPool.Spawn(ShotOnGoalTemplate, Transform).Shoot(startPos, Goal.GetRandomTarget(), OnHit, OnFinished);

        void OnHit(bool isBarHit)
        {
            // After a change of mode the credit would go to an area that knows nothing of this shot.
            if (shooter.IsAlive() && GameMode.Current?.EarningArea == pitch)
            {
                ShakeGoal(isBarHit);
                EarningUnit.OnFinishReachedByAnyUnit.Dispatch(shooter);
            }
        }
    }

    private void OnFinished(ShotOnGoal instance) => ShotPool.Despawn(instance);

    private void ShakeGoal(bool isBarHit)
    {
        var sounds = GameMode.Active.GameModeSkin.SoundModel;
        GoalAnimator?.SetTrigger(Impact);
        Sound.Play(isBarHit ? sounds.BallHitBar : sounds.BallHitGoal);
        var punch = Maths.Direction(90 - PunchPositionAngle.RandomValue).XYZ() * PunchPositionStrength;
        foreach (var part in GoalGraphicTransforms)
        {
            part.TweenBlendablePunchPosition(punch, PunchPositionDuration, PunchPositionVibrato, PunchPositionElasticity);
        }
    }
}
