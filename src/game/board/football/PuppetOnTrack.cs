namespace Assets.Scripts.Board.Football;

/// <summary>A footballer, who picks up a ball on every lap and shoots it. The goal pays, not the end of the lap.</summary>
public sealed class PuppetOnTrack : ARunnerOnTrack
{
    /// <summary>The share of the lap at which he turns round and gets the ball.</summary>
    private const float CatchBallPos = 0.35f;

    /// <summary>The track speed at which the running animation plays as drawn.</summary>
    private const float NaturalPace = 1.25f;

    private static readonly int Running = Animator.Id(nameof(Running));
    private static readonly int HasBall = Animator.Id(nameof(HasBall));
    private static readonly int Kick = Animator.Id(nameof(Kick));
    private static readonly int RunSpeed = Animator.Id(nameof(RunSpeed));

    private float _kickBallPos;
    private bool _caughtBall;
    private bool _kickedBall;

    static PuppetOnTrack() => Runtime.OnStop(SignalShootAtGoal.RemoveAllListeners);

    /// <summary>Carries the shooter and the ball's world position.</summary>
    public static Signal<PuppetOnTrack, Vector3> SignalShootAtGoal { get; } = new();

    public required Animator PuppetAnimator { get; init; }

    public required PuppetView PuppetView { get; init; }

    /// <summary>The part that is mirrored until he has the ball.</summary>
    public required Transform PuppetTransform { get; init; }

    public required Transform BallTransform { get; init; }

    internal bool IsFlipped
    {
        get;
        private set
        {
            if (field != value)
            {
                field = value;
                PuppetTransform.LocalScale *= new Vector3(-1, 1, 1);
                PuppetView.LevelNumber?.Transform.LocalScale = new Vector3(value ? -1 : 1, 1, 1);
            }
        }
    }

    public override void Initialize(
        Spline track, GameMode gameMode, int level, float startPosition, bool isTurboTrailActive, bool isOnLoad)
    {
        PlanNextRound();
        if (startPosition < 0)
        {
            _caughtBall = _kickedBall = true;
            startPosition++;
        }

        base.Initialize(track, gameMode, level, startPosition, isTurboTrailActive, isOnLoad);
        PuppetAnimator.SetBool(Running, true);
        PuppetAnimator.SetBool(HasBall, false);
        PuppetAnimator.ResetTrigger(Kick);
    }

    public override void Simulate(float timeDelta)
    {
        base.Simulate(timeDelta);
        IsFlipped = CurrentPosition < CatchBallPos;
        if (_kickedBall)
        {
            return;
        }

        if (_caughtBall && CurrentPosition >= _kickBallPos)
        {
            KickBall();
        }
        else if (CurrentPosition >= CatchBallPos)
        {
            PuppetAnimator.SetBool(HasBall, true);
            _caughtBall = true;
        }
    }

    public void ShootAtGoal()
    {
        Sound.Play(GameMode.Active.GameModeSkin.SoundModel.BallKick);
        SignalShootAtGoal.Dispatch(this, BallTransform.Position);
        SetStartBoostActive(false);
    }

    protected override void OnRoundFinished()
    {
        // A long frame can carry him past the place of the kick, and the lap would go unpaid.
        if (!_kickedBall)
        {
            KickBall();
        }

        SetStartBoostActive(false);
        PlanNextRound();
    }

    protected override void ApplySkin(AUnitSkinDefinition skin) => PuppetView.ApplySkin(skin, null);

    protected override void SetRunSpeed(float trackSpeed) => PuppetAnimator.SetFloat(RunSpeed, trackSpeed / NaturalPace);

    private void KickBall()
    {
        PuppetAnimator.SetBool(HasBall, false);
        PuppetAnimator.SetTrigger(Kick);
        ShootAtGoal();
        _kickedBall = true;
    }

    private void PlanNextRound()
    {
        _kickBallPos = Rng.Range(0.7f, 0.72f);
        _caughtBall = _kickedBall = false;
    }
}
