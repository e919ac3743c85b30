using Splashdown.Engine;
using Splashdown.Engine.Particles;

namespace Splashdown.Game;

/// <summary>A roadblock: breaks apart on the first hit and is removed once the break effect has played.</summary>
public sealed class LuZhang : SceneProp
{
    public const float RemoveDelay = 1.0f;

    public ParticleEffect? _breakParticle;
    public SceneObject? _visualGo;
    public bool _isBreak;

    public override void OnTrigger()
    {
        if (_isBreak)
            return;
        _isBreak = true;
        if (_breakParticle != null)
        {
            _breakParticle.SceneObject.SetActive(true);
            _breakParticle.Play();
        }
        _visualGo?.SetActive(false);
        Invoke(nameof(DestroySelf), RemoveDelay);
    }

    private void DestroySelf() => SceneObject.Destroy(SceneObject);
}
