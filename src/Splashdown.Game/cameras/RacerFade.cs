using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;

namespace Splashdown.Game;

/// <summary>
/// Fades opponents that come right up to a camera (one landing on the slide just behind the player, say) so that
/// none fills the screen; they come back whole as soon as they move off. Opponents level with the eye or above it
/// (gliders passing over the flight camera, where the HUD lies) fade from further away.
/// </summary>
// After the camera rigs: the fade is measured from where the camera stands this frame.
[UpdateOrder(UpdateOrders.AfterCameras)]
public sealed class RacerFade : Component
{
    public Camera? camera;
    /// <summary>Nearer than this an opponent starts to fade...</summary>
    public float fadeFrom = 5f;
    /// <summary>...and this near it is at its faintest.</summary>
    public float faintest = 2f;
    public float minAlpha = 0.2f;
    /// <summary>An opponent no lower than this far under the eye fades from <see cref="overheadFadeFrom"/> instead.</summary>
    public float overheadBelowEye = 1f;
    public float overheadFadeFrom = 5f;

    private readonly List<EnemyController> _opponents = new(8);
    private readonly List<MeshRenderer> _renderers = new(64);
    private readonly HashSet<EnemyController> _faded = new(8);
    private bool _found;

    protected override void OnLateUpdate()
    {
        if (camera == null)
            return;
        // The race is assembled, opponents and all, before its first frame: one search finds them (a time trial has none).
        if (!_found)
        {
            _opponents.Clear();
            World.Scenes.FindAllComponents(_opponents);
            _found = true;
        }
        var eye = camera.Transform.Position;
        foreach (var opponent in _opponents)
        {
            if (!opponent.IsAlive())
                continue;
            var centre = opponent.Transform.Position + Vector3.UnitY;
            float distance = Vector3.Distance(eye, centre);
            float from = centre.Y >= eye.Y - overheadBelowEye ? MathF.Max(fadeFrom, overheadFadeFrom) : fadeFrom;
            float alpha = Math.Clamp((distance - faintest) / (from - faintest), 0f, 1f);
            alpha = minAlpha + (1f - minAlpha) * alpha;
            if (alpha >= 1f)
            {
                if (_faded.Remove(opponent))
                    SetAlpha(opponent, 1f);
                continue;
            }
            _faded.Add(opponent);
            SetAlpha(opponent, alpha);
        }
    }

    protected override void OnDisabled()
    {
        foreach (var opponent in _faded)
            if (opponent.IsAlive())
                SetAlpha(opponent, 1f);
        _faded.Clear();
    }

    private void SetAlpha(EnemyController opponent, float alpha)
    {
        // looked up each time: an opponent's skin models change between races
        _renderers.Clear();
        opponent.SceneObject.GetComponentsInChildren(_renderers);
        foreach (var renderer in _renderers)
            renderer.Tint = renderer.Tint.WithAlpha(alpha);
    }
}
