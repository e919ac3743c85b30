using Splashdown.Engine.Scenes;

namespace Splashdown.Engine.Cameras;

/// <summary>The world's enabled virtual cameras, in the order they were last enabled.</summary>
public sealed class VirtualCameraRegistry : WorldSubsystem
{
    private readonly List<VirtualCamera> _cameras = new();
    private long _stamp;

    public IReadOnlyList<VirtualCamera> Cameras => _cameras;

    /// <summary>The highest priority camera on a layer in <paramref name="layers"/>; among equals, the one enabled last.</summary>
    public VirtualCamera? Best(LayerMask layers)
    {
        VirtualCamera? best = null;
        for (int i = 0; i < _cameras.Count; i++)
        {
            var candidate = _cameras[i];
            if (!layers.Contains(candidate.SceneObject.Layer)) continue;
            if (best == null || candidate.Priority > best.Priority ||
                (candidate.Priority == best.Priority && candidate.EnabledStamp > best.EnabledStamp))
                best = candidate;
        }
        return best;
    }

    internal void Add(VirtualCamera camera)
    {
        camera.EnabledStamp = ++_stamp;
        _cameras.Add(camera);
    }

    internal void Remove(VirtualCamera camera) => _cameras.Remove(camera);
}
