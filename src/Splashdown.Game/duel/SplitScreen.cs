using Splashdown.Engine;
using Splashdown.Engine.InputSystem;
using Splashdown.Engine.Rendering;

namespace Splashdown.Game;

/// <summary>
/// Gives each duel rider half the window: side by side in a window wider than tall, one above the other in a tall
/// one. Looked at every frame, so a resized or turned window splits the other way at once.
/// </summary>
public sealed class SplitScreen : Component
{
    private DuelRun? _run;

    public void RegisterReference(DuelRun run) => _run = run;

    /// <summary>Whether the window splits side by side; the race HUD halves follow the same rule.</summary>
    public static bool SideBySide(int windowWidth, int windowHeight) => windowWidth > windowHeight;

    protected override void OnLateUpdate()
    {
        if (_run == null || _run.Riders.Count < 2) return;
        bool sideBySide = SideBySide(Input.WindowWidth, Input.WindowHeight);
        _run.Riders[0].ShowIn(sideBySide ? ViewRect.LeftHalf : ViewRect.TopHalf);
        _run.Riders[1].ShowIn(sideBySide ? ViewRect.RightHalf : ViewRect.BottomHalf);
    }
}
