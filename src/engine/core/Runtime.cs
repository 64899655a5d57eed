using System.Diagnostics;
using System.Globalization;

namespace Dudedu.Engine;

/// <summary>The frame and the application's life cycle, as every host drives them.</summary>
public static class Runtime
{
    private static readonly List<Action>[] Systems = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    private static readonly List<Action> Resets = [];
    private static readonly Queue<SceneNode> Doomed = [];

    // On the clock of Stopwatch.GetTimestamp, or 0 until this run's quit has come that far.
    private static long _quitBegan;
    private static long _quitDeadline;

    /// <summary>When this run's <see cref="Quit"/> began, on the clock of <see cref="Stopwatch.GetTimestamp"/>; any thread may ask.</summary>
    public static long? QuitBegan => Volatile.Read(ref _quitBegan) is var began and not 0 ? began : null;

    /// <summary>
    /// When the quit stops waiting for the disk, on the same clock: <see cref="SaveJournal.QuitWaitSeconds"/> after its pause
    /// and its hooks are done; null until then. A host that must end the process whatever holds the quit gives it this long.
    /// </summary>
    public static long? QuitDeadline => Volatile.Read(ref _quitDeadline) is var deadline and not 0 ? deadline : null;

    /// <summary>Runs an engine system in every frame from now on. Call it once, from a static constructor.</summary>
    public static void AddSystem(FramePhase phase, Action system) => Systems[(int)phase].Add(system);

    /// <summary>Clears class-wide state at every <see cref="Stop"/>. Call it once, from a static constructor.</summary>
    public static void OnStop(Action reset)
    {
        lock (Resets)
        {
            Resets.Add(reset);
        }
    }

    public static void Start(Host host)
    {
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        Host.Current = host;
        (_quitBegan, _quitDeadline) = (0, 0);
        MainThread.Claim();
        App.Reset();
        Time.Reset();
        Rng.Seed(host.Seed);
        if (SaveJournal.Recover(host.DataFolder, out var level) is { } recovered)
        {
            Log.Write(level, recovered);
        }

        Preferences.Load();
    }

    /// <summary>Runs one frame. A host that shows nothing passes no <paramref name="draw"/>.</summary>
    public static void RunFrame(Action? draw = null)
    {
        Time.BeginFrame();
        App.BeginFrame();
        RunningComponents.Compact();
        MainThread.RunPosted();
        Scenes.RunNextOperation();
        Run(FramePhase.Input);
        RunningComponents.RunFirstFrames();
        RunningComponents.Run(Hook.Frame);
        Routine.RunFrame();
        Run(FramePhase.Animation);
        RunningComponents.RunFirstFrames();
        RunningComponents.Run(Hook.LateFrame);
        Run(FramePhase.Layout);
        Run(FramePhase.Draw);
        if (draw is not null)
        {
            Log.Guard(draw);
        }

        RunEndOfFrame();
    }

    public static void SetFocus(bool focused)
    {
        if (App.IsFocused != focused)
        {
            App.IsFocused = focused;
            if (!focused)
            {
                Pointer.CancelAll();
            }

            Broadcast(Hook.Focus, focused);
        }
    }

    /// <summary>Pausing runs one more end-of-frame pass, so that what the pause hooks marked for saving is written with the settings.</summary>
    public static void SetPaused(bool paused)
    {
        if (App.IsPaused == paused)
        {
            return;
        }

        App.IsPaused = paused;
        Broadcast(Hook.Pause, paused);
        if (paused)
        {
            Preferences.Save();
            RunEndOfFrame();
        }
    }

    /// <summary>
    /// Sends pause, unless already paused, and then quit. No frame may follow. It waits for the disk a few seconds at most;
    /// the log names the saves that were not written by then.
    /// </summary>
    public static void Quit()
    {
        if (App.IsQuitting)
        {
            return;
        }

        Volatile.Write(ref _quitBegan, Stopwatch.GetTimestamp());
        SetPaused(true);
        App.IsQuitting = true;
        Broadcast(Hook.Quit);
        var waiting = Stopwatch.StartNew();
        var limit = TimeSpan.FromSeconds(SaveJournal.QuitWaitSeconds);
        Volatile.Write(ref _quitDeadline, Stopwatch.GetTimestamp() + (long)(limit.TotalSeconds * Stopwatch.Frequency));
        Background.WaitForAll(limit);
        Log.Guard(App.Closing.Dispatch);
        Preferences.Save();
        SaveJournal.Finish(limit > waiting.Elapsed ? limit - waiting.Elapsed : TimeSpan.Zero);
    }

    /// <summary>Destroys everything and clears the engine's state, ready for another <see cref="Start"/>.</summary>
    public static void Stop()
    {
        App.IsQuitting = true;
        Background.WaitForAll();
        Scenes.Reset();
        Routine.Reset();
        Catalog.Reset();
        MainThread.Reset();
        Doomed.Clear();
        foreach (var reset in Resets.ToArray())
        {
            reset();
        }
    }

    internal static void DestroyLater(SceneNode node) => Doomed.Enqueue(node);

    private static void RunEndOfFrame()
    {
        Routine.RunEndOfFrame();
        Run(FramePhase.EndOfFrame);
        while (Doomed.TryDequeue(out var node))
        {
            node.DestroyNow();
        }

        SaveJournal.Commit();
    }

    private static void Run(FramePhase phase)
    {
        var systems = Systems[(int)phase];
        for (var i = 0; i < systems.Count; i++)
        {
            Log.Guard(systems[i]);
        }
    }

    private static void Broadcast(Hook hook, bool flag = false)
    {
        foreach (var component in Scenes.FindAll<Component>())
        {
            component.Call(hook, flag);
        }
    }
}

/// <summary>The moments of a frame at which engine systems run.</summary>
public enum FramePhase
{
    /// <summary>Before any hook.</summary>
    Input,

    /// <summary>After frame hooks and routines, before late hooks.</summary>
    Animation,

    /// <summary>After late hooks.</summary>
    Layout,

    /// <summary>After layout, just before the host draws.</summary>
    Draw,

    /// <summary>After end-of-frame routines, before deferred destruction.</summary>
    EndOfFrame,
}
