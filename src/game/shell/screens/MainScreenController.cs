/*
 * Carries the game mode through start-up and through mode changes, in two stages.
 * InitializeGameMode loads the save and initialises the mode over several frames;
 * InitializeRemainingGameModeBehaviours then sets up what depends on the mode. At start-up the
 * second stage runs from OnScreenOpened, while ChangeModeRoutine first resets the old mode and
 * then runs both behind the splash. Ready ties these together: a mode change waits for it, clears
 * it, and gets it back only in FinishModeChange.
 */
namespace Assets.Scripts.Shell.Screens;

/// <summary>The one playing screen. It brings the game mode up, a step a frame, and swaps it for another behind a splash.</summary>
public sealed class MainScreenController : DudeduBaseScreenController
{
    private const float SplashFadeInSeconds = 0.25f;
    private const float SplashHoldSeconds = 0.75f;
    private const float SplashFadeOutSeconds = 0.5f;

    // When the previous mode change ended, in unscaled time.
    private double _startTimestamp = double.MaxValue;

    /// <summary>Raised a frame after the screen gains focus.</summary>
    public static ConsumableSignal OnFocusReceived { get; } = new();

    public required GameMode GameMode { get; init; }

    public required PlayerProgressDisplay ProgressDisplay { get; init; }

    public required XPChunksManager XPChunksManager { get; init; }

    public Image? GameModeSplashScreen { get; init; }

    /// <summary>The screen has opened, and no initialisation or mode change is running.</summary>
    public bool Ready { get; private set; }

    public bool Initialized { get; private set; }

    public override IEnumerator InitializeScreen()
    {
        // The body of an iterator starts only when it is first stepped, so Ready is cleared here
        // too.
        Ready = false;
        GameMode.GameModeSkin.PreloadPoolTemplates();
        return InitializeGameMode();
    }

    /// <summary>The screen manager steps this by hand, so it yields nothing but frames.</summary>
    public IEnumerator InitializeGameMode()
    {
        Ready = false;
        var saves = GameMode.SaveData;
        // The save is loaded to its end before Initialize starts.
        for (var loading = saves.LoadAsync(); loading.MoveNext();)
        {
            yield return null;
        }

        for (var steps = GameMode.Initialize(); steps.MoveNext();)
        {
            yield return null;
        }
    }

    public override void OnScreenOpened()
    {
        base.OnScreenOpened();
        // Opening the screen again must not set these up twice.
        if (!Initialized)
        {
            InitializeRemainingGameModeBehaviours();
        }

        Ready = Initialized = true;
    }

    public override void OnScreenFocusChange(bool hasFocus)
    {
        base.OnScreenFocusChange(hasFocus);
        if (hasFocus)
        {
            DudeduGame.Instance?.DoOnNextFrame(() =>
            {
                // Focus may be lost again within that frame, so it is checked once more.
                if (HasFocus)
                {
                    OnFocusReceived.Dispatch();
                }
            });
        }
    }

    public void ChangeMode(GameModeDefinition gameModeDef) => StartRoutine(ChangeModeRoutine(gameModeDef));

    public IEnumerator ChangeModeRoutine(GameModeDefinition gameModeDef)
    {
        yield return Wait.Until(() => Ready);
        Ready = false;
        GameMode.OnGameModeStartChanging.Dispatch(gameModeDef);
        DudeduGame.EventAggregator?.Trigger(new EventGameModeTransition(Finished: false));

        var splash = GameModeSplashScreen;
        if (splash is not null)
        {
            ShowSplash(splash, gameModeDef.SplashScreen);
            yield return Wait.RealSeconds(SplashFadeInSeconds);
        }

        // The hold includes the time spent resetting and loading: if that takes 0.5 seconds, the
        // wait below adds 0.25, and if it takes a full second, nothing.
        var holdUntil = Time.RealSinceStart + SplashHoldSeconds;
        // The dependants are reset while the old mode is still in place, before the mode itself.
        ResetState();
        yield return GameMode.ResetState();
        GameMode.SetMode(gameModeDef);
        yield return InitializeGameMode();

        // The old mode's objects and its tune are garbage now. Full collections are rare, so they would lie in the heap for
        // hours. Collected in the background, they hold up no frame of the splash.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        yield return Wait.Until(() => Time.RealSinceStart >= holdUntil);

        // Done before the fade-out starts, so the splash still covers the displays while they are
        // set up.
        InitializeRemainingGameModeBehaviours();
        if (splash is null)
        {
            FinishModeChange();
        }
        else
        {
            splash.TweenAlpha(0, SplashFadeOutSeconds).OnComplete(FinishModeChange);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Gives other code, such as the event button, its way to this screen's ChangeMode.
        EventManager.Instance?.MainScreenController = this;
    }

    private static void ShowSplash(Image splash, Sprite? picture)
    {
        splash.Sprite = picture;
        splash.SceneObject.SetActive(true);
        splash.Transform.LocalScale = Vector3.One;
        splash.Transform.TweenScale(1.1f, 10).Eased(Ease.OutExpo);
        splash.Color = Color.White.WithAlpha(0);
        splash.TweenAlpha(1, SplashFadeInSeconds);
    }

    private void FinishModeChange()
    {
        // The zoom begun in ShowSplash lasts ten seconds, so it may still be running and is
        // stopped here.
        GameModeSplashScreen?.Transform.KillTweens();
        GameModeSplashScreen?.SceneObject.SetActive(false);
        Ready = true;
        // The timestamp starts at the maximum, so the first mode change makes up nothing. If one
        // change ended at 100 seconds and the next ends at 160, an active box manager is given 60.
        if (GameMode.UnitBoxManager.SceneObject.ActiveSelf && _startTimestamp < Time.UnscaledNow)
        {
            GameMode.UnitBoxManager.MakeUpLostTime((float)(Time.UnscaledNow - _startTimestamp));
        }

        _startTimestamp = Time.UnscaledNow;
        DudeduGame.EventAggregator?.Trigger(new EventGameModeTransition(Finished: true));
    }

    private void InitializeRemainingGameModeBehaviours()
    {
        ProgressDisplay.Initialize(GameMode);
        XPChunksManager.Initialize(GameMode);
        GameMode.OfflineEarningsManager.Initialize(GameMode);
        GameMode.StatisticsManager.Initialize(GameMode);
        ((DudeduTutorialsManager?)AGame.Service<ITutorialsManager>())?.StartIntroTutorialIfReady();
        GameMode.InitializeAnalytics();
    }

    private void ResetState()
    {
        // Runs in the reverse of the order in which these were initialised.
        GameMode.ResetAnalytics();
        GameMode.StatisticsManager.RequestResetState();
        GameMode.OfflineEarningsManager.RequestResetState();
        XPChunksManager.RequestResetState();
        ProgressDisplay.RequestResetState();
    }
}
