using System.Numerics;
using Splashdown.Engine.Scenes;

namespace Splashdown.Engine.Rendering;

/// <summary>A view into the world. Cameras draw in ascending depth, into the screen or a render target.</summary>
public sealed class Camera : Component
{
    public float Depth { get; set; }
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public RenderTarget? Target { get; set; }
    /// <summary>Clear with the sky gradient; otherwise clear with <see cref="BackgroundColor"/> (or not at all, when transparent).</summary>
    public bool ClearToSky { get; set; } = true;
    public Color BackgroundColor { get; set; } = Color.Clear;
    /// <summary>Only clear depth and draw over what earlier cameras drew.</summary>
    public bool DepthOnly { get; set; }
    public LayerMask CullingMask { get; set; } = LayerMask.Everything;
    /// <summary>
    /// The point the camera is following this frame, kept up by whatever aims it; materials that fade when in the
    /// way are drawn see-through between the lens and it. None: nothing fades.
    /// </summary>
    public Vector3? Watched { get; set; }
    /// <summary>The part of the window this camera draws into (a render target's camera always fills its target).</summary>
    public ViewRect Viewport { get; set; } = ViewRect.Whole;

    protected internal override void OnEnabled() => World.Rendering.Cameras.Add(this);
    protected internal override void OnDisabled() => World.Rendering.Cameras.Remove(this);
}
