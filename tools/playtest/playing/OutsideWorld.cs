using Dudedu.Engine.Platform.StandIns;

namespace Dudedu.Playtest;

/// <summary>The services around a headless game, which remember what they were asked during this visit.</summary>
public sealed class OutsideWorld : IAnalyticsSdk, IVibrator, IRecorder, IReachability, IImageDownloads
{
    /// <summary>Game time races ahead, so a download gets this much real time before it counts as slow.</summary>
    private static readonly TimeSpan DownloadGrace = TimeSpan.FromSeconds(2);

    private readonly HttpImages _images = new();

    public List<LoggedEvent> Events { get; } = [];

    public Dictionary<string, string?> UserProperties { get; } = [];

    public List<(string? Name, string? Class)> Screens { get; } = [];

    /// <summary>Every link that the game asked to open, allowed or not.</summary>
    public List<string> RequestedLinks { get; } = [];

    /// <summary>The pages that reached the browser.</summary>
    public List<Uri> OpenedPages { get; } = [];

    public List<string?> RequestedImages { get; } = [];

    /// <summary>The length of each vibration in milliseconds.</summary>
    public List<long> Vibrations { get; } = [];

    public NotificationSchedule Schedule { get; } = new();

    /// <summary>The notifications that fell due while the game was minimised.</summary>
    public List<Notification> ShownNotifications { get; } = [];

    /// <summary>The name of each sound effect that was played.</summary>
    public List<string> Sounds { get; } = [];

    public bool IsRecording { get; private set; }

    public bool IsReachable { get; set; } = true;

    Task<bool> IAnalyticsSdk.CheckDependenciesAsync() => Task.FromResult(true);

    void IAnalyticsSdk.LogEvent(string name, params ReadOnlySpan<EventParameter> parameters) =>
        Events.Add(new LoggedEvent(name, parameters.ToArray()));

    void IAnalyticsSdk.SetUserProperty(string name, string? value) => UserProperties[name] = value;

    void IAnalyticsSdk.SetCurrentScreen(string? screenName, string? screenClass) => Screens.Add((screenName, screenClass));

    void IVibrator.Vibrate(long milliseconds) => Vibrations.Add(milliseconds);

    void IVibrator.Vibrate(long[] pattern, int repeat) => Vibrations.Add(pattern.Sum());

    void IRecorder.SetUpAndStart(string projectKey) => IsRecording = true;

    ImageDownload IImageDownloads.Start(string? address)
    {
        RequestedImages.Add(address);
        var download = _images.Start(address);
        Task.WaitAny([download.Transfer], DownloadGrace);
        return download;
    }

    internal Host ProvideTo(Host host)
    {
        var links = new Links(Settings.StorePage, OpenedPages.Add);
        return host
            .Provide<IAnalyticsSdk>(this)
            .Provide<INotifications>(Schedule)
            .Provide<IImageDownloads>(this)
            .Provide<ILinks>(new WatchedLinks(links, RequestedLinks))
            .Provide<IInstalledApps>(links)
            .Provide<IVibrator>(this)
            .Provide<IDeviceTime>(new DesktopDevice())
            .Provide<IRecorder>(this)
            .Provide<IReachability>(this);
    }

    private sealed class WatchedLinks(ILinks links, List<string> requests) : ILinks
    {
        public void Open(string link)
        {
            requests.Add(link);
            links.Open(link);
        }
    }
}

/// <summary>An analytics event as the game logged it; its text form reads "name(key=value, key=value)".</summary>
public sealed record LoggedEvent(string Name, IReadOnlyList<EventParameter> Parameters)
{
    public object? this[string name] => Parameters.FirstOrDefault(parameter => parameter.Name == name).Value;

    public override string ToString() =>
        $"{Name}({string.Join(", ", Parameters.Select(parameter => $"{parameter.Name}={parameter.Value}"))})";
}
