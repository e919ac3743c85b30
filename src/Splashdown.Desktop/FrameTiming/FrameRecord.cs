namespace Splashdown.Desktop.FrameTiming;

/// <summary>
/// One drawn frame: when it started, what each part of it cost, how much the 3D scene sent (draw calls and triangles
/// over every camera), what the game was showing, and the process's CPU time used so far (all threads) when it started.
/// </summary>
internal readonly record struct FrameRecord(
    double SinceStartMs,
    double ProcessCpuMs,
    float UpdateMs,
    float DrawMs,
    float UiMs,
    float SwapMs,
    int DrawCalls,
    int Triangles,
    string Stage,
    bool Loading)
{
    /// <summary>The frame's own work, without the wait for the next 60th of a second.</summary>
    public float WorkMs => UpdateMs + DrawMs + UiMs + SwapMs;
}
