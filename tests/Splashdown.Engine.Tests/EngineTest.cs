using Splashdown.Engine.Diagnostics;

namespace Splashdown.Engine.Tests;

/// <summary>A fresh world per test, logging into memory, ticked at a fixed step.</summary>
public abstract class EngineTest
{
    public const float Step = 1f / 60f;

    protected EngineTest()
    {
        LogLines = new MemoryLogSink();
        World = new EngineWorld(new Logger(LogLines));
    }

    protected EngineWorld World { get; }
    protected MemoryLogSink LogLines { get; }

    protected void Tick(int frames = 1, float deltaSeconds = Step)
    {
        for (int i = 0; i < frames; i++) World.Frame(deltaSeconds);
    }
}
