using System.Runtime.InteropServices;
using Dudedu.Content;
using Dudedu.Engine.Platform.StandIns;
using static SDL.SDL3;

namespace Dudedu.Desktop;

/// <summary>Runs the game in a window, from claiming the save folder to the last save.</summary>
internal static partial class DesktopGame
{
    /// <summary>How often a minimised game looks for due notifications and signals.</summary>
    private const int PausedPollMilliseconds = 250;

    private static readonly TimeSpan LongestWaitForSaves = TimeSpan.FromSeconds(4);

    /// <summary>How long a signal waits for the start to reach the runtime, which it can end in order.</summary>
    private static readonly TimeSpan LongestWaitForRuntime = TimeSpan.FromSeconds(3);

    /// <summary>How long a signal gives the main thread of a game that runs to begin the quit.</summary>
    private static readonly TimeSpan LongestWaitForQuit = TimeSpan.FromSeconds(1);

    /// <summary>What a quit may take once it has stopped waiting for the disk: its last lines, and the ending of the process.</summary>
    private static readonly TimeSpan QuitsLastMoment = TimeSpan.FromSeconds(0.5);

    private static readonly ManualResetEventSlim Saved = new();
    private static readonly ManualResetEventSlim RuntimeStarted = new();

    /// <summary>Whether a signal asked the game to end; starting the runtime forgets an earlier <see cref="App.Quit"/>.</summary>
    private static volatile bool _signalled;

    private static int _ending;

    /// <summary>False when a fault of the window ended the game; it is saved all the same.</summary>
    public static bool Play(Options options)
    {
        // Taken over first, so that a signal at any moment ends the game, in order once the runtime has started; until the
        // frames run, it is remembered.
        using var interrupt = QuitOn(PosixSignal.SIGINT);
        using var terminate = QuitOn(PosixSignal.SIGTERM);
        using var hangUp = QuitOn(PosixSignal.SIGHUP);
        GameWindow.FindDisplay();
        using var folder = SaveFolder.Claim(options.DataFolder ?? SaveFolder.DefaultPath);
        using var log = new LogFile(folder.FullPath, disk: folder.Disk);
        folder.Notes.ForEach(note => Log.Write(note.Level, note.Text));

        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Log.Error($"[Desktop] {crash.ExceptionObject}");

        var lifecycle = new Lifecycle(TimeProvider.System);
        var schedule = new NotificationSchedule();
        Runtime.Start(CreateHost(options, folder, lifecycle, schedule));
        RuntimeStarted.Set();

        // A signal while the start was held ends it here, with what the start recovered saved, and no window.
        if (_signalled)
        {
            try
            {
                lifecycle.Quit();
            }
            finally
            {
                Saved.Set();
            }

            Log.Info("[Desktop] Closed before the window opened");
            return true;
        }

        using var window = OpenWindow(folder);
        using var audio = AudioDevice.TryOpen();
        using var notifications = new DesktopNotifications(schedule, window);
        Log.Info($"[Desktop] {App.ProductName} {App.Version}, drawing with {window.DrawingMethod}, saves in {folder.FullPath}");

        GameContent.Start();
        try
        {
            RunFrames(lifecycle, window, audio, notifications);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return false;
        }
        finally
        {
            lifecycle.Quit();
            Saved.Set();
        }

        Log.Info("[Desktop] Closed");
        return true;
    }

    /// <summary>Opens the window; a start that cannot open one is refused, and lets go of the folder as a refused start does.</summary>
    private static GameWindow OpenWindow(SaveFolder folder)
    {
        try
        {
            return GameWindow.Open();
        }
        catch (StartupException)
        {
            folder.Refuse();
            throw;
        }
    }

    private static void RunFrames(Lifecycle lifecycle, GameWindow window, AudioDevice? audio, DesktopNotifications notifications)
    {
        var events = new WindowEvents(window, lifecycle);
        var pacer = new FramePacer();
        Action draw = window.Draw;
        Action notify = notifications.Update;
        for (events.Deliver(); !App.QuitRequested; events.Deliver())
        {
            audio?.SetPaused(App.IsPaused);
            if (App.IsPaused)
            {
                WindowEvents.WaitForOne(PausedPollMilliseconds);
            }
            else
            {
                window.PrepareFrame();
                lifecycle.RunFrame(draw);
                pacer.WaitForNextFrame();
            }

            Log.Guard(notify);
        }
    }

    private static Host CreateHost(Options options, SaveFolder folder, Lifecycle lifecycle, NotificationSchedule schedule)
    {
        var device = new DesktopDevice();
        var links = new Links(Settings.StorePage, Browse);
        var host = new Host
        {
            Clock = lifecycle.Clock,
            Seed = Random.Shared.Next(),
            DataFolder = folder.FullPath,
            DeviceId = folder.LoadDeviceId(),
        };
        return host
            .Provide<IRemoteConfigService>(new FileRemoteConfig(options.RemoteConfigFile ?? FileRemoteConfig.ShippedFile))
            .Provide<IAnalyticsSdk>(new AnalyticsFile(folder.FullPath, folder.Disk))
            .Provide<INotifications>(schedule)
            .Provide<IImageDownloads>(new HttpImages())
            .Provide<ILinks>(links)
            .Provide<IInstalledApps>(links)
            .Provide<IVibrator>(device)
            .Provide<IDeviceTime>(device)
            .Provide<IRecorder>(device)
            .Provide<IReachability>(device);
    }

    private static void Browse(Uri page)
    {
        if (!SDL_OpenURL(page.AbsoluteUri))
        {
            Log.Warning($"[Desktop] Cannot open {page.AbsoluteUri}: {SDL_GetError()}");
        }
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        _signalled = true;
        App.Quit();
        EndAtTheLatest(signal);

        // When its console closes or the user logs off, Windows ends the process as soon as this handler returns.
        if (OperatingSystem.IsWindows() && RuntimeStarted.Wait(LongestWaitForRuntime))
        {
            Saved.Wait(LongestWaitForSaves);
        }
    });

    /// <summary>
    /// Ends the process once the signal has given it as long as a quit takes, whatever holds it: a call to the disk that
    /// hangs, on the main thread or in the system's ending of the process, would otherwise keep it for as long as the
    /// call. It says what it leaves. A start that has not reached the runtime within its wait ends as the signal would,
    /// with no window: nothing of the game has run, and what the folder's recovery does, a kill leaves whole.
    /// </summary>
    private static void EndAtTheLatest(PosixSignal signal)
    {
        if (Interlocked.Exchange(ref _ending, 1) == 1)
        {
            return;
        }

        var code = 128 + signal switch
        {
            PosixSignal.SIGHUP => 1,
            PosixSignal.SIGINT => 2,
            _ => 15,
        };
        new Thread(() =>
        {
            var signalledAt = System.Diagnostics.Stopwatch.GetTimestamp();
            var since = System.Diagnostics.Stopwatch.StartNew();
            if (!RuntimeStarted.Wait(LongestWaitForRuntime))
            {
                EndNow(code, $"[Desktop] Ending at once: the start is still held {since.Elapsed.TotalSeconds:0.0} s after the " +
                    "signal, as by a disk that does not answer; nothing of the game has run yet", logged: false);
            }

            var runtimeStarted = since.Elapsed;
            TimeSpan End() => EndOfQuit(runtimeStarted, Since(signalledAt, Runtime.QuitBegan), Since(signalledAt, Runtime.QuitDeadline));
            while (!Saved.Wait(TimeSpan.FromMilliseconds(50)))
            {
                if (since.Elapsed >= End())
                {
                    EndNow(code, $"[Desktop] Ending at once, {since.Elapsed.TotalSeconds:0.0} s after the signal, with " +
                        (SaveJournal.Pending() ?? "every save on the disk"), logged: true);
                }
            }

            // Once the quit is done, only the system's ending of the process is left, which a hung call can hold too.
            var left = End() - since.Elapsed;
            Thread.Sleep((left > TimeSpan.Zero ? left : TimeSpan.Zero) + QuitsLastMoment);
            EndNow(0, null, logged: true);
        })
        { IsBackground = true, Name = "Ending" }.Start();
    }

    /// <summary>
    /// How long after the signal a game that runs may live, each moment given since the signal: its main thread has
    /// <see cref="LongestWaitForQuit"/> from the start of the runtime, or the signal if later, to begin the quit; the quit
    /// then has its own wait for the disk, which begins once its pause and hooks are done, and a moment after it. A pause or
    /// a hook that never ends gets as long as the wait would.
    /// </summary>
    internal static TimeSpan EndOfQuit(TimeSpan runtimeStarted, TimeSpan? quitBegan, TimeSpan? quitDeadline) =>
        quitDeadline is { } deadline ? deadline + QuitsLastMoment
        : quitBegan is { } began ? began + TimeSpan.FromSeconds(SaveJournal.QuitWaitSeconds) + QuitsLastMoment
        : runtimeStarted + LongestWaitForQuit;

    private static TimeSpan? Since(long signalledAt, long? moment) =>
        moment is { } at ? System.Diagnostics.Stopwatch.GetElapsedTime(signalledAt, at) : null;

    /// <summary>Ends the process at once, after saying why; a log or a terminal that hangs too is not waited for long.</summary>
    private static void EndNow(int code, string? message, bool logged)
    {
        if (message is not null)
        {
            var saying = new Thread(() =>
            {
                if (logged)
                {
                    Log.Error(message);
                }
                else
                {
                    Console.Error.WriteLine(message);
                }
            })
            { IsBackground = true };
            saying.Start();
            saying.Join(TimeSpan.FromSeconds(0.2));
        }

        if (OperatingSystem.IsWindows())
        {
            Environment.Exit(code);
        }

        EndProcess(code);
    }

    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void EndProcess(int code);
}
