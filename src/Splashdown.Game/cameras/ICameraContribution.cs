using Splashdown.Engine.Cameras;

namespace Splashdown.Game;

/// <summary>One part of where a camera stands this frame (a follow, an ease-in, a kick, a clearance), applied by its <see cref="CameraRig"/>.</summary>
public interface ICameraContribution
{
    /// <summary>Changes the world pose the contributions before this one made.</summary>
    void Contribute(ref CameraPose pose);
}
