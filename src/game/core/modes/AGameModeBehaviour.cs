namespace Assets.Scripts.Core.Modes;

/// <summary>A component that a game mode initialises and resets.</summary>
public abstract class AGameModeBehaviour : AViewBehaviour
{
    /// <summary>The linked mode; null before initialisation and after a reset.</summary>
    public GameMode? GameMode { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>The linked mode, for code that can only run while there is one.</summary>
    protected GameMode Mode => GameMode ?? throw new InvalidOperationException($"{GetType().Name} has no game mode.");

    public void Initialize(GameMode mode)
    {
        if (IsInitialized)
        {
            return;
        }

        GameMode = mode;
        Initialize();
        IsInitialized = true;
    }

    /// <summary>The stepped way to initialise: one step of the hook routine a frame, whatever the step yields.</summary>
    public IEnumerator InitializationRoutine(GameMode mode)
    {
        if (IsInitialized)
        {
            yield break;
        }

        GameMode = mode;
        for (var steps = InitializationRoutine(); steps.MoveNext();)
        {
            yield return null;
        }

        IsInitialized = true;
    }

    public void RequestResetState()
    {
        ResetState();
        GameMode = null;
        IsInitialized = false;
    }

    protected virtual void Initialize()
    {
    }

    protected virtual IEnumerator InitializationRoutine()
    {
        yield break;
    }

    protected abstract void ResetState();
}
