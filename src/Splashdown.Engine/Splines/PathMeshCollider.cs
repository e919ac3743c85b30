using Splashdown.Engine.Physics;

namespace Splashdown.Engine.Splines;

/// <summary>
/// Gives every segment of the path mesh on the same object a matching triangle-mesh collider on this
/// object's layer, and keeps them matching after each rebuild.
/// </summary>
public sealed class PathMeshCollider : Component
{
    private PathMesh? _pathMesh;
    private Action<PathMesh>? _onRebuilt;

    protected internal override void OnCreate()
    {
        _pathMesh = GetComponent<PathMesh>();
        if (_pathMesh == null)
            return;
        _onRebuilt = Sync;
        _pathMesh.Rebuilt += _onRebuilt;
        Sync(_pathMesh);
    }

    protected internal override void OnDestroyed()
    {
        if (_pathMesh != null && _onRebuilt != null)
            _pathMesh.Rebuilt -= _onRebuilt;
    }

    private void Sync(PathMesh pathMesh)
    {
        var objects = pathMesh.SegmentObjects;
        var meshes = pathMesh.Segments;
        for (int i = 0; i < objects.Count && i < meshes.Count; i++)
        {
            var segment = objects[i];
            segment.Layer = SceneObject.Layer;
            var collider = segment.GetComponent<MeshCollider>() ?? segment.AddComponent<MeshCollider>();
            collider.Mesh = meshes[i];
        }
    }
}
