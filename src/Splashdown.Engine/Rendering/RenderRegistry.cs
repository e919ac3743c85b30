namespace Splashdown.Engine.Rendering;

/// <summary>The live cameras, lights, renderers and world labels the backend draws each frame.</summary>
public sealed class RenderRegistry
{
    public List<Camera> Cameras { get; } = new();
    public List<DirectionalLight> Lights { get; } = new();
    public List<MeshRenderer> Renderers { get; } = new();
    public List<WorldLabel> Labels { get; } = new();

    /// <summary>
    /// True while something fills the whole screen over the 3D scene (the loading panel): the backend then draws no
    /// camera, though it still sends new meshes to the GPU, so a scene being assembled costs no drawing of its own.
    /// </summary>
    public bool SceneCovered { get; set; }

    /// <summary>Cameras sorted by ascending depth into <paramref name="into"/> (stable for equal depths).</summary>
    public void SortedCameras(List<Camera> into)
    {
        into.Clear();
        into.AddRange(Cameras);
        for (int i = 1; i < into.Count; i++)
        {
            var c = into[i];
            int j = i - 1;
            while (j >= 0 && into[j].Depth > c.Depth) { into[j + 1] = into[j]; j--; }
            into[j + 1] = c;
        }
    }
}
