using System.Numerics;
using Splashdown.Content.Models;
using Splashdown.Content.UiKit;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Content.Panels.Menus;

/// <summary>
/// The start page: the game's name and the selected rider on its mat with the glider behind, turning slowly.
/// The preview is a small stage far from the scenery, filmed by its own camera into the page's raw image.
/// </summary>
public static class MainPanelTemplate
{
    /// <summary>
    /// Texture size in pixels. The image on the page is 1.2 times as large, 864 by 1008 units, so
    /// both sides scale alike and the picture is not distorted.
    /// </summary>
    public const int PreviewWidth = 720;
    public const int PreviewHeight = 840;
    /// <summary>Far outside any scenery camera's reach, so only the preview camera sees the stage.</summary>
    public static readonly Vector3 StagePosition = new(0f, 0f, 5000f);

    public static SceneObject Build()
    {
        var root = UiObjects.Create(nameof(UIType.MainPanel));
        root.Stretch();

        var title = UiBuilder.Label(root, "Title", "SPLASHDOWN", UiSizes.Title, Color.White);
        title.OutlineColor = Color.FromHex("#1A5FA8", 0.8f);
        title.Rect.Place(new Vector2(0.5f, 1f), new Vector2(1000f, 130f), new Vector2(0f, -200f));
        UiBuilder.InLandscape(title.Rect).Place(new Vector2(0.5f, 1f), new Vector2(1000f, 130f), new Vector2(0f, -170f));
        var subtitle = UiBuilder.Label(root, "Subtitle", "滑水大冲刺", UiSizes.Heading, UiPalette.Coin);
        subtitle.OutlineColor = Color.Black.WithAlpha(0.35f);
        subtitle.Rect.Place(new Vector2(0.5f, 1f), new Vector2(800f, 90f), new Vector2(0f, -320f));
        UiBuilder.InLandscape(subtitle.Rect).Place(new Vector2(0.5f, 1f), new Vector2(800f, 90f), new Vector2(0f, -275f));

        var target = new RenderTarget("StartPreview", PreviewWidth, PreviewHeight);
        var preview = UiObjects.Create<RawImage>("Preview", root);
        preview.RenderTarget = target;
        preview.RaycastTarget = false;
        preview.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(PreviewWidth * 1.2f, PreviewHeight * 1.2f), new Vector2(0f, 20f));
        // between the name and the bar, left of the buttons
        UiBuilder.InLandscape(preview.Rect).Place(new Vector2(0.5f, 0f), new Vector2(PreviewWidth * 0.9f, PreviewHeight * 0.9f), new Vector2(-220f, MainBarTemplate.TabBarHeight - 40f), new Vector2(0.5f, 0f));

        // Smaller than the bar's start button, between the preview and the bar; its records beside it.
        var trial = UiBuilder.Button(root, "TimeTrial", GameMainPanle.TimeTrialText, ButtonStyle.Secondary, new Vector2(380f, 120f));
        trial.Rect.Place(new Vector2(0.5f, 0f), new Vector2(380f, 120f), new Vector2(-110f, 470f), new Vector2(0.5f, 0f));
        var landscapeRow = MainBarTemplate.LandscapeButtonColumn + new Vector2(0f, MainBarTemplate.TabBarHeight + 320f);
        UiBuilder.InLandscape(trial.Rect).Place(new Vector2(0.5f, 0f), new Vector2(380f, 120f), landscapeRow + new Vector2(-110f, 0f), new Vector2(0.5f, 0f));
        var records = UiBuilder.Button(root, "TimeTrialRecords", "纪录", ButtonStyle.Chip, new Vector2(200f, 120f));
        records.Rect.Place(new Vector2(0.5f, 0f), new Vector2(200f, 120f), new Vector2(200f, 470f), new Vector2(0.5f, 0f));
        UiBuilder.InLandscape(records.Rect).Place(new Vector2(0.5f, 0f), new Vector2(200f, 120f), landscapeRow + new Vector2(200f, 0f), new Vector2(0.5f, 0f));
        // read as easily as the trial button's caption beside it
        records.SceneObject.FindChild("Text")!.GetComponent<Label>()!.FontSize = UiSizes.Body;
        // the duel above the trial and its records, as wide as both together; on a landscape screen left of them
        var duel = UiBuilder.Button(root, "Duel", GameMainPanle.DuelText, ButtonStyle.Secondary, new Vector2(600f, 110f));
        duel.Rect.Place(new Vector2(0.5f, 0f), new Vector2(600f, 110f), new Vector2(45f, 610f), new Vector2(0.5f, 0f));
        UiBuilder.InLandscape(duel.Rect).Place(new Vector2(0.5f, 0f), new Vector2(320f, 120f), landscapeRow + new Vector2(-480f, 0f), new Vector2(0.5f, 0f));
        root.SceneObject.AddComponent(new GameMainPanle { _timeTrialButton = trial, _recordsButton = records, _duelButton = duel });

        var looker = root.SceneObject.AddComponent<StartLooker>();
        Stage(target, looker).Transform.SetParent(root.Transform, false);
        return root.SceneObject;
    }

    private static SceneObject Stage(RenderTarget target, StartLooker looker)
    {
        var stage = new SceneObject("PreviewStage");
        stage.Transform.LocalPosition = StagePosition;

        var turntable = new SceneObject("Turntable");
        // 20 degrees per second gives a full turn every 18 seconds.
        turntable.AddComponent(new Spin { DegreesPerSecond = 20f });
        turntable.Transform.SetParent(stage.Transform, false);
        // The points are children of the turntable, so models placed on them turn about the
        // stage's centre. The rider stands 0.12 above the mat, and the glider point is higher and
        // 0.6 back.
        looker._matPoint = Point(turntable, "MatPoint", Vector3.Zero);
        looker._humanPoint = Point(turntable, "HumanPoint", new Vector3(0f, 0.12f, 0f));
        looker._flyPoint = Point(turntable, "FlyPoint", new Vector3(0f, 1.75f, -0.6f));

        var camera = new SceneObject("PreviewCamera");
        var cam = camera.AddComponent<Camera>();
        cam.Target = target;
        cam.Depth = -1f;
        cam.ClearToSky = false;
        // A transparent background instead of sky lets the page's surroundings show around the
        // models.
        cam.BackgroundColor = Color.Clear;
        cam.FieldOfView = 32f;
        // With the stage 5000 units out, a range of 60 ends long before anything near the world's
        // origin.
        cam.FarClip = 60f;
        camera.Transform.LocalPosition = new Vector3(0f, 2.3f, 8f);
        camera.Transform.LocalRotation = Rotations.FromEulerDegrees(new Vector3(5f, 0f, 0f));
        // Attached to the stage beside the turntable, not under it; otherwise the camera would
        // turn along and the models would seem to stand still.
        camera.Transform.SetParent(stage.Transform, false);
        return stage;
    }

    private static Transform Point(SceneObject parent, string name, Vector3 position)
    {
        var point = new SceneObject(name);
        point.Transform.LocalPosition = position;
        point.Transform.SetParent(parent.Transform, false);
        return point.Transform;
    }
}
