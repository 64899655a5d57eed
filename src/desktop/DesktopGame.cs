using System.Runtime.InteropServices;
using Dudedu.Content;
using Dudedu.Engine.Platform.StandIns;
using static SDL.SDL3;

namespace Dudedu.Desktop;

/// <summary>Runs the game in a window, from claiming the save folder to the last save.</summary>
internal static class DesktopGame
{
    /// <summary>How often a minimised game looks for due notifications and signals.</summary>
    private const int PausedPollMilliseconds = 250;

    private static readonly TimeSpan LongestWaitForSaves = TimeSpan.FromSeconds(4);

    /// <summary>How long a signal waits for the start to reach the runtime, which it can end in order.</summary>
    private static readonly TimeSpan LongestWaitForRuntime = TimeSpan.FromSeconds(3);

    private static readonly ManualResetEventSlim Saved = new();
    private static readonly ManualResetEventSlim RuntimeStarted = new();

    /// <summary>Whether a signal asked the game to end; starting the runtime forgets an earlier <see cref="App.Quit"/>.</summary>
    private static volatile bool _signalled;

    /// <summary>False when a fault of the window ended the game; it is saved all the same.</summary>
    public static bool Play(Options options)
    {
        // Taken over first, so that a signal at any moment ends the game, in order once the runtime has started; until the
        // frames run, it is remembered.
        using var interrupt = QuitOn(PosixSignal.SIGINT);
        using var terminate = QuitOn(PosixSignal.SIGTERM);
        using var hangUp = QuitOn(PosixSignal.SIGHUP);
        using var folder = SaveFolder.Claim(options.DataFolder ?? SaveFolder.DefaultPath);
        using var log = new LogFile(folder.FullPath);
        folder.Notes.ForEach(Log.Info);

        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Log.Error($"[Desktop] {crash.ExceptionObject}");

        var lifecycle = new Lifecycle(TimeProvider.System);
        var schedule = new NotificationSchedule();
        Runtime.Start(CreateHost(options, folder, lifecycle, schedule));
        RuntimeStarted.Set();
        if (_signalled)
        {
            App.Quit();
        }

        using var window = GameWindow.Open();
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
            .Provide<IAnalyticsSdk>(new AnalyticsFile(folder.FullPath))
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

        // Until the runtime has started, the signal is only remembered. A start that its disk holds up for longer ends as
        // the signal would end it: nothing of the game has run, and what the folder's recovery does, a kill leaves whole.
        if (!RuntimeStarted.Wait(LongestWaitForRuntime))
        {
            context.Cancel = false;
            return;
        }

        // When its console closes or the user logs off, Windows ends the process as soon as this handler returns.
        if (OperatingSystem.IsWindows())
        {
            Saved.Wait(LongestWaitForSaves);
        }
    });
}
