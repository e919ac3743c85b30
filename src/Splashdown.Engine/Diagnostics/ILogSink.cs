/*
 * Receives the lines a Logger passes on, one call per line.
 */
namespace Splashdown.Engine.Diagnostics;

public interface ILogSink
{
    void Write(in LogLine line);
}
