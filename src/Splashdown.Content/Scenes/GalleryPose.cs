using Splashdown.Engine;
using Splashdown.Engine.Animation;

namespace Splashdown.Content.Scenes;

/// <summary>Puts a gallery model's animator into one state once it is alive (a fresh animator starts in its default).</summary>
public sealed class GalleryPose : Component
{
    public string State { get; set; } = "";

    protected override void OnStart() => SceneObject.GetComponent<Animator>()?.Play(State);
}
