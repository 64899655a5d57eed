using System.Diagnostics;
using Quor.EditorUtils;

/// <summary>The log and debug lines under one name; a context is the object that a message is about.</summary>
public static class Debug
{
#if DEBUG
    public static bool isDebugBuild => true;
#else
    public static bool isDebugBuild => false;
#endif

    /// <summary>Stops in the debugger, if one is attached.</summary>
    public static void Break()
    {
        if (Debugger.IsAttached)
        {
            Debugger.Break();
        }
    }

    /// <inheritdoc cref="Break"/>
    public static void DebugBreak() => Break();

    /// <summary>Shows a line between two points of the world for some seconds, or for one frame.</summary>
    public static void DrawLine(Vector3 start, Vector3 end, Color? color = null, float duration = 0) => Drawing.Show(
        Projection.WorldToScreen(Camera.Main, start), Projection.WorldToScreen(Camera.Main, end), color, width: 2, duration);

    public static void DrawRay(Vector3 start, Vector3 direction, Color? color = null, float duration = 0) =>
        DrawLine(start, start + direction, color, duration);

    public static void Log(object? message, SceneNode? context = null) => Dudedu.Engine.Log.Info(Describe(message, context));

    public static void LogInfo(object? message, SceneNode? context = null) => Log(message, context);

    public static void LogFormat(string format, params object?[] args) => Log(string.Format(format, args));

    public static void LogFormat(SceneNode context, string format, params object?[] args) =>
        Log(string.Format(format, args), context);

    public static void LogWarning(object? message, SceneNode? context = null) =>
        Dudedu.Engine.Log.Warning(Describe(message, context));

    public static void LogWarningFormat(string format, params object?[] args) => LogWarning(string.Format(format, args));

    public static void LogWarningFormat(SceneNode context, string format, params object?[] args) =>
        LogWarning(string.Format(format, args), context);

    public static void LogError(object? message, SceneNode? context = null) =>
        Dudedu.Engine.Log.Error(Describe(message, context));

    public static void LogErrorFormat(string format, params object?[] args) => LogError(string.Format(format, args));

    public static void LogErrorFormat(SceneNode context, string format, params object?[] args) =>
        LogError(string.Format(format, args), context);

    public static void LogException(Exception error, SceneNode? context = null) => Dudedu.Engine.Log.Exception(error, context);

    /// <summary>States an assumption for the reader; the game does not check it.</summary>
    public static void Assert(bool condition, string? format = null, params object?[] args)
    {
    }

    private static string Describe(object? message, SceneNode? context) =>
        context is null ? $"{message}" : $"{message} ({context.Path})";
}
