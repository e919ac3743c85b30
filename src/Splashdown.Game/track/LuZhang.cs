/*
 * Handles a prop's break: the base class's Meet calls OnTrigger for an unshared hit or the last
 * sharing rider's, and PlayTouch alone for earlier riders.
 */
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

    protected override float StaysFor => RemoveDelay;

    public override void OnTrigger()
    {
        if (_isBreak)
            return;
        // Earlier sharing riders leave this false, so the last one's hit still breaks the prop.
        _isBreak = true;
        PlayTouch();
        _visualGo?.SetActive(false);
        Invoke(nameof(DestroySelf), RemoveDelay);
    }

    protected override SceneObject? Effect => _breakParticle?.SceneObject;

    protected override void PlayTouch()
    {
        // With no effect set, OnTrigger still hides the visual and schedules removal.
        if (_breakParticle == null) return;
        _breakParticle.SceneObject.SetActive(true);
        _breakParticle.Play();
    }

    private void DestroySelf() => SceneObject.Destroy(SceneObject);
}
