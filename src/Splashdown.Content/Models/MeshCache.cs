using Splashdown.Content.Meshes;
using Splashdown.Engine.Rendering;

namespace Splashdown.Content.Models;

/// <summary>
/// Meshes built once per key and shared by every model tree that shows them: the renderer uploads a mesh per
/// instance of <see cref="MeshData"/>, so rebuilding them for each racer would fill the GPU race after race.
/// Shared meshes are never edited after they are built.
/// </summary>
public sealed class MeshCache
{
    private readonly Dictionary<string, MeshData> _meshes = new();
    private readonly Lock _lock = new();

    public MeshData Get(string key, Func<MeshData> build)
    {
        lock (_lock)
        {
            if (!_meshes.TryGetValue(key, out var mesh))
            {
                mesh = build();
                _meshes.Add(key, mesh);
            }
            return mesh;
        }
    }

    /// <summary>The mesh under <paramref name="key"/> and its lighter far copy, both from one recipe.</summary>
    public (MeshData Near, MeshData Far) GetWithFar(string key, Func<MeshBuilder, MeshData> recipe) =>
        (Get(key, () => recipe(new MeshBuilder())), Get(key + ".Far", () => recipe(FarCopy.Builder())));
}
