/*
 * Pairs a level with its text; a Warning "disk full" prints as "[warn] disk full".
 */
namespace Splashdown.Engine.Diagnostics;

public readonly record struct LogLine(LogLevel Level, string Text)
{
    public override string ToString() => $"[{Level switch { LogLevel.Info => "info", LogLevel.Warning => "warn", _ => "error" }}] {Text}";
}
