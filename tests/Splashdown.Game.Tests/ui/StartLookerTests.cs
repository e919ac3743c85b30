using Splashdown.Content.Skins;
using Splashdown.Engine;

namespace Splashdown.Game.Tests.ui;

public sealed class StartLookerTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly SkinManager _skins;
    private readonly StartLooker _looker;

    /// <summary>
    /// Templates are registered before the skin manager is made from one, and it is initialized
    /// before its catalogue is read to register the models.
    /// </summary>
    public StartLookerTests()
    {
        EconomyTemplates.Register(_test.World);
        _skins = _test.World.Templates.Get(ResourceNames.SkinManager)!.Instantiate<SkinManager>()!;
        _skins.Initialize();
        // Each skin's model is an empty object named after its template, enough to tell them apart.
        foreach (var info in _skins.GetSkinInfos())
        {
            string name = info.prefab;
            _test.World.Templates.Register(name, () => new SceneObject(name));
        }
        var page = new SceneObject("StartPage");
        _looker = page.AddComponent(new StartLooker
        {
            _humanPoint = Point(page, "Human"),
            _matPoint = Point(page, "Mat"),
            _flyPoint = Point(page, "Fly"),
        });
        // Deactivated before it joins the scene, so the looker first becomes active inside a test,
        // once the skins are ready.
        page.SetActive(false);
        SceneObject.Attach(page);
    }

    public void Dispose() => _test.Dispose();

    private static Transform Point(SceneObject page, string name)
    {
        var point = new SceneObject(name);
        point.Transform.SetParent(page.Transform, false);
        return point.Transform;
    }

    /// <summary>
    /// Skips children that are no longer alive, so a replaced model still listed under its point is
    /// not counted.
    /// </summary>
    private static string[] Shown(Transform point)
    {
        var names = new List<string>();
        foreach (var child in point.Children)
            if (child.SceneObject.IsAlive()) names.Add(child.Name);
        return names.ToArray();
    }

    [Fact]
    public void Showing_the_page_places_one_copy_of_each_selected_skin()
    {
        _looker.SceneObject.SetActive(true);
        _test.Frames(1);

        Assert.Equal(new[] { _skins.GetCurrentHuman().prefab }, Shown(_looker._humanPoint!));
        Assert.Equal(new[] { _skins.GetCurrentMat().prefab }, Shown(_looker._matPoint!));
        Assert.Equal(new[] { _skins.GetCurrentFly().prefab }, Shown(_looker._flyPoint!));
    }

    [Fact]
    public void The_start_page_event_swaps_in_a_newly_selected_skin()
    {
        _looker.SceneObject.SetActive(true);
        _test.Frames(1);
        // Takes the first human not selected, as an index into the whole catalogue, which is what
        // SetSelectByIndex expects.
        var other = _skins.GetSkinInfos().FindIndex(s => s.skinType == SkinType.Human && !s.isSelect);
        _skins.SetSelectByIndex(other);

        // Triggered twice in the same frame: the second swap must clear the copy made by the
        // first, leaving one model and not two.
        EventCenter.Trigger(GameEvents.MainPanleShow);
        EventCenter.Trigger(GameEvents.MainPanleShow);
        _test.Frames(1);
        Assert.Equal(new[] { _skins.GetSkinInfos()[other].prefab }, Shown(_looker._humanPoint!));
    }
}
