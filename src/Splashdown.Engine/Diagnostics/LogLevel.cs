/*
 * Grades each log line; MemoryLogSink matches a level exactly, not as a minimum.
 */
namespace Splashdown.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
