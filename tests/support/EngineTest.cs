using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;

namespace Dudedu.TestSupport;

/// <summary>Gives each test a fresh engine, a clock of its own and an empty save folder. A logged error fails the test.</summary>
public abstract class EngineTest : IDisposable
{
    protected const float FrameSeconds = 1f / 60;

    private readonly List<string> _errors = [];
    private readonly ConcurrentQueue<(LogLevel Level, string Text)> _levelled = [];

    protected EngineTest()
    {
        Log.Written += Record;
        HostClock = new SplitClock(FakeClock);
        Runtime.Start(new Host { Clock = HostClock, Seed = 1, DataFolder = DataFolder, DeviceId = "test-device" });
    }

    protected FakeTimeProvider FakeClock { get; } = new(new DateTimeOffset(2030, 3, 4, 10, 0, 0, TimeSpan.Zero));

    /// <summary>The clock that the host is given: <see cref="FakeClock"/>, whose calendar a test may also move alone.</summary>
    protected SplitClock HostClock { get; }

    protected string DataFolder { get; } = Directory.CreateTempSubdirectory("dudedu-test-").FullName;

    /// <summary>Every line logged so far, at any level.</summary>
    protected ConcurrentQueue<string> LogLines { get; } = [];

    /// <summary>The lines logged so far at this level or above, which a player's log file holds.</summary>
    protected IEnumerable<string> LogLinesFrom(LogLevel level) =>
        _levelled.Where(line => line.Level >= level).Select(line => line.Text);

    public virtual void Dispose()
    {
        Runtime.Stop();
        Log.Written -= Record;
        Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.True(_errors.Count == 0, "Unexpected errors were logged:\n" + string.Join('\n', _errors));
    }

    protected void Step(int frames = 1, float secondsEach = FrameSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            Background.WaitForAll();
            FakeClock.Advance(TimeSpan.FromSeconds(secondsEach));
            Runtime.RunFrame();
        }

        // The saves that the frames handed to the disk are on it when a test looks.
        Background.WaitForAll();
    }

    protected void Run(float seconds) => Step(Maths.CeilToInt(seconds / FrameSeconds));

    protected void RunUntil(Func<bool> condition, float limitSeconds = 30)
    {
        for (var end = Time.RealSinceStart + limitSeconds; !condition(); Step())
        {
            Assert.True(Time.RealSinceStart < end, $"Still waiting after {limitSeconds} s\n{string.Join('\n', _errors)}");
        }
    }

    /// <summary>Asserts that an error with this text has been logged, and forgives all such errors.</summary>
    protected void ExpectError(string text)
    {
        lock (_errors)
        {
            var found = _errors.RemoveAll(error => error.Contains(text, StringComparison.Ordinal));
            Assert.True(found > 0, $"No error contains \"{text}\"");
        }
    }

    private void Record(LogLevel level, string message)
    {
        LogLines.Enqueue(message);
        _levelled.Enqueue((level, message));
        if (level == LogLevel.Error)
        {
            lock (_errors)
            {
                _errors.Add(message);
            }
        }
    }
}
