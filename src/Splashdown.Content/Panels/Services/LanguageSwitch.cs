using Splashdown.Content.UiKit;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Content.Panels.Services;

/// <summary>
/// The settings row that switches the captions between Chinese and English: pressing the row flips the language,
/// and the language in use stands out of the two names.
/// </summary>
public sealed class LanguageSwitch : Component
{
    public Button? Row;
    public Label? Chinese;
    public Label? English;

    protected override void OnStart() => Row?.OnClick.AddListener(Flip);

    protected override void OnUpdate()
    {
        bool english = World.Get<Captions>().Language == CaptionLanguage.English;
        Show(Chinese, !english);
        Show(English, english);
    }

    private void Flip()
    {
        var captions = World.Get<Captions>();
        captions.SetLanguage(captions.Language == CaptionLanguage.English ? CaptionLanguage.Chinese : CaptionLanguage.English);
    }

    private static void Show(Label? label, bool current)
    {
        if (label == null) return;
        label.Color = current ? UiPalette.Secondary : UiPalette.DisabledText;
    }

}
