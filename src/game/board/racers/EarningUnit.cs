namespace Assets.Scripts.Board.Racers;

/// <summary>A unit's way round its lap. By itself it shows nothing, which is all that modes without a track need.</summary>
public class EarningUnit : Component, IPooled
{
    private const float StartBoostMultiplier = 2;

    static EarningUnit() => Runtime.OnStop(OnFinishReachedByAnyUnit.RemoveAllListeners);

    /// <summary>A unit has earned a lap's pay.</summary>
    public static Signal<EarningUnit> OnFinishReachedByAnyUnit { get; } = new();

    /// <summary>Raised by the earning area with what it has paid for this unit's lap.</summary>
    public Signal<CurrencyAmount> OnFinishReachedByThisUnit { get; } = new();

    public ParticleEmitter? StartBoostParticles { get; init; }

    public int Level { get; private set; }

    /// <summary>The lap time without any boost.</summary>
    public float SecPerLoop { get; private set; }

    /// <summary>From 0 to 1 along the lap.</summary>
    public float CurrentPosition { get; private set; } = 0.5f;

    public bool IsTurboActive { get; private set; }

    /// <summary>Sending or tapping a unit doubles its speed until its lap ends.</summary>
    public bool IsStartBoostActive { get; private set; }

    public bool IsTurboVisualActive => IsTurboActive || IsStartBoostActive;

    public virtual void Initialize(GameMode gameMode, int level, float startPosition, bool isTurboTrailActive, bool isOnLoad)
    {
        Level = level;
        SecPerLoop = GetUnitSpeed(gameMode, level);
        CurrentPosition = startPosition;
        IsTurboActive = isTurboTrailActive;
        SetStartBoostActive(!isTurboTrailActive && !isOnLoad);
        Simulate(0);
    }

    public virtual void Simulate(float timeDelta)
    {
        if (SecPerLoop <= 0)
        {
            return;
        }

        CurrentPosition += (IsStartBoostActive ? timeDelta * StartBoostMultiplier : timeDelta) / SecPerLoop;
        while (CurrentPosition > 1)
        {
            CurrentPosition--;
            OnRoundFinished();
        }
    }

    public virtual void SetTurboActive(bool active)
    {
        IsTurboActive = active;
        if (active)
        {
            SetStartBoostActive(false);
        }
        else
        {
            SetTurboVisualsActive(IsStartBoostActive);
        }
    }

    public virtual void OnSpawned(SpawnPool pool)
    {
    }

    public virtual void OnDespawned(SpawnPool pool)
    {
    }

    protected virtual float GetUnitSpeed(GameMode gameMode, int level) => gameMode.Economy.GetUnitSpeed(level);

    protected virtual void OnRoundFinished()
    {
        SetStartBoostActive(false);
        OnFinishReachedByAnyUnit.Dispatch(this);
    }

    protected virtual void SetTurboVisualsActive(bool active)
    {
    }

    protected void SetStartBoostActive(bool active)
    {
        IsStartBoostActive = active;
        if (active)
        {
            StartBoostParticles?.Play();
        }
        else
        {
            StartBoostParticles?.Stop();
        }

        SetTurboVisualsActive(IsTurboVisualActive);
    }
}
