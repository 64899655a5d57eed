using System.Collections.Concurrent;
using Dudedu.Content.Guide;
using Dudedu.Engine.Platform.StandIns;

namespace Dudedu.Playtest;

/// <summary>Hosts the engine with no window, one frame at a time. A logged error fails the next step.</summary>
public sealed class HeadlessGame : IDisposable
{
    private readonly GameSetup _setup;
    private readonly Lifecycle _lifecycle;
    private readonly List<string> _errors = [];
    private readonly List<string> _forgiven = [];

    public HeadlessGame(GameSetup setup)
    {
        _setup = setup;
        Clock = new PlayClock(setup.StartsAt, setup.Later);
        _lifecycle = new Lifecycle(Clock);
        var remoteFile = Path.Combine(setup.Folder, "remote-config.json");
        var saveFolder = Directory.CreateDirectory(Path.Combine(setup.Folder, "saves")).FullName;
        setup.PrepareSaves?.Invoke(saveFolder);

        Log.Written += Record;

        // As the game's own start does, a group of saves that the last visit left whole is finished before anything is read.
        if (SaveJournal.Recover(saveFolder, out var level) is { } recovered)
        {
            Log.Write(level, recovered);
        }

        var host = new Host
        {
            Clock = _lifecycle.Clock,
            Seed = setup.Seed,
            DataFolder = saveFolder,
            DeviceId = DeviceIdFile.LoadOrCreate(saveFolder, ids => SaveKeys.Choose(saveFolder, ids)),
        };
        Runtime.Start(World.ProvideTo(host).Provide(setup.Remote.ServeFrom(remoteFile)));

        // A playtest runs far faster than real time and has no power cut to fear.
        SaveJournal.Files = RealDisk.WithoutFlushes;
        Sound.Played.AddListener(clip => World.Sounds.Add(clip.Name));
        if (!setup.HasTutorials)
        {
            SaveData.DoWhenLoaded(MarkTutorialsDone, CallOrderPriority.VeryEarly);
        }
    }

    public PlayClock Clock { get; }

    public OutsideWorld World { get; } = new();

    /// <summary>Every line logged so far, at any level.</summary>
    public ConcurrentQueue<string> LogLines { get; } = [];

    /// <summary>Longer frames, up to <see cref="Time.MaxDelta"/>, get through a long game sooner.</summary>
    public TimeSpan FrameLength { get; set; } = TimeSpan.FromSeconds(1.0 / 60);

    /// <summary>How a frame is run; the benchmark draws and times it.</summary>
    public Action<Lifecycle> RunFrame { get; set; } = lifecycle => lifecycle.RunFrame();

    /// <summary>Lets one frame's time pass, and runs the frame unless the game is minimised.</summary>
    public void Step() => Pass(FrameLength);

    /// <summary>Lets time pass in a single stride.</summary>
    public void Pass(TimeSpan time)
    {
        Background.WaitForAll();
        Clock.Advance(time);
        RunFrame(_lifecycle);
        if (World.Schedule.TakeDue() is { Count: > 0 } due && App.IsPaused)
        {
            World.ShownNotifications.AddRange(due);
        }

        FailOnErrors();
    }

    public void Minimise()
    {
        Pointer.CancelAll();
        Runtime.SetFocus(false);
        _lifecycle.Pause();
    }

    public void Restore()
    {
        _lifecycle.Resume();
        Runtime.SetFocus(true);
    }

    public void Quit() => _lifecycle.Quit();

    /// <summary>Lets errors that contain the text pass, those already logged and those to come.</summary>
    public void ForgiveErrors(string text) => _forgiven.Add(text);

    public void FailOnErrors()
    {
        lock (_errors)
        {
            if (_errors.Count > 0 && TakeUnforgivenErrors() is { Length: > 0 } errors)
            {
                throw new PlaytestFailure($"The game logged an error:\n{errors}");
            }
        }
    }

    /// <summary>Draws the screen even when pictures are not kept, so that an error in drawing or a text too long is always found.</summary>
    public void SavePicture(string name)
    {
        var picture = Display.Capture();
        if (_setup.ShotFolder is not null)
        {
            Save(picture, _setup.ShotFolder, name);
        }

        foreach (var label in Sight.Labels().Where(label => label.Overflows))
        {
            Log.Error($"\"{label.PlainText}\" does not fit {label.Path}");
        }

        FailOnErrors();
    }

    /// <summary>Keeps the screen and the log for whoever looks into a failure, and gives the picture's path.</summary>
    public string SaveEvidence()
    {
        File.WriteAllLines(Path.Combine(_setup.Folder, "log.txt"), LogLines);
        return Save(Display.Capture(), _setup.ShotFolder ?? _setup.Folder, "failure");
    }

    public void Dispose()
    {
        Runtime.Stop();
        Log.Written -= Record;
    }

    private static void MarkTutorialsDone()
    {
        foreach (var flag in TutorialFlags.All.Where(flag => !SaveData.App.IsTutorialFlagCompleted(flag.Identifier)))
        {
            SaveData.App.MarkTutorialFlagCompleted(flag.Identifier);
        }
    }

    private static string Save(PixelTexture picture, string folder, string name)
    {
        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, name + ".png");
        File.WriteAllBytes(path, picture.EncodePng());
        return path;
    }

    private string TakeUnforgivenErrors()
    {
        var errors = string.Join('\n', _errors.Where(error => !_forgiven.Exists(error.Contains)).Distinct());
        _errors.Clear();
        return errors;
    }

    private void Record(LogLevel level, string message)
    {
        LogLines.Enqueue(message);
        if (level == LogLevel.Error)
        {
            lock (_errors)
            {
                _errors.Add(message);
            }
        }
    }
}

/// <summary>The circumstances of a headless game; its saves are in the "saves" folder inside <paramref name="Folder"/>.</summary>
public sealed record GameSetup(string Folder)
{
    public int Seed { get; init; } = 1;

    public DateTimeOffset StartsAt { get; init; } = PlayClock.DefaultStart;

    /// <summary>How long after <see cref="StartsAt"/> the game starts; the sum may lie past the calendar's end.</summary>
    public TimeSpan Later { get; init; }

    public RemoteValues Remote { get; init; } = RemoteValues.Shipped;

    public Action<string>? PrepareSaves { get; init; }

    /// <summary>Otherwise every tutorial counts as done, so that none gets in the way.</summary>
    public bool HasTutorials { get; init; }

    /// <summary>Where pictures are kept; null to keep none.</summary>
    public string? ShotFolder { get; init; }
}
