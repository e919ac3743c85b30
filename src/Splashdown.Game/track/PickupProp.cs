using Splashdown.Engine;
using Splashdown.Engine.Particles;

namespace Splashdown.Game;

/// <summary>A prop that is taken once: plays its effect, switches its taken visual on and removes itself.</summary>
public abstract class PickupProp : SceneProp
{
    public ParticleEffect? _particle;
    public SceneObject? _visual;
    public bool _isTrigger;

    /// <summary>Runs the effect on the first hit only; later hits return at once.</summary>
    protected bool TakeOnce()
    {
        if (_isTrigger)
            return false;
        _isTrigger = true;
        if (_particle != null)
        {
            _particle.SceneObject.SetActive(true);
            _particle.Play();
        }
        _visual?.SetActive(true);
        return true;
    }

    protected override SceneObject? Effect => _particle?.SceneObject;

    protected override void PlayTouch()
    {
        if (_particle == null) return;
        _particle.SceneObject.SetActive(true);
        _particle.Play();
    }

    protected void DestroySelf() => SceneObject.Destroy(SceneObject);
}
