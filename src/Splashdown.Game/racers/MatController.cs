using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Scenes;

namespace Splashdown.Game;

/// <summary>The slide mat under the rider: walks while sliding, idles at the start, hidden in the air.</summary>
public sealed class MatController : Component, IInitializable<ObjectTemplate>
{
    public const string animation_walk = "Walk";
    public const string animation_speed = "Speed";

    private static readonly int WalkHash = Animator.StringToHash(animation_walk);
    private static readonly int SpeedHash = Animator.StringToHash(animation_speed);

    public Animator? _animator;
    public SceneObject? _visual;

    public Animator? CurrentAnimator => _animator;
    public SceneObject? Visual => _visual;

    /// <summary>The new mat is made level with the world, whatever way the racer faces at that moment.</summary>
    public void Initialize(ObjectTemplate template)
    {
        if (_visual.IsAlive())
            SceneObject.Destroy(_visual);
        _visual = template.Instantiate(Transform);
        _visual.Transform.LocalPosition = Vector3.Zero;
        _visual.Transform.Rotation = Quaternion.Identity;
        _animator = _visual.GetComponent<Animator>();
    }

    public void SetWalk() => SetWalking(true);

    public void SetIdle() => SetWalking(false);

    public void SetSeed(float speed) => _animator?.SetFloat(SpeedHash, speed);

    public void SetFly() => Hide();

    public void SetJump() => Hide();

    private void SetWalking(bool walking)
    {
        if (_animator == null)
            return;
        _visual?.SetActive(true);
        _animator.SetBool(WalkHash, walking);
    }

    private void Hide() => _visual?.SetActive(false);
}
