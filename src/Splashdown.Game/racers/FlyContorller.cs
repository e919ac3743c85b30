/*
 * Holds one glider model per racer, replaced at each dressing, which FlyState shows on entering
 * flight and hides on leaving it.
 */
using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Scenes;

namespace Splashdown.Game;

/// <summary>The glider: made four times its model's size and shown only while the racer flies.</summary>
public sealed class FlyContorller : Component, IInitializable<ObjectTemplate>
{
    public const float VisualScale = 4f;

    public SceneObject? _visual;

    public SceneObject? Visual => _visual;

    public void Initialize(ObjectTemplate template)
    {
        // Pooled opponents are dressed again on reuse; without this the old glider would remain
        // beside the new one.
        if (_visual.IsAlive())
            SceneObject.Destroy(_visual);
        _visual = template.Instantiate(Transform);
        _visual.Transform.LocalPosition = Vector3.Zero;
        _visual.Transform.LocalRotation = Quaternion.Identity;
        _visual.Transform.LocalScale = new Vector3(VisualScale);
        _visual.SetActive(false);
    }

    /// <summary>
    /// Does nothing while no glider has been set.
    /// </summary>
    public void SetFly() => _visual?.SetActive(true);

    public void SetNotFly() => _visual?.SetActive(false);
}
