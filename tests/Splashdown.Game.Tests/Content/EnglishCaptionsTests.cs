/*
 * Checks how Captions turns the game's Chinese texts into English, both for plain strings and for
 * a Label that carries a format and a value. Each test gets its Captions from EnglishReady, which
 * has the English table installed but still shows Chinese. SetLanguage then switches the output,
 * and Show does the translating.
 */
using Splashdown.Content.Languages;
using Splashdown.Engine;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Tests.Content;

public class EnglishCaptionsTests
{
    /// <summary>
    /// Spaces in front of a text survive translation, and a text without an English entry, such as
    /// 中文, comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("开始游戏", "Play")]
    [InlineData("  复活", "  Revive")]
    [InlineData("300", "300")]
    [InlineData("Deep Diver", "Deep Diver")]
    [InlineData("深海潜水员", "Deep Diver")]
    [InlineData("中文", "中文")]
    public void Captions_show_in_English_and_stay_Chinese_until_asked(string chinese, string english)
    {
        var captions = EnglishReady();

        Assert.Equal(chinese, captions.Show(chinese));
        captions.SetLanguage(CaptionLanguage.English);
        Assert.Equal(english, captions.Show(chinese));
        // Asked twice, so that a repeated lookup must give the same answer as the first.
        Assert.Equal(english, captions.Show(chinese));
    }

    /// <summary>
    /// The suffix cannot follow the last digit alone: 2 and 22 give 2nd and 22nd, but 12 gives
    /// 12th.
    /// </summary>
    [Theory]
    [InlineData(InGamePanel.PlaceFormat, 1, "第1名", "1st")]
    [InlineData(InGamePanel.PlaceFormat, 2, "第2名", "2nd")]
    [InlineData(InGamePanel.PlaceFormat, 3, "第3名", "3rd")]
    [InlineData(InGamePanel.PlaceFormat, 12, "第12名", "12th")]
    [InlineData(InGamePanel.PlaceFormat, 22, "第22名", "22nd")]
    [InlineData(GameCompletePanel.PlaceFormat, 4, "第 4 名", "4th place")]
    [InlineData(RecordsPanel.LastRunsFormat, 1, "最近 1 次", "Last run")]
    [InlineData(RecordsPanel.LastRunsFormat, 3, "最近 3 次", "Last 3 runs")]
    public void A_caption_with_a_number_is_translated_by_its_format(string format, int value, string chinese, string english)
    {
        var captions = EnglishReady();
        var label = new Label();
        label.SetFormat(format, value);

        Assert.Equal(chinese, label.Text);
        Assert.Equal(chinese, captions.Show(label));
        captions.SetLanguage(CaptionLanguage.English);
        Assert.Equal(english, captions.Show(label));
        Assert.Equal(english, captions.Show(label));
    }

    [Fact]
    public void A_caption_with_a_text_value_keeps_the_value_and_a_plain_text_set_later_drops_the_format()
    {
        var captions = EnglishReady();
        captions.SetLanguage(CaptionLanguage.English);
        var label = new Label();

        label.SetFormat(EmailManager.CaptionFormat, "kf@example.com");
        Assert.Equal("客服邮箱：kf@example.com", label.Text);
        Assert.Equal("Support: kf@example.com", captions.Show(label));

        label.Text = "开始游戏";
        // Assigning Text clears the format, so Show translates the new text by itself.
        Assert.Null(label.Format);
        Assert.Equal("Play", captions.Show(label));
    }

    private static Captions EnglishReady()
    {
        var world = new EngineWorld();
        var captions = world.Get<Captions>();
        captions.UseEnglish(EnglishCaptions.Build());
        return captions;
    }
}
