using System.Diagnostics;
using Dudedu.Engine.Platform.StandIns;
using Newtonsoft.Json.Linq;

namespace Dudedu.Engine.Tests.Platform;

public sealed class StandInTests : EngineTest
{
    [Fact]
    public async Task RemoteValuesAreServedAsWrittenOnceActivated()
    {
        var path = Path.Combine(DataFolder, "remote.json");
        File.WriteAllText(path, """{ "on": true, "rate": 2.5, "day": "2030-01-02T03:04:05", "box": { "a": [1] }, "no": null }""");
        var service = new FileRemoteConfig(path);

        await service.FetchAsync();
        // A fetch alone changes nothing that callers see; the values appear with ActivateAsync.
        Assert.Empty(service.Keys);
        Assert.True(await service.ActivateAsync());

        string[] keys = ["on", "rate", "day", "box", "no", "unknown"];
        // Values come back as text in their JSON form: "true" in lower case, the date not
        // reformatted, and the box without its spaces. A null and an unknown key both give an
        // empty string.
        Assert.Equal(["true", "2.5", "2030-01-02T03:04:05", """{"a":[1]}""", "", ""], keys.Select(service.GetValue));
    }

    /// <summary>The showcase replaces the shipped file whole, so a value that players get and the showcase lacks falls back to
    /// the compiled default there.</summary>
    [Fact]
    public void TheShowcaseSetsEveryKeyThatPlayersGet()
    {
        var shipped = FileRemoteConfig.Read(FileRemoteConfig.ShippedFile).Properties().Select(member => member.Name);
        var showcase = FileRemoteConfig.Read(FileRemoteConfig.ShowcaseFile).Properties().Select(member => member.Name);
        // The difference is taken one way, so keys found only in the showcase are allowed.
        Assert.Empty(shipped.Except(showcase));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("{ \"cut\": ")]
    public void AnUnreadableRemoteFileIsAFailedFetch(string? content)
    {
        var path = Path.Combine(DataFolder, "remote.json");
        // Null stands for a file that does not exist.
        if (content is not null)
        {
            File.WriteAllText(path, content);
        }

        // The task is not awaited, so it must already have failed when FetchAsync returns.
        Assert.True(new FileRemoteConfig(path).FetchAsync().IsFaulted);
        Assert.Contains(LogLines, line => line.Contains(path));
    }

    /// <summary>A link, or a link to a link, is as good as the file that it names at last.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public async Task ARemoteFileIsReadThroughLinks(int links)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows lets only some users make links");
        var path = Path.Combine(DataFolder, "remote.json");
        // The long name puts "last" over 5000 characters into the file, so a read that stops early
        // would be noticed.
        File.WriteAllText(path, $$"""{ "rate": 2.5, "name": "{{new string('x', 5000)}}", "last": true }""");
        for (var link = 1; link <= links; link++)
        {
            // Each link names the previous path by its bare file name, which resolves in the
            // link's own folder. With two links the path ends as link2.json, leading to link1.json
            // and then remote.json.
            path = File.CreateSymbolicLink(Path.Combine(DataFolder, $"link{link}.json"), Path.GetFileName(path)).FullName;
        }

        var service = new FileRemoteConfig(path);
        await service.FetchAsync();
        await service.ActivateAsync();

        Assert.Equal(["2.5", new string('x', 5000), "true"], new[] { "rate", "name", "last" }.Select(service.GetValue));
    }

    [Theory]
    [InlineData("a named pipe", "not a regular file", false)]
    [InlineData("an endless device", "not a regular file", false)]
    [InlineData("a folder", "a folder", false)]
    [InlineData("a file over 16 MB", "larger than 16 MB", false)]
    [InlineData("a named pipe", "not a regular file", true)]
    [InlineData("an endless device", "not a regular file", true)]
    [InlineData("a folder", "a folder", true)]
    [InlineData("a file over 16 MB", "larger than 16 MB", true)]
    public async Task ARemoteFileThatIsNoRegularFileOfSensibleSizeIsTurnedAwayAtOnce(string kind, string reason, bool linked)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no named pipes or devices among its files");
        var target = kind == "an endless device" ? "/dev/zero" : Path.Combine(DataFolder, "remote.json");
        // When linked, the service is given the link, and the log line must name that path and not
        // the target.
        var path = linked ? Path.Combine(DataFolder, "link.json") : target;
        switch (kind)
        {
            case "a named pipe":
                using (var mkfifo = Process.Start("mkfifo", [target]))
                {
                    // The pipe must exist before the fetch begins, or the failure would be that of
                    // a missing file.
                    mkfifo.WaitForExit();
                }

                break;
            case "a folder":
                Directory.CreateDirectory(target);
                break;
            case "a file over 16 MB":
                // The x's alone reach the limit and the JSON around them adds 11 characters. The
                // content is valid JSON, so size is the one ground for refusing it.
                File.WriteAllText(target, $$"""{ "a": "{{new string('x', FileRemoteConfig.LargestFile)}}" }""");
                break;
        }

        if (linked)
        {
            File.CreateSymbolicLink(path, target);
        }

        // Before the mend the fetch never ended, so it is made to end by the test's own patience.
        var cancel = TestContext.Current.CancellationToken;
        // Opening a pipe that has no writer can block the calling thread, so the fetch runs on
        // another one and leaves this thread free to time it.
        var fetch = Task.Run(() => new FileRemoteConfig(path).FetchAsync(), cancel);
        // WhenAny gives back whichever task ends first; getting the delay means that the fetch
        // hung for 10 seconds.
        Assert.Same(fetch, await Task.WhenAny(fetch, Task.Delay(TimeSpan.FromSeconds(10), cancel)));
        await Assert.ThrowsAsync<IOException>(() => fetch);
        Assert.Contains(LogLines, line => line.Contains(path) && line.Contains(reason));
    }

    [Theory]
    [InlineData("https://example.org/a b", "", "https://example.org/a%20b")]
    [InlineData("market://details?id=org.x&referrer=y", "https://example.org/get?id={id}", "https://example.org/get?id=org.x")]
    [InlineData("market://details?id=org.x", "", null)]
    [InlineData("market://details?id=org.x", "file:///{id}", null)]
    [InlineData("file:///etc/passwd", "", null)]
    [InlineData("/bin/sh", "", null)]
    [InlineData("javascript:alert(1)", "", null)]
    [InlineData("", "", null)]
    public void OnlyWebPagesReachTheBrowser(string link, string storePage, string? expected)
    {
        Uri? opened = null;
        new Links(storePage, page => opened = page).Open(link);
        Assert.Equal(expected, opened?.AbsoluteUri);
    }

    [Fact]
    public void AnApplicationCountsAsInstalledOnceItsLinkWasOpened()
    {
        var links = new Links("", _ => { });
        links.Open("file:///store?id=org.refused");
        // The id ends at the "&", so "org.wanted" is recorded without the referrer. The link
        // before it was refused, and so its id does not count.
        links.Open("https://example.org/store?id=org.wanted&referrer=x");

        Assert.True(links.IsInstalled("org.wanted"));
        Assert.False(links.IsInstalled("org.refused"));
    }

    [Fact]
    public void NotificationsAreReplacedCancelledAndRepeated()
    {
        var schedule = new NotificationSchedule();
        schedule.Initialize();
        schedule.Schedule(new Notification(1, "replaced", ""), 10);
        // The same id 1 replaces the entry above, whether the time is given in seconds or as a
        // date.
        schedule.Schedule(new Notification(1, "once", ""), Clock.LocalNow.AddSeconds(50));
        schedule.Schedule(new Notification(2, "cancelled", ""), 10);
        schedule.Schedule(new Notification(3, "repeating", ""), 20, intervalSeconds: 100);
        schedule.Cancel(2);

        Assert.Empty(DueAfter(19));
        // The clock is now at second 319. The repeating entry fell due at 20, 120 and 220 but is
        // given once, ahead of "once" at 50 because it was due first. Its next turn is at 320,
        // hence nothing at 319 and one entry a second later.
        Assert.Equal(["repeating", "once"], DueAfter(300));
        Assert.Empty(DueAfter(0));
        Assert.Equal(["repeating"], DueAfter(1));

        IEnumerable<string> DueAfter(int seconds)
        {
            // Every call moves the clock on and takes what is due, so the order of the calls above
            // matters.
            FakeClock.Advance(TimeSpan.FromSeconds(seconds));
            return schedule.TakeDue().Select(notification => notification.Title);
        }
    }

    [Fact]
    public void NotificationsDueAfterTheCalendarsEndWaitAtItsLastMoment()
    {
        // One hour before the last day ends, so adding a day or five hours would pass
        // DateTime.MaxValue.
        FakeClock.AdjustTime(new DateTimeOffset(9999, 12, 31, 23, 0, 0, TimeSpan.Zero));
        var schedule = new NotificationSchedule();
        schedule.Initialize();
        schedule.Schedule(new Notification(1, "tomorrow", ""), 86400);
        schedule.Schedule(new Notification(2, "daily", ""), 60, intervalSeconds: 86400);
        schedule.Schedule(new Notification(3, "by date", ""), Clock.LocalNow.PlusHours(5));

        FakeClock.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal(["daily"], schedule.TakeDue().Select(notification => notification.Title));
        // The daily entry has fired once and its next turn also lies beyond the end, so it waits
        // there with the other two.
        Assert.All(schedule.Pending, entry => Assert.Equal(DateTime.MaxValue.Ticks, entry.DueUtc.Ticks));
    }

    [Fact]
    public void AnalyticsAreWrittenInOrderOneLineEach()
    {
        var analytics = new AnalyticsFile(DataFolder);
        for (var i = 0; i < 200; i++)
        {
            // The line break in the note must be escaped in the file, or parsing it line by line
            // would fail.
            analytics.LogEvent("merge", new EventParameter("level", i), new EventParameter("note", "two\nlines"));
        }

        Step();

        var lines = File.ReadLines(Path.Combine(DataFolder, AnalyticsFile.FileName)).Select(JObject.Parse);
        Assert.Equal(Enumerable.Range(0, 200), lines.Select(line => (int)line.SelectToken("parameters.level")!));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("00000000000000000000000000000000 00000000")]
    public void TheDeviceIdSurvivesTheLossOfEitherCopy(string? damage)
    {
        var id = DeviceIdFile.LoadOrCreate(DataFolder);
        foreach (var path in Directory.GetFiles(DataFolder, "device-id*"))
        {
            File.Delete(path);
            if (damage is not null)
            {
                File.WriteAllText(path, damage);
            }

            // Each load must also repair the damaged copy: the next pass damages the other one,
            // and the id could not survive that if the first were still lost.
            Assert.Equal(id, DeviceIdFile.LoadOrCreate(DataFolder));
        }
    }
}
