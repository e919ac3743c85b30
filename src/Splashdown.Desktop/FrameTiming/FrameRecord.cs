namespace Splashdown.Desktop.FrameTiming;

/// <summary>
/// One drawn frame: when it started, what each part of it cost, how much the 3D scene sent (draw calls and triangles
/// over every camera), and what the game was showing.
/// </summary>
internal readonly record struct FrameRecord(
    double SinceStartMs,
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
