using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.UI;

namespace Splashdown.Desktop.Testing;

/// <summary>
/// The buttons a person could press right now: shown, interactable, inside the window and the topmost thing at
/// their centre (not covered by another panel).
/// </summary>
internal sealed class ReachableButtons
{
    private readonly EngineWorld _world;
    private readonly List<Button> _scratch = new();

    public ReachableButtons(EngineWorld world) => _world = world;

    /// <summary>Fills <paramref name="centres"/> with the press point of every reachable button.</summary>
    public void Collect(List<Vector2> centres)
    {
        centres.Clear();
        var ui = _world.Get<UiSystem>();
        var focus = _world.Get<FocusNavigator>();
        var canvases = ui.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            if (!canvases[i].SceneObject.ActiveInHierarchy) continue;
            _scratch.Clear();
            canvases[i].SceneObject.GetComponentsInChildren(_scratch);
            for (int j = 0; j < _scratch.Count; j++)
                if (focus.CanReach(_scratch[j])) centres.Add(_scratch[j].Rect.ScreenBounds.Center);
        }
    }
}
