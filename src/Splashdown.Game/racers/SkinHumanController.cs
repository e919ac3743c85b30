/*
 * Swaps in the rider's skin model and turns pose requests into animator booleans. Initialize has
 * to come first: until it has found an animator, a pose request does nothing and is not replayed
 * later. Sliding, flying and standing go through SetPose, which writes three booleans together so
 * that one is true and two are false. Jump, swing and idle swing form a chain instead, where each
 * later step clears the boolean of the step before it.
 */
using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Scenes;

namespace Splashdown.Game;

/// <summary>The rider's look: one skin model under <see cref="_root"/>, posed through its animator's booleans.</summary>
public sealed class SkinHumanController : Component, IInitializable<ObjectTemplate>
{
    public const string animation_slider = "Slider";
    public const string animation_fly = "Fly";
    public const string animation_isStatic = "IsStatic";
    public const string animation_Jump = "Jump";
    public const string animation_Swing = "Swing";
    public const string animation_IdleSwing = "IdleSwing";

    private static readonly int SliderHash = Animator.StringToHash(animation_slider);
    private static readonly int FlyHash = Animator.StringToHash(animation_fly);
    private static readonly int IsStaticHash = Animator.StringToHash(animation_isStatic);
    private static readonly int JumpHash = Animator.StringToHash(animation_Jump);
    private static readonly int SwingHash = Animator.StringToHash(animation_Swing);
    private static readonly int IdleSwingHash = Animator.StringToHash(animation_IdleSwing);

    public Animator? _animator;
    public SceneObject? _visual;
    public Transform? _root;

    public Animator? CurrentAnimator => _animator;
    public SceneObject? Visual => _visual;

    /// <summary>
    /// Poses set on the old model's animator do not carry over, so the caller sets a pose again
    /// after a change of skin.
    /// </summary>
    public void Initialize(ObjectTemplate template)
    {
        // The old model goes before the field is overwritten; otherwise its reference would be
        // lost and two models would stand under the root.
        if (_visual.IsAlive())
            SceneObject.Destroy(_visual);
        _visual = template.Instantiate(_root ?? Transform);
        _visual.Transform.LocalPosition = Vector3.Zero;
        _visual.Transform.LocalRotation = Quaternion.Identity;
        _animator = _visual.GetComponent<Animator>();
    }

    public void SetSlider() => SetPose(slider: true, fly: false, isStatic: false);

    public void SetFly() => SetPose(slider: false, fly: true, isStatic: false);

    public void SetStatic() => SetPose(slider: false, fly: false, isStatic: true);

    /// <summary>
    /// Only raises the boolean; SetSwing is what lowers it again.
    /// </summary>
    public void SetJump() => _animator?.SetBool(JumpHash, true);

    public void SetSwing()
    {
        if (_animator == null)
            return;
        _animator.SetBool(JumpHash, false);
        _animator.SetBool(SwingHash, true);
    }

    public void SetIdleSwing()
    {
        if (_animator == null)
            return;
        _animator.SetBool(SwingHash, false);
        _animator.SetBool(IdleSwingHash, true);
    }

    private void SetPose(bool slider, bool fly, bool isStatic)
    {
        if (_animator == null)
            return;
        _animator.SetBool(SliderHash, slider);
        _animator.SetBool(FlyHash, fly);
        _animator.SetBool(IsStaticHash, isStatic);
    }
}
