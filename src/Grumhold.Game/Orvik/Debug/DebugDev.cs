using System.Diagnostics;
using Grumhold.Engine;

/// <summary>
/// Development log lines: a call is compiled only into builds that define its level's symbol
/// ("DEBUG_DEV", "DEBUG_DEV_WARNING", "DEBUG_DEV_ERROR"); elsewhere it vanishes with its arguments.
/// </summary>
public static class DebugDev
{
    [Conditional("DEBUG_DEV")]
    public static void Log(object? message) => Write(LogLevel.Log, message, null);

    [Conditional("DEBUG_DEV")]
    public static void Log(object? message, EngineObject? context) => Write(LogLevel.Log, message, context);

    [Conditional("DEBUG_DEV_WARNING")]
    public static void LogWarning(object? message) => Write(LogLevel.Warning, message, null);

    [Conditional("DEBUG_DEV_WARNING")]
    public static void LogWarning(object? message, EngineObject? context) => Write(LogLevel.Warning, message, context);

    [Conditional("DEBUG_DEV_ERROR")]
    public static void LogError(object? message) => Write(LogLevel.Error, message, null);

    [Conditional("DEBUG_DEV_ERROR")]
    public static void LogError(object? message, EngineObject? context) => Write(LogLevel.Error, message, context);

    private static void Write(LogLevel level, object? message, EngineObject? context)
    {
        string text = Convert.ToString(message, System.Globalization.CultureInfo.InvariantCulture) ?? "";
        Grumhold.Engine.Log.Write(level, context is null ? text : $"{text} ({context.Name})");
    }
}
