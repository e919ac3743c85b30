using Splashdown.Content.Languages;
using Splashdown.Engine;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Tests.Content;

public class EnglishCaptionsTests
{
    [Theory]
    [InlineData("开始游戏", "Play")]
    [InlineData("  复活", "  Revive")]
    [InlineData("客服邮箱：kf@example.com", "Support: kf@example.com")]
    [InlineData("第1名", "1st")]
    [InlineData("第2名", "2nd")]
    [InlineData("第3名", "3rd")]
    [InlineData("第12名", "12th")]
    [InlineData("第22名", "22nd")]
    [InlineData("第 4 名", "4th place")]
    [InlineData("关闭 Close", "Close")]
    [InlineData("快速点击宝箱，装满能量条！\nTap the chest quickly to fill the bar!", "Tap the chest quickly to fill the bar!")]
    [InlineData("手机版在这里打开隐私政策网页。\nIn the phone app, the host app opens the page here.", "In the phone app, the host app opens the page here.")]
    [InlineData("最近 1 次", "Last run")]
    [InlineData("最近 3 次", "Last 3 runs")]
    [InlineData("300", "300")]
    [InlineData("Deep Diver", "Deep Diver")]
    [InlineData("深海潜水员", "Deep Diver")]
    [InlineData("中文", "中文")]
    public void Captions_show_in_English_and_stay_Chinese_until_asked(string chinese, string english)
    {
        var world = new EngineWorld();
        var captions = world.Get<Captions>();
        captions.UseEnglish(EnglishCaptions.Build());

        Assert.Equal(chinese, captions.Show(chinese));
        captions.SetLanguage(CaptionLanguage.English);
        Assert.Equal(english, captions.Show(chinese));
        Assert.Equal(english, captions.Show(chinese));
    }
}
