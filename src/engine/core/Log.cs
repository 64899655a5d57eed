namespace Dudedu.Engine;

/// <summary>The game's log. Any thread may write; the host decides where the lines go.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    /// <summary>The game's own bookkeeping, below what a player or someone helping them would act on.</summary>
    public static void Debug(string message) => Written?.Invoke(LogLevel.Debug, message);

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);

    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);

    public static void Write(LogLevel level, string message) => Written?.Invoke(level, message);

    public static void Exception(Exception exception, SceneNode? source = null) =>
        Error(source is null ? exception.ToString() : $"{source.Path} ({source.GetType().Name}): {exception}");

    /// <summary>Runs an action and logs what it throws, so that the frame goes on.</summary>
    public static void Guard(Action action, SceneNode? source = null)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Exception(exception, source);
        }
    }
}

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
