using Dudedu.Engine.Platform.StandIns;

namespace Dudedu.Desktop;

/// <summary>
/// Copies the game's log to standard error and to a file of bounded size, for as long as it lives: what a player or someone
/// helping them would act on, and the game's own bookkeeping too when <see cref="LevelVariable"/> is "debug".
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const string FileName = "dudedu.log";
    public const string LevelVariable = "DUDEDU_LOG";
    private const int MaxBytes = 512 * 1024;

    private readonly BoundedFile _file;
    private readonly string _path;
    private readonly LogLevel _lowest;

    /// <summary>Whether the last line could not be written in the file.</summary>
    private bool _stopped;

    /// <param name="level">The variable's value; by default, the environment's.</param>
    /// <param name="disk">The real disk held to the folder, which opens the file without following a link at its name.</param>
    public LogFile(string folder, string? level = null, IRealDisk? disk = null)
    {
        _path = Path.Combine(folder, FileName);
        _file = new BoundedFile(_path, MaxBytes, disk);
        level ??= Environment.GetEnvironmentVariable(LevelVariable);
        _lowest = string.Equals(level, "debug", StringComparison.OrdinalIgnoreCase) ? LogLevel.Debug : LogLevel.Info;
        Log.Written += Write;
    }

    public void Dispose() => Log.Written -= Write;

    private void Write(LogLevel level, string message)
    {
        if (level < _lowest)
        {
            return;
        }

        // The terminal first: a disk that hangs may hold the file's write, and a line that says why the game ends at once
        // must get out all the same.
        var line = Line(level, message);
        ToTerminal(line);

        // What stood in the way of the file and was kept aside is said, in the file before the line.
        var written = _file.TryAppend(line, note =>
        {
            var kept = Line(LogLevel.Warning, $"[Desktop] {note}");
            ToTerminal(kept);
            return kept;
        });

        // A log that stops is said once on the terminal, which is then all that is left of it, and once more when it goes on.
        if (written == _stopped)
        {
            _stopped = !written;
            ToTerminal(Line(written ? LogLevel.Info : LogLevel.Warning, written
                ? $"[Desktop] The log goes on in {_path} again"
                : $"[Desktop] Cannot write the log in {_path}; it goes on only here, on the terminal"));
        }
    }

    private static string Line(LogLevel level, string message) =>
        $"{level.ToString().ToUpperInvariant()} {DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {message}\n";

    private static void ToTerminal(string line)
    {
        try
        {
            Console.Error.Write(line);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The terminal has gone or its disk is full, which are the very moments when the game must get to save.
        }
    }
}
