using System.Numerics;
using Splashdown.Content.UiKit;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Content.Panels.Race;

/// <summary>The race panels: countdown, HUD, result, revive offer and settlement, each under its panel kind's name.</summary>
public static class RacePanelTemplates
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static void Register(EngineWorld world)
    {
        world.Templates.Register(nameof(UIType.WaitStartPanel), BuildWaitStart);
        world.Templates.Register(nameof(UIType.GameCompletePanel), BuildGameComplete);
        world.Templates.Register(nameof(UIType.LosePanel), BuildLose);
    }

    private static RectTransform Root(string name)
    {
        var root = UiObjects.Create(name);
        root.Stretch();
        return root;
    }

    /// <summary>A full-screen dim that also keeps clicks from reaching the race behind.</summary>
    private static void Dim(RectTransform root)
    {
        var dim = UiObjects.Create<Image>("Dim", root);
        dim.Color = UiPalette.Dim;
        dim.Rect.Stretch();
    }

    private static SceneObject BuildWaitStart()
    {
        var root = Root(nameof(UIType.WaitStartPanel));
        var image = UiObjects.Create<Image>("Countdown", root);
        image.RaycastTarget = false;
        image.Sprite = RaceSprites.CountdownThree;
        image.Rect.Place(Centre, image.Sprite.NativeSize, new Vector2(0f, 160f));
        var panel = root.SceneObject.AddComponent<WaitStartPanel>();
        panel._three = RaceSprites.CountdownThree;
        panel._two = RaceSprites.CountdownTwo;
        panel._one = RaceSprites.CountdownOne;
        panel._go = RaceSprites.CountdownGo;
        panel._countdownImage = image;
        return root.SceneObject;
    }

    private static SceneObject BuildGameComplete()
    {
        var root = Root(nameof(UIType.GameCompletePanel));
        Dim(root);
        var card = UiBuilder.Panel(root, "Card", new Vector2(860f, 1020f));
        card.Rect.Place(Centre, new Vector2(860f, 1020f), new Vector2(0f, 40f));

        var medal = UiObjects.Create<Image>("Medal", card.Rect);
        medal.Sprite = RaceSprites.Medal(0);
        medal.PreserveAspect = true;
        medal.RaycastTarget = false;
        medal.Rect.Place(Top, new Vector2(300f, 390f), new Vector2(0f, -60f), new Vector2(0.5f, 1f));

        var prompt = UiObjects.Create<Image>("Prompt", card.Rect);
        prompt.Sprite = UiSprites.Rounded(UiSizes.ChipRadius);
        prompt.Type = ImageType.Sliced;
        prompt.Color = Color.FromHex("#E8F4FF");
        prompt.RaycastTarget = false;
        prompt.Rect.Place(Centre, new Vector2(640f, 150f), new Vector2(0f, -110f));
        var caption = UiBuilder.Label(prompt.Rect, "Caption", GameCompletePanel.PassText, UiSizes.Title, UiPalette.Pass);
        caption.OutlineColor = Color.Black.WithAlpha(0.2f);
        caption.Rect.Stretch();

        var next = UiBuilder.Button(card.Rect, "Continue", "继续", ButtonStyle.Primary, new Vector2(560f, UiSizes.PrimaryButtonHeight));
        next.Rect.Place(Bottom, new Vector2(560f, UiSizes.PrimaryButtonHeight), new Vector2(0f, 70f), new Vector2(0.5f, 0f));

        var panel = root.SceneObject.AddComponent<GameCompletePanel>();
        panel.paimingSprite = new[] { RaceSprites.Medal(0), RaceSprites.Medal(1), RaceSprites.Medal(2) };
        panel.paimignImg = medal;
        panel.tishiImg = prompt;
        panel.tishiTxt = caption;
        panel.continueButton = next;
        panel.passColor = UiPalette.Pass;
        panel.failColor = UiPalette.Fail;
        return root.SceneObject;
    }

    private static SceneObject BuildLose()
    {
        var root = Root(nameof(UIType.LosePanel));
        Dim(root);
        var card = UiBuilder.Panel(root, "Card", new Vector2(860f, 1000f));
        card.Rect.Place(Centre, new Vector2(860f, 1000f), new Vector2(0f, 60f));

        var title = UiBuilder.Label(card.Rect, "Title", "复活？", UiSizes.Title, UiPalette.Ink);
        title.Rect.Place(Top, new Vector2(760f, 130f), new Vector2(0f, -70f), new Vector2(0.5f, 1f));

        var track = UiObjects.Create<Image>("WaitTrack", card.Rect);
        track.Sprite = RaceSprites.Ring;
        track.Color = Color.FromHex("#DCE6F0");
        track.RaycastTarget = false;
        track.Rect.Place(Centre, new Vector2(280f, 280f), new Vector2(0f, 150f));
        var bar = UiObjects.Create<Image>("WaitBar", track.Rect);
        bar.Sprite = RaceSprites.Ring;
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Radial360;
        bar.FillAmount = 1f;
        bar.Color = UiPalette.PrimaryBottom;
        bar.RaycastTarget = false;
        bar.Rect.Stretch();

        var revive = UiBuilder.Button(card.Rect, "Revive", "  复活", ButtonStyle.Primary, new Vector2(560f, UiSizes.PrimaryButtonHeight));
        revive.Rect.Place(Centre, new Vector2(560f, UiSizes.PrimaryButtonHeight), new Vector2(0f, -150f));
        var icon = UiBuilder.Icon(revive.Rect, "Video", UiSprites.VideoIcon, 84f);
        icon.RaycastTarget = false;
        icon.Rect.Place(new Vector2(0f, 0.5f), new Vector2(84f, 84f), new Vector2(150f, 0f));

        var noThanks = UiObjects.Create<Image>("NoThanks", card.Rect);
        noThanks.Color = Color.Clear;
        noThanks.Rect.Place(Bottom, new Vector2(440f, 110f), new Vector2(0f, 60f), new Vector2(0.5f, 0f));
        var noThanksButton = noThanks.SceneObject.AddComponent<Button>();
        noThanksButton.TargetGraphic = noThanks;
        var noThanksText = UiBuilder.Label(noThanks.Rect, "Text", "不了，谢谢", UiSizes.Body, Color.FromHex("#7A8794"));
        noThanksText.RaycastTarget = false;
        noThanksText.Rect.Stretch();

        var panel = root.SceneObject.AddComponent<LosePanel>();
        panel._reviveButton = revive;
        panel._noThanksButton = noThanksButton;
        panel._waitImg = bar;
        return root.SceneObject;
    }
}
