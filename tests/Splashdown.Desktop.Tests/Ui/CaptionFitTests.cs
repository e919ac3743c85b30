using Splashdown.Content;
using Splashdown.Content.Languages;
using Splashdown.Content.Panels.Packs;
using Splashdown.Content.Skins;
using Splashdown.Desktop.Host;
using Splashdown.Desktop.Ui;
using Splashdown.Engine;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Desktop.Tests.Ui;

/// <summary>
/// Every caption of every panel, in both languages, measured with the game's font in its label's box at a portrait
/// and two landscape windows, and at the size it reaches the screen: none under the smallest readable size for that
/// window. Labels filled while the game runs are tried with the texts they can get; names shrink to fit their line, and
/// every format row of the English table is tried in the label it fills.
/// </summary>
public sealed class CaptionFitTests
{
    /// <summary>Canvas units a caption may pass its box by (rounding of the glyph placement).</summary>
    private const float Slack = 1f;

    [Theory]
    [InlineData(CaptionLanguage.English, 600, 1040, 14f)]
    [InlineData(CaptionLanguage.English, 1280, 720, 14f)]
    [InlineData(CaptionLanguage.English, 1920, 1080, 16f)]
    [InlineData(CaptionLanguage.Chinese, 600, 1040, 14f)]
    [InlineData(CaptionLanguage.Chinese, 1280, 720, 14f)]
    [InlineData(CaptionLanguage.Chinese, 1920, 1080, 16f)]
    public void Every_caption_fits_its_box_at_a_readable_size(CaptionLanguage language, int width, int height, float smallestPixels)
    {
        var typeface = FontFile.OpenFirstAvailable(_ => { }, out _);
        Assert.True(typeface != null, "No CJK font to measure with: " + FontFile.InstallHint);
        using var font = new FontAdvances(new GlyphRasterizer(typeface!, UiAtlas.RasterSize));
        var world = new EngineWorld();
        world.MakeCurrent();
        ContentCatalog.RegisterAll(world);
        var captions = world.Get<Captions>();
        captions.SetLanguage(language);

        var misfits = new List<string>();
        var formatsTried = new HashSet<string>();
        int checkedLabels = 0;
        foreach (var (name, canvas) in EveryCanvas(world))
        {
            ShowEverything(canvas.Transform);
            canvas.UpdateLayout(width, height);
            var labels = new List<Label>();
            canvas.SceneObject.GetComponentsInChildren(labels, includeInactive: true);
            foreach (var label in labels)
            {
                foreach (var fill in FillsOf(name, label))
                {
                    fill(label);
                    checkedLabels++;
                    if (label.Format != null) formatsTried.Add(label.Format);
                    string shown = captions.Show(label);
                    if (shown.Length == 0) continue;
                    // the language switch names Chinese in Chinese in both languages; what the player typed and file paths are not captions
                    bool typed = IsPlayersText(name, label);
                    if (!typed && language == CaptionLanguage.English && shown != "中文" && shown.Any(c => c >= 0x2E80 && !char.IsWhiteSpace(c)))
                        misfits.Add($"{name}/{label.SceneObject.Name} \"{shown}\": no English row");
                    if (!typed && language == CaptionLanguage.Chinese && HasEnglish(shown))
                        misfits.Add($"{name}/{label.SceneObject.Name} \"{shown}\": English in Chinese mode");
                    var box = label.Rect.Rect;
                    float pixelsPerUnit = ReadableText.PixelsPerUnit(label.Rect.LocalToScreen);
                    float size = label.FontSize;
                    var (textWidth, textHeight) = TextBlock.Measure(font, UiAtlas.RasterSize, shown, size, label.LineSpacing, label.Wrap && !label.ShrinkToFit ? box.Width : null);
                    if (label.ShrinkToFit)
                    {
                        size = ReadableText.Shrunk(size, textWidth, box.Width, pixelsPerUnit);
                        textWidth *= size / label.FontSize;
                        textHeight *= size / label.FontSize;
                    }
                    if (textWidth > box.Width + Slack || textHeight > box.Height + Slack)
                        misfits.Add($"{name}/{label.SceneObject.Name} \"{shown}\": {textWidth:0}×{textHeight:0} in {box.Width:0}×{box.Height:0}");
                    if (size * pixelsPerUnit < smallestPixels - 0.05f)
                        misfits.Add($"{name}/{label.SceneObject.Name} \"{shown}\": {size * pixelsPerUnit:0.0} px on screen");
                }
            }
        }

        Assert.True(checkedLabels > 100, $"only {checkedLabels} captions were found");
        Assert.Empty(EnglishCaptions.Build().Formats.Keys.Except(formatsTried));
        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }

    /// <summary>Every panel template on a canvas (its own, or one of its own when it lives on the menu's), then the host's pages and video overlays.</summary>
    private static IEnumerable<(string Name, Canvas Canvas)> EveryCanvas(EngineWorld world)
    {
        foreach (var name in world.Templates.Names.ToList())
        {
            var root = world.Templates.Get(name)!.Build();
            if (root.GetComponent<RectTransform>() == null) continue;
            var canvas = root.GetComponent<Canvas>();
            if (canvas == null)
            {
                canvas = UiObjects.CreateCanvas(name);
                root.Transform.SetParent(canvas.Transform, false);
            }
            SceneObject.Attach(canvas.SceneObject);
            yield return (name, canvas);
        }

        var host = new DesktopHost(world, new HostSettings());
        foreach (var page in new[] { PolicyManager.PageName, ZhuxiaoManager.PageName, MoreGameManager.PageName })
            host.Call(page, Array.Empty<string>());
        RewardedVideoOverlay.Show("video", available: true, 5f, () => { }, () => { });
        RewardedVideoOverlay.Show("video", available: false, 5f, () => { }, () => { });
        foreach (var canvas in world.Get<UiSystem>().Canvases.ToList())
            if (canvas.SortOrder == HostPageDialog.SortOrder) yield return ("Host" + canvas.SceneObject.Name, canvas);
    }

    /// <summary>
    /// Words in Latin letters, leaving out the ones Chinese mode shows too: the game's name in its logo, the language
    /// switch's "English", key names.
    /// </summary>
    private static bool HasEnglish(string text)
    {
        foreach (var word in text.Split(' ', '\n', '、', '，', '/'))
        {
            var letters = new string(word.Where(char.IsAsciiLetter).ToArray());
            if (letters.Length > 1 && letters is not ("SPLASHDOWN" or "English")) return true;
        }
        return false;
    }

    /// <summary>Ghost names and the ghosts folder's path: shown as they are, in whatever script, in both languages.</summary>
    private static bool IsPlayersText(string template, Label label)
    {
        string parent = label.Transform.Parent?.SceneObject.Name ?? "";
        return template == nameof(UIType.RecordsPanel) && (label.SceneObject.Name == "Path"
            || (label.Text != GhostFilesCard.NamePlaceholder && label.SceneObject.Name == "Text" && parent == "Name")
            || (parent.StartsWith("Ghost", StringComparison.Ordinal) && parent.Length > "Ghost".Length));
    }

    /// <summary>The label's own caption, or the ones the game puts in it later.</summary>
    private static IEnumerable<Action<Label>> FillsOf(string template, Label label)
    {
        string labelName = label.SceneObject.Name;
        if (labelName == "Name" || labelName.StartsWith("CardName", StringComparison.Ordinal))
            return Texts(SkinCatalog.Build().skinInfos.Select(s => s.name));
        if (template == CardPackPanelTemplate.Name && labelName == "Hint")
            return Texts(PackTapHint.OpenText, PackTapHint.DrawText);
        if (template == nameof(UIType.GameCompletePanel) && labelName == "Caption")
            return Texts(GameCompletePanel.PassText, GameCompletePanel.FailText);
        if (labelName == "BonusText")
            return Texts(new CrazyBox().rewardText);
        if (template == nameof(UIType.GameCompletePanel) && labelName == "FailRank")
            return Formatted(GameCompletePanel.PlaceFormat, 2, 3, 4, 5, 6);
        if (template == nameof(UIType.TimeTrialResult) && labelName == "Note")
            return Texts(TimeTrialResultPanel.NewBestText).Concat(Formatted(TimeTrialResultPanel.BestFormat, "12:34.5  +10:00.0"));
        if (template == nameof(UIType.RecordsPanel) && labelName == "Count")
            return Formatted(RecordsPanel.LastRunsFormat, 1, 20);
        if (template == nameof(UIType.RecordsPanel) && labelName is "Fast" or "Slow")
            return Texts("12:34.00");
        if (template == nameof(UIType.RecordsPanel) && labelName == "BestLine")
            return Formatted(TimeTrialResultPanel.BestFormat, "12:34.56");
        if (template == nameof(UIType.TimeTrialResult) && labelName == "Time")
            return Texts("12:34.56", TimeTrialResultPanel.DidNotFinishText);
        if (template == "HostRewardedVideo" && labelName == "Method")
            return Texts(new[] { ShopPanel.CoinVideo, ShopPanel.GemVideo, LosePanel.ReviveVideoName, SettlementPanel.DoubleVideoName, CrazyBox.VideoName, "SomeVideo" }
                .Select(RewardedVideoCaption.For));
        string parent = label.Transform.Parent?.SceneObject.Name ?? "";
        if (template == nameof(UIType.RecordsPanel) && labelName == "Text" && parent == "Ghost")
            return Texts(RecordsPanel.GhostOnText, RecordsPanel.GhostOffText);
        // the ghost files: a name as long as may be typed, in a row of the list and in its field, and a long path
        if (template == nameof(UIType.RecordsPanel) && labelName == "Text" && parent.StartsWith("Ghost", StringComparison.Ordinal))
            return Texts("Anna from Berlin   12:34.56   #3", "幽灵幽灵幽灵幽灵幽灵幽灵幽灵幽灵   1:02.34   #1");
        if (template == nameof(UIType.RecordsPanel) && labelName == "Text" && parent == "Name")
            return Texts(GhostFilesCard.NamePlaceholder, "Anna from Berlin|", "幽灵幽灵幽灵幽灵幽灵幽灵幽灵幽灵|");
        if (template == nameof(UIType.RecordsPanel) && labelName == "Path")
            return Texts("/home/someone-with-a-long-name/.local/share/Splashdown/ghosts/0-Annafromberlin-12m34.56-1a2b3c4d.splashghost");
        if (template == nameof(UIType.DuelResult) && labelName == "Winner")
            return Texts(DuelResultPanel.FirstWinsText, DuelResultPanel.SecondWinsText, DuelResultPanel.DrawText);
        if (template == nameof(UIType.DuelResult) && labelName.StartsWith("Best", StringComparison.Ordinal))
            return Texts(TimeTrialResultPanel.NewBestText).Concat(Formatted(TimeTrialResultPanel.BestFormat, "12:34.56"));
        if (template == nameof(UIType.DuelResult) && labelName.StartsWith("Time", StringComparison.Ordinal))
            return Texts("12:34.56");
        if (labelName == "Pads")
            return Formatted(DuelControls.PadsFormat, 0, 1, 2);
        if (labelName == "RankText")
            return Formatted(InGamePanel.PlaceFormat, 1, 2, 3, 4, 5, 6);
        return new Action<Label>[] { _ => { } };
    }

    private static IEnumerable<Action<Label>> Texts(params IEnumerable<string> texts) =>
        texts.Select(text => (Action<Label>)(label => label.Text = text)).ToList();

    private static IEnumerable<Action<Label>> Formatted(string format, params int[] values) =>
        values.Select(value => (Action<Label>)(label => label.SetFormat(format, value))).ToList();

    private static IEnumerable<Action<Label>> Formatted(string format, params string[] values) =>
        values.Select(value => (Action<Label>)(label => label.SetFormat(format, value))).ToList();

    /// <summary>Parts the game shows only at times (a hidden row, an icon for one state) are measured too.</summary>
    private static void ShowEverything(Transform node)
    {
        node.SceneObject.SetActive(true);
        foreach (var child in node.Children) ShowEverything(child);
    }
}
