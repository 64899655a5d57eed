namespace Assets.Scripts.Board.Multipliers;

/// <summary>Something on screen that follows whether one of the current mode's boosts is running.</summary>
public abstract class ABoostWatcher : AAutoGameModeBehaviour
{
    private TemporaryMultiplier? _boost;

    protected abstract TemporaryMultiplier BoostOf(ABaseEarningArea area);

    protected abstract void Apply(bool running);

    protected static void Run(ParticleEmitter? particles, bool running)
    {
        if (!running)
        {
            particles?.Stop();
        }
        else if (particles is { IsPlaying: false })
        {
            particles.Play();
        }
    }

    protected override void OnGameModeLinked()
    {
        _boost = Mode.EarningArea is { } area ? BoostOf(area) : null;
        _boost?.SignalOnTimerStateChange.AddListener(OnStateChanged);
        Apply(_boost?.IsActive == true);
    }

    protected override void OnGameModeWillUnlink() => _boost?.SignalOnTimerStateChange.RemoveListener(OnStateChanged);

    private void OnStateChanged(TimerState state) => Apply(state == TimerState.Running);
}

/// <summary>Plays particles while the earnings multiplier runs.</summary>
public sealed class EarningsMultiplierParticlesActivator : ABoostWatcher
{
    public required ParticleEmitter ParticleSystem { get; init; }

    protected override TemporaryMultiplier BoostOf(ABaseEarningArea area) => area.EarningsMultiplier;

    protected override void Apply(bool running) => Run(ParticleSystem, running);
}

/// <summary>Plays particles while the turbo runs.</summary>
public sealed class TurboTrailController : ABoostWatcher
{
    public ParticleEmitter? ParticleSystem { get; init; }

    protected override TemporaryMultiplier BoostOf(ABaseEarningArea area) => area.DoubleSpeed;

    protected override void Apply(bool running) => Run(ParticleSystem, running);

    protected override void OnEnable()
    {
        base.OnEnable();

        // Hiding an emitter stops it, and pooled units are hidden between uses.
        Apply(GameMode?.EarningArea?.DoubleSpeed.IsActive == true);
    }
}
