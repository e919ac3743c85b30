namespace Splashdown.Engine.Diagnostics;

/// <summary>Static logging through the current world's logger (the console when no world exists yet).</summary>
public static class Log
{
    private static readonly Logger Fallback = new(new ConsoleLogSink());

    private static Logger Current => EngineWorld.HasCurrent ? EngineWorld.Current.Logger : Fallback;

    /// <summary>False when no sink would receive a line, so a caller may skip building one that needs formatting.</summary>
    public static bool IsListening => Current.HasSinks;

    public static void Info(string text) => Current.Write(LogLevel.Info, text);
    public static void Warning(string text) => Current.Write(LogLevel.Warning, text);
    public static void Error(string text) => Current.Write(LogLevel.Error, text);
}
