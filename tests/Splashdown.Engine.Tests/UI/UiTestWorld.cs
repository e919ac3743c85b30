using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.InputSystem;
using Splashdown.Engine.UI;

namespace Splashdown.Engine.Tests.UI;

/// <summary>A fresh world with scripted input and one live canvas, stepped at a fixed 1/60 s.</summary>
internal sealed class UiTestWorld
{
    public const float Step = 1f / 60f;

    public UiTestWorld(int width = 1080, int height = 1920)
    {
        World = new EngineWorld();
        Input = new ScriptedInput { WindowWidth = width, WindowHeight = height };
        World.InputSource = Input;
        Canvas = UiObjects.CreateCanvas();
        SceneObject.Attach(Canvas.SceneObject);
    }

    public EngineWorld World { get; }
    public ScriptedInput Input { get; }
    public Canvas Canvas { get; }
    public RectTransform Root => Canvas.Rect;
    public UiSystem Ui => World.Get<UiSystem>();

    public void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++) World.Frame(Step);
    }

    /// <summary>Lays the canvas out for the scripted window without running a frame.</summary>
    public void Layout() => Ui.UpdateLayout(Input.WindowWidth, Input.WindowHeight);

    /// <summary>Window-pixel centre of a rectangle after layout.</summary>
    public Vector2 CenterOf(RectTransform rect)
    {
        Layout();
        return rect.ScreenBounds.Center;
    }

    public void Press(Vector2 at) { Input.Press(at.X, at.Y); Frame(); }
    public void MoveTo(Vector2 to) { Input.MoveTo(to.X, to.Y); Frame(); }
    public void Release() { Input.Release(); Frame(); }

    public void Click(Vector2 at)
    {
        Press(at);
        Release();
    }

    /// <summary>
    /// A scroll list placed by its upper-left corner (canvas units from the canvas's upper-left): a clipping viewport
    /// over a top-anchored grid of <paramref name="columns"/> that grows with its items. Items go into the returned content.
    /// </summary>
    public RectTransform AddScrollGrid(float x, float y, Vector2 size, int columns, Vector2 cell, Vector2 spacing, out ScrollView scroll)
    {
        var frame = UiObjects.Create<Image>("List", Root);
        frame.Rect.Place(new Vector2(0f, 1f), size, new Vector2(x, -y));
        scroll = frame.SceneObject.AddComponent<ScrollView>();
        var viewport = UiObjects.Create("Viewport", frame.Rect);
        viewport.Stretch();
        viewport.SceneObject.AddComponent<RectMask>();
        var content = UiObjects.Create("Content", viewport);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.ConstraintCount = columns;
        grid.CellSize = cell;
        grid.Spacing = spacing;
        grid.FitHeightToRows = true;
        scroll.Viewport = viewport;
        scroll.Content = content;
        return content;
    }

    /// <summary>A button with an image, placed by its upper-left corner (canvas units from the canvas's upper-left), and a click counter.</summary>
    public Button AddButton(string name, float x, float y, float width, float height, RectTransform? parent = null) =>
        AddButton(name, x, y, width, height, out _, parent);

    public Button AddButton(string name, float x, float y, float width, float height, out Func<int> clicks, RectTransform? parent = null)
    {
        var image = UiObjects.Create<Image>(name, parent ?? Root);
        image.Rect.Place(new Vector2(0f, 1f), new Vector2(width, height), new Vector2(x, -y));
        var button = image.SceneObject.AddComponent<Button>();
        int count = 0;
        button.OnClick.AddListener(() => count++);
        clicks = () => count;
        return button;
    }
}
