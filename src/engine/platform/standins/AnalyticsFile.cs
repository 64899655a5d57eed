/*
 * Turns analytics calls into JSON lines, one per entry, and appends them to a file of bounded
 * size. Each logging call stamps its entry with the time and queues it, and the first entry to
 * find no flush on its way starts one in the background. That flush drains the whole queue into a
 * single append, so a burst of events costs few writes.
 */
using System.Collections.Concurrent;
using System.Text;
using Newtonsoft.Json;

namespace Dudedu.Engine.Platform.StandIns;

/// <summary>Keeps analytics as JSON lines in the save folder, written off the main thread; nothing is sent anywhere.</summary>
/// <param name="disk">The disk that the file is written through, as <see cref="BoundedFile"/> takes it.</param>
public sealed class AnalyticsFile(string folder, IRealDisk? disk = null) : IAnalyticsSdk
{
    public const string FileName = "analytics.jsonl";
    private const int MaxBytes = 512 * 1024;

    private readonly BoundedFile _file = new(Path.Combine(folder, FileName), MaxBytes, disk);
    private readonly ConcurrentQueue<object> _waiting = new();
    private readonly Lock _writing = new();
    private bool _isFlushComing;
    private bool _hasWarned;

    public Task<bool> CheckDependenciesAsync() => Task.FromResult(true);

    public void LogEvent(string name, params ReadOnlySpan<EventParameter> parameters)
    {
        // The span cannot outlive this call, so its values are copied for the later flush; of two
        // parameters with one name, the last wins.
        var values = new Dictionary<string, object?>();
        foreach (var parameter in parameters)
        {
            values[parameter.Name] = parameter.Value;
        }

        Add(new { time = Clock.UtcNow, @event = name, parameters = values });
    }

    public void SetUserProperty(string name, string? value) => Add(new { time = Clock.UtcNow, property = name, value });

    public void SetCurrentScreen(string? screenName, string? screenClass) =>
        Add(new { time = Clock.UtcNow, screen = screenName, screenClass });

    private void Flush()
    {
        lock (_writing)
        {
            // Cleared before draining: an entry queued after the last dequeue then starts a flush
            // of its own instead of waiting for the next event.
            Interlocked.Exchange(ref _isFlushComing, false);
            var lines = new StringBuilder();
            while (_waiting.TryDequeue(out var entry))
            {
                lines.Append(JsonConvert.SerializeObject(entry)).Append('\n');
            }

            // The entries have left the queue by now, so a failed append loses them; only the
            // first failure is logged.
            if (lines.Length > 0 && !_file.TryAppend(lines.ToString(), Said) && !_hasWarned)
            {
                _hasWarned = true;
                Log.Warning($"[Analytics] Cannot write {FileName}; events are dropped");
            }
        }
    }

    /// <summary>
    /// The answer would be written ahead of the entries, so it is empty and the file keeps to JSON
    /// lines.
    /// </summary>
    private static string Said(string note)
    {
        Log.Warning($"[Analytics] {note}");
        return "";
    }

    private void Add(object entry)
    {
        _waiting.Enqueue(entry);
        if (!Interlocked.Exchange(ref _isFlushComing, true))
        {
            Background.Run(Flush);
        }
    }
}
