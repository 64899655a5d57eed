namespace Assets.Scripts.Core.Modes;

/// <summary>A component that follows whichever mode is current, and is unlinked for the length of a switch.</summary>
public abstract class AAutoGameModeBehaviour : AViewBehaviour
{
    public GameMode? GameMode { get; private set; }

    /// <summary>The linked mode, for code that can only run while there is one.</summary>
    protected GameMode Mode => GameMode ?? throw new InvalidOperationException($"{GetType().Name} has no game mode.");

    protected override void OnCreate()
    {
        base.OnCreate();
        GameMode.OnGameModeStartChanging.AddListener(OnStartChanging);
        GameMode.OnGameModeChanged.AddListener(Relink);
        Relink();
    }

    protected override void OnDestroy()
    {
        Unlink();
        GameMode.OnGameModeStartChanging.RemoveListener(OnStartChanging);
        GameMode.OnGameModeChanged.RemoveListener(Relink);
        base.OnDestroy();
    }

    protected virtual void OnGameModeLinked()
    {
    }

    /// <summary>Runs while <see cref="GameMode"/> is still the old mode.</summary>
    protected virtual void OnGameModeWillUnlink()
    {
    }

    private void OnStartChanging(GameModeDefinition next) => Unlink();

    private void Unlink()
    {
        if (GameMode is not null)
        {
            OnGameModeWillUnlink();
            GameMode = null;
        }
    }

    private void Relink()
    {
        Unlink();
        if (GameMode.Current is { } current)
        {
            GameMode = current;
            OnGameModeLinked();
        }
    }
}
