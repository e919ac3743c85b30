/*
 * Checks what the draw list hands the renderer for a small scene: which meshes it keeps, in what
 * order, and where it can draw several with one instanced call. Each test adds meshes and sets up
 * the camera or fog first, then calls Build, which loads the collected objects as a scene and
 * fills a fresh list from the world's renderers. The camera stands at the origin and looks down
 * negative z, so a mesh at z = -10 is 10 m deep. The results are read back as spans of items or,
 * through Names, as object names.
 */
using System.Numerics;
using Splashdown.Desktop.Rendering;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;

namespace Splashdown.Desktop.Tests;

public class DrawListTests
{
    /// <summary>
    /// Shared by the meshes that Add creates, so the mesh does not split a run unless a test swaps
    /// in another instance.
    /// </summary>
    private static readonly MeshData Cube = MakeCube();

    private readonly EngineWorld _world = new();
    private readonly List<SceneObject> _roots = new();
    /// <summary>
    /// The far clip of 200 set in the constructor is what puts a mesh at z = -500 out of view.
    /// </summary>
    private readonly Camera _camera;

    public DrawListTests()
    {
        var eye = new SceneObject("Eye");
        _camera = eye.AddComponent<Camera>();
        _camera.FarClip = 200f;
        _roots.Add(eye);
    }

    /// <summary>
    /// The object only waits in _roots here; it reaches the world when Build loads the scene. The
    /// renderer is returned so that a test can still change its tint, mesh or far mesh before that.
    /// </summary>
    private MeshRenderer Add(string name, Vector3 position, Material material, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.LocalPosition = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Cube;
        renderer.Material = material;
        _roots.Add(obj);
        return renderer;
    }

    /// <summary>
    /// Call this after the last Add: the scene takes its roots from _roots while it loads, so an
    /// object added later is not in the list. The aspect ratio is 1.
    /// </summary>
    private DrawList Build()
    {
        _world.Scenes.Register("Test", roots => roots.AddRange(_roots));
        _world.Scenes.Load("Test");
        var list = new DrawList();
        list.Build(_world.Rendering.Renderers, _camera, 1f, _world.Environment);
        return list;
    }

    [Fact]
    public void OpaqueMeshesComeOutGroupedByMaterial()
    {
        var sand = new Material { Name = "Sand", BaseColor = Color.FromHex("#F4D58D") };
        var rock = new Material { Name = "Rock", BaseColor = Color.FromHex("#8DA3B8") };
        // The materials alternate in the order of adding, which would give five changes. A single
        // change between neighbours shows that the list regrouped them, three and three, although
        // their depths from 10 to 15 m interleave.
        for (int i = 0; i < 6; i++)
            Add($"Block{i}", new Vector3(i - 3, 0, -10 - i), i % 2 == 0 ? sand : rock);

        var opaque = Build().Opaque;

        Assert.Equal(6, opaque.Length);
        int changes = 0;
        for (int i = 1; i < opaque.Length; i++)
            if (!ReferenceEquals(opaque[i].Renderer.Material, opaque[i - 1].Renderer.Material)) changes++;
        Assert.Equal(1, changes);
    }

    [Fact]
    public void NearMeshesComeBeforeFarOnesWhateverTheirMaterial()
    {
        // The far meshes lie 150 to 154 m deep and are added first, so neither the order of adding
        // nor their differing materials may put them ahead of the meshes at 6 and 40 m.
        for (int i = 0; i < 5; i++)
            Add($"Far{i}", new Vector3(i - 2, 0, -150 - i), new Material { Name = $"Far{i}", Gloss = i * 0.1f });
        Add("Near", new Vector3(0, 0, -6), new Material { Name = "Near", Gloss = 0.9f });
        Add("Middle", new Vector3(0, 0, -40), new Material { Name = "Middle", Gloss = 0.7f });

        var opaque = Build().Opaque;

        Assert.Equal("Near", opaque[0].Renderer.SceneObject.Name);
        Assert.Equal("Middle", opaque[1].Renderer.SceneObject.Name);
    }

    [Fact]
    public void InADepthBandTexturedMeshesComeFirst()
    {
        var shell = new Material { Name = "Shell", BaseColor = Color.FromHex("#FF9F43") };
        var water = new Material { Name = "Water", Texture = new TextureData("Stripes", 4, 4) };
        // Depths of 5 and 9 m share a band here, so the textured water leads although a shell is
        // nearer. The two untextured shells then follow, the near one first.
        Add("ShellNear", new Vector3(0, 0, -5), shell);
        Add("WaterFar", new Vector3(0, 0, -9), water);
        Add("ShellFar", new Vector3(1, 0, -9), shell);

        var opaque = Build().Opaque;

        Assert.Equal(["WaterFar", "ShellNear", "ShellFar"], opaque.ToArray().Select(item => item.Renderer.SceneObject.Name));
    }

    [Fact]
    public void TransparentMeshesComeAfterOpaqueOnesFromFarToNear()
    {
        var glass = new Material { Name = "Glass", Transparent = true };
        var solid = new Material { Name = "Solid" };
        Add("Near", new Vector3(0, 0, -5), glass);
        Add("Far", new Vector3(0, 0, -40), glass);
        Add("Middle", new Vector3(0, 0, -20), glass);
        Add("Wall", new Vector3(0, 0, -30), solid);
        // The material is opaque, but a tint with alpha 0.5 is enough to move the mesh to the
        // transparent list. There it sorts by its depth of 10 m, between Middle at 20 and Near at
        // 5.
        Add("Fading", new Vector3(0, 0, -10), solid).Tint = Color.White.WithAlpha(0.5f);

        var list = Build();

        Assert.Equal(new[] { "Wall" }, Names(list.Opaque));
        Assert.Equal(new[] { "Far", "Middle", "Fading", "Near" }, Names(list.Transparent));
    }

    [Fact]
    public void MeshesOutOfViewOrOnMaskedLayersAreLeftOut()
    {
        var plain = new Material();
        Add("Seen", new Vector3(0, 0, -10), plain);
        Add("Behind", new Vector3(0, 0, 10), plain);
        Add("TooFar", new Vector3(0, 0, -500), plain);
        Add("OtherLayer", new Vector3(0, 0, -12), plain, layer: 5);
        var empty = Add("NoMesh", new Vector3(0, 0, -8), plain);
        empty.Mesh = null;
        // Clears bit 5 alone, so layer 5 is hidden while layer 0, the default in Add, stays
        // visible.
        _camera.CullingMask = new LayerMask(~(1 << 5));

        var list = Build();

        Assert.Equal(new[] { "Seen" }, Names(list.Opaque));
        Assert.Empty(list.Transparent.ToArray());
        // Four of the five meshes are left out but only two count as culled, so the count is not
        // simply the number of meshes missing from the lists.
        Assert.Equal(2, list.CulledCount);
    }

    [Fact]
    public void CopiesOfOneMeshAndMaterialFormOneRunUnlessTintedDifferently()
    {
        var gold = new Material { Name = "Gold" };
        // all within one depth band (16 to 32 m), so only the tint and the mesh can split them
        for (int i = 0; i < 6; i++)
            Add($"Coin{i}", new Vector3(0, 0, -18 - i * 2), gold).Tint = i == 3 ? Color.Red : Color.White;
        // The same shape as Cube but another instance, and that alone keeps the crates out of the
        // coins' run. With the red coin apart, the eight meshes give runs of 5 white coins, 1 red
        // coin and 2 crates.
        var crateMesh = MakeCube();
        for (int i = 0; i < 2; i++)
            Add($"Crate{i}", new Vector3(2, 0, -19 - i * 3), gold).Mesh = crateMesh;

        var opaque = Build().Opaque;
        var runs = new List<int>();
        for (int start = 0; start < opaque.Length;)
        {
            // EndOfRun gives the index just past the run, so the difference is its length and the
            // next run starts there. The loop ends only because each run holds at least one item.
            int end = DrawList.EndOfRun(opaque, start);
            runs.Add(end - start);
            start = end;
        }

        // Only the sizes of the runs matter here, not which run is drawn first.
        runs.Sort();
        Assert.Equal(new[] { 1, 2, 5 }, runs);
    }

    [Fact]
    public void SeparateMaterialsThatLookAlikeShareOneRun()
    {
        // Each coin model gets its own material; only a real difference in look may split the instanced call.
        // all within one depth band (16 to 32 m), so only the look can split them
        for (int i = 0; i < 5; i++)
            Add($"Coin{i}", new Vector3(0, 0, -18 - i * 2), new Material { Name = "Coin", Gloss = 0.9f });
        // Each of the three extra meshes differs from the coins in one respect: the gloss, the
        // colour, or the fading flag. Each therefore forms a run of its own beside the five coins,
        // which share a look but not a material instance.
        Add("Dull", new Vector3(1, 0, -19), new Material { Name = "Coin", Gloss = 0.2f });
        Add("Glass", new Vector3(-1, 0, -19), new Material { Name = "Coin", Gloss = 0.9f, BaseColor = Color.Red });
        // fading when in the way takes another shader, so it cannot share the call
        Add("Fades", new Vector3(2, 0, -21), new Material { Name = "Coin", Gloss = 0.9f, FadeWhenInTheWay = true });

        var opaque = Build().Opaque;

        Assert.Equal(8, opaque.Length);
        var runs = new List<int>();
        for (int start = 0; start < opaque.Length; start = DrawList.EndOfRun(opaque, start))
            runs.Add(DrawList.EndOfRun(opaque, start) - start);
        runs.Sort();
        Assert.Equal(new[] { 1, 1, 1, 5 }, runs);
    }

    [Theory]
    [InlineData(true, new[] { "Clear", "Straddling" })]
    [InlineData(false, new[] { "Clear", "Straddling", "Fogged" })]
    public void UnderTheSkyWhatTheFogWhollyHidesIsLeftOut(bool clearToSky, string[] expected)
    {
        // The fog is full from 60 m. The cube at 60.2 m reaches forward to 59.7, so a sliver still
        // shows and it must stay, while the one at 80 m is wholly hidden. Without a sky behind it
        // the fogged mesh is kept, as the second case expects.
        _world.Environment.FogStart = 20f;
        _world.Environment.FogEnd = 60f;
        _camera.ClearToSky = clearToSky;
        var plain = new Material();
        Add("Clear", new Vector3(0, 0, -10), plain);
        Add("Straddling", new Vector3(0, 0, -60.2f), plain);
        Add("Fogged", new Vector3(0, 0, -80), plain);

        var list = Build();

        // Both sides are sorted because this test is about which meshes are kept, not about their
        // order.
        Assert.Equal(expected.Order(), Names(list.Opaque).Order());
    }

    /// <summary>
    /// The cube reaches 0.5 m towards the camera from its centre. At -40.4 its near face is 39.9 m
    /// away, still inside the distance of 40, and at -41 it is 40.5 m away, so only then does the
    /// far mesh take over.
    /// </summary>
    [Theory]
    [InlineData(-20f, false)] // well within reach: the full mesh
    [InlineData(-40.4f, false)] // its centre is past the distance, but its near face is not
    [InlineData(-41f, true)]
    [InlineData(-150f, true)]
    public void AFarMeshStandsInOnlyOnceAllOfTheMeshIsBeyondItsDistance(float z, bool far)
    {
        var lighter = MakeCube();
        var renderer = Add("Stretch", new Vector3(0, 0, z), new Material());
        renderer.FarMesh = lighter;
        renderer.FarMeshDistance = 40f;

        var item = Build().Opaque[0];

        Assert.Same(far ? lighter : Cube, item.Mesh);
    }

    [Fact]
    public void RebuildingReusesTheBuffersAndAllocatesNothing()
    {
        var plain = new Material();
        var glass = new Material { Transparent = true };
        for (int i = 0; i < 300; i++)
            Add($"Prop{i}", new Vector3(i % 20 - 10, 0, -5 - i * 0.5f), i % 7 == 0 ? glass : plain);
        var list = Build();
        // Building once more before the measurement keeps allocations of the first passes, such as
        // growing buffers, out of the count.
        list.Build(_world.Rendering.Renderers, _camera, 1f, _world.Environment);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
            list.Build(_world.Rendering.Renderers, _camera, 1f, _world.Environment);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Each of the 300 props must end up in exactly one of the three counts, so none is lost or
        // listed twice when the buffers are reused.
        Assert.Equal(300, list.OpaqueCount + list.TransparentCount + list.CulledCount);
    }

    /// <summary>
    /// Copies by hand because a span cannot be passed to LINQ.
    /// </summary>
    private static string[] Names(ReadOnlySpan<DrawItem> items)
    {
        var names = new string[items.Length];
        for (int i = 0; i < items.Length; i++) names[i] = items[i].Renderer.SceneObject.Name;
        return names;
    }

    /// <summary>
    /// Returns a new instance on each call, which the tests for runs and far meshes rely on.
    /// </summary>
    private static MeshData MakeCube()
    {
        var positions = new Vector3[8];
        // The three low bits of i choose the side on x, y and z, so the eight values give the
        // corners of a unit cube around the origin: i = 5 gives (0.5, -0.5, 0.5).
        for (int i = 0; i < 8; i++)
            positions[i] = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
        var normals = new Vector3[8];
        Array.Fill(normals, Vector3.UnitY);
        var colors = new Color[8];
        Array.Fill(colors, Color.White);
        // The two triangles cover only the face at z = -0.5; the other corners still give the mesh
        // its full extent.
        return new MeshData("Cube", positions, normals, new Vector2[8], colors, new ushort[] { 0, 1, 2, 1, 3, 2 });
    }
}
