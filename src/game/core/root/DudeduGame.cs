/*
 * Gives the rest of the game one place to reach the managers, the event bus and the application
 * signals, and runs delayed callbacks as routines. Managers are absent until they hand themselves
 * in through the Register methods, which also publish them as services, whereas the bus, the hint
 * group and the signals exist from construction. The static shortcuts pass null on when the game
 * or a manager is missing, so callers have to allow for that.
 */
namespace Assets.Scripts.Core.Root;

/// <summary>The game's root: owns the event bus, the hint group and delayed calls that outlive every scene.</summary>
public sealed class DudeduGame : AGame
{
    /// <summary>
    /// Null when there is no game yet or the running one is of another type; all the shortcuts
    /// below inherit that null.
    /// </summary>
    public static new DudeduGame? Instance => AGame.Instance as DudeduGame;
    public static EventAggregator? EventAggregator => Instance?.GameEventAggregator;
    public static WindowManager? WindowMgr => Instance?.WindowManager;
    public static ScreenManager? ScreenMgr => Instance?.ScreenManager;
    public static WindowExtensions? WindowExt => Instance?.WindowExtensions;
    public static GameVersion? Version => Instance?.GameVersion;
    public static MutualExclusionGroup? HintMutexGroup => Instance?.HintMutualExclusionGroup;

    public ScreenManager? ScreenManager { get; private set; }
    public WindowManager? WindowManager { get; private set; }
    public WindowExtensions? WindowExtensions { get; private set; }
    public EventAggregator GameEventAggregator { get; } = new();
    public MutualExclusionGroup HintMutualExclusionGroup { get; } = new();
    public Signal<bool> SignalOnApplicationFocus { get; } = new();

    /// <summary>Raised after the pause handlers, so pending saves are already written.</summary>
    public Signal<bool> SignalOnApplicationPause { get; } = new();

    public Signal SignalOnApplicationQuit { get; } = new();

    protected override bool UseSurviveSceneLoads => true;

    public void RegisterScreenManager(ScreenManager screenManager)
    {
        ScreenManager = screenManager;
        RegisterService(screenManager);
    }

    /// <summary>
    /// Besides the manager, this publishes the event bus as a service. Code that finds the bus by
    /// service lookup, such as the avatar setter of the app data, therefore relies on this call,
    /// while the static shortcut does not.
    /// </summary>
    public void RegisterWindowManager(WindowManager windowManager)
    {
        WindowManager = windowManager;
        RegisterService(windowManager);
        RegisterService(GameEventAggregator);
    }

    public void RegisterWindowExtensions(WindowExtensions windowExtensions)
    {
        WindowExtensions = windowExtensions;
        RegisterService(windowExtensions);
    }

    /// <summary>Calls back after that much real time, whatever the time scale.</summary>
    public Routine WaitAndInvoke(float waitSeconds, Action? callback) =>
        StartRoutine(InvokeAfter(Wait.RealSeconds(waitSeconds), callback));

    /// <summary>Calls back after that many frames; with none to wait, inside this call.</summary>
    public Routine WaitAndInvoke(int waitNumFrames, Action? callback) => StartRoutine(InvokeAfterFrames(waitNumFrames, callback));

    public Routine DoOnEndOfFrame(Action? callback) => StartRoutine(InvokeAfter(Wait.EndOfFrame, callback));

    public Routine DoOnNextFrame(Action? callback) => WaitAndInvoke(1, callback);

    protected override string GetNameForInstanceCreation() => "[DudeduGame]";

    protected override void OnFocus(bool hasFocus) => SignalOnApplicationFocus.Dispatch(hasFocus);

    protected override void OnPause(bool paused)
    {
        base.OnPause(paused);
        SignalOnApplicationPause.Dispatch(paused);
    }

    /// <summary>
    /// The base class does its quit work first, so listeners run after it, in the same order as for
    /// a pause.
    /// </summary>
    protected override void OnQuit()
    {
        base.OnQuit();
        SignalOnApplicationQuit.Dispatch();
    }

    /// <summary>
    /// The wait runs to its end even when the callback is null.
    /// </summary>
    private static IEnumerator InvokeAfter(object wait, Action? callback)
    {
        yield return wait;
        callback?.Invoke();
    }

    private static IEnumerator InvokeAfterFrames(int frames, Action? callback)
    {
        // Each pass gives up one frame: with 2 the routine yields twice and calls back when
        // resumed the second time. Zero or a negative count skips the loop.
        for (var waited = 0; waited < frames; waited++)
        {
            yield return null;
        }

        callback?.Invoke();
    }
}
