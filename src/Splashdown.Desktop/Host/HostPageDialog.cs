using System.Numerics;
using Splashdown.Content.UiKit;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Desktop.Host;

/// <summary>
/// Stands in for a page that the host application opens (more games, privacy policy, account deletion): a small
/// dialog above every panel that says what would open there, with a close button.
/// </summary>
public sealed class HostPageDialog : Component
{
    public const int SortOrder = 1000;

    public static HostPageDialog Show(string title, string explanation)
    {
        var canvas = UiObjects.CreateCanvas("HostPage", SortOrder);
        var dialog = canvas.SceneObject.AddComponent<HostPageDialog>();
        dialog.Build(canvas, title, explanation);
        SceneObject.Attach(canvas.SceneObject);
        canvas.SceneObject.KeepAcrossSceneLoads();
        return dialog;
    }

    public bool Closed { get; private set; }

    private void Build(Canvas canvas, string title, string explanation)
    {
        var dim = UiBuilder.Box(canvas.Rect, "Dim", UiPalette.Dim, Vector2.Zero);
        dim.Rect.Stretch();

        var panel = UiBuilder.Panel(canvas.Rect, "Panel", new Vector2(900f, 760f));
        // opaque, so that the panel it opens over does not show through
        panel.SceneObject.FindChild("Body")!.GetComponent<Image>()!.Color = Color.White;
        var heading = UiBuilder.Label(panel.Rect, "Title", title, UiSizes.Heading);
        heading.Rect.Place(new Vector2(0.5f, 1f), new Vector2(800f, 100f), new Vector2(0f, -110f));
        var body = UiBuilder.Label(panel.Rect, "Explanation", explanation, UiSizes.Small, UiPalette.Ink.WithAlpha(0.8f));
        body.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(780f, 320f), new Vector2(0f, 30f));

        var close = UiBuilder.Button(panel.Rect, "Close", "关闭", ButtonStyle.Secondary, new Vector2(420f, UiSizes.ButtonHeight));
        close.Rect.Place(new Vector2(0.5f, 0f), close.Rect.SizeDelta, new Vector2(0f, 130f));
        close.OnClick.AddListener(Close);
        close.SceneObject.AddComponent<BackAction>();
    }

    public void Close()
    {
        if (Closed)
            return;
        Closed = true;
        SceneObject.Destroy(SceneObject);
    }
}
