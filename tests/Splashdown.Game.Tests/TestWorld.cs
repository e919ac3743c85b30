using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Game.Tests;

/// <summary>A fresh engine world per test, with every log line kept for assertions.</summary>
internal sealed class TestWorld
{
    public TestWorld()
    {
        Logs = new MemoryLogSink();
        World = new EngineWorld(new Logger(Logs));
    }

    public EngineWorld World { get; }
    public MemoryLogSink Logs { get; }

    public void Frames(int count, float delta = 0.1f)
    {
        for (int i = 0; i < count; i++) World.Frame(delta);
    }

    public int CountLines(string text)
    {
        int n = 0;
        foreach (var line in Logs.Lines) if (line.Text == text) n++;
        return n;
    }
}
