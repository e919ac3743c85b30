/*
 * Builds the table that turns the Chinese captions of the panels into English. Build joins two
 * sources: the fixed rows written out in Rows, and the skin names that SkinCatalog supplies. Some
 * rows use a literal Chinese key, which has to be kept equal to the panel's text by hand; others
 * take the key from a constant of the panel or control that owns it, so that key follows when the
 * constant is edited. Captions with a value in them go through AddFormat, the rest through Add.
 */
using Splashdown.Engine.UI;
using Splashdown.Content.Skins;
using Splashdown.Game;

namespace Splashdown.Content.Languages;

/// <summary>
/// Every caption the player can meet, in English, keyed by the Chinese the panels are written in (a caption with a
/// value by its format). A new caption needs one row here. English is longer than Chinese: keep each as short as a button allows.
/// </summary>
public static class EnglishCaptions
{
    /// <summary>
    /// Takes no input and caches nothing: each call makes its table anew, so a caller that needs
    /// the same table again should hold on to the one it got.
    /// </summary>
    public static CaptionTable Build()
    {
        // Rows returns a new table each time, so the skin names added next go into this table
        // alone and not into one returned earlier.
        var table = Rows();
        // Skin names come from the catalogue as pairs of Chinese and English, so a skin listed
        // there needs no row below. They go in after the fixed rows, so a skin whose Chinese name
        // equals a fixed caption would add the same key a second time; keep the two sets distinct.
        // The value returned by Add is dropped here, which relies on Add changing the table in
        // place.
        foreach (var (chinese, english) in SkinCatalog.EnglishNames()) table.Add(chinese, english);
        return table;
    }

    /// <summary>
    /// Keys differ by every character: "复活", "复活？" and "  复活" are three rows, and the leading
    /// spaces are part of the last. The coin and gem rows build key and English from the same
    /// reward constant; were it 50, they would read "看视频领 50 金币" and "Watch a video for 50 coins".
    /// Each caption that RewardedVideoCaption.For can return has a row, its fallback included. A
    /// third text given to AddFormat words the singular, as "1 pad" beside "{0} pads". In "{0:th}",
    /// plain .NET number formatting would print just the letters, so the place rows depend on the
    /// caption table's own handling.
    /// </summary>
    private static CaptionTable Rows() => new CaptionTable()
        // menu, tab bar and loading
        .Add("滑水大冲刺", "Water Slide Rush")
        .Add("开始游戏", "Play")
        .Add("商店", "Shop")
        .Add("皮肤", "Skins")
        .Add("开始", "Start")
        .Add("技能", "Skills")
        .Add("收藏", "Album")
        .Add("加载中…", "Loading…")
        .Add("加载失败", "Could not load")
        .Add("计时赛", "Time trial")
        .Add("双人对决", "Duel")
        .Add("敬请期待", "Coming soon")
        .Add("新玩法正在路上", "New ways to play are on the way")
        // duel
        .Add("玩家1", "Player 1")
        .Add("玩家2", "Player 2")
        .Add(DuelReadyPanel.PromptText, "Player 2: press ← / → or pad 2's A when ready")
        .Add(DuelResultPanel.FirstWinsText, "Player 1 wins!")
        .Add(DuelResultPanel.SecondWinsText, "Player 2 wins!")
        .Add(DuelResultPanel.DrawText, "Draw")
        .Add(DuelControls.SeatsText, "Player 1: mouse, A/D, pad 1\nPlayer 2: ←/→, pad 2")
        .AddFormat(DuelControls.PadsFormat, "{0} pads", "1 pad")
        // time trial result and records
        .Add("新纪录！", "New best!")
        .AddFormat(TimeTrialResultPanel.BestFormat, "Best {0}")
        .AddFormat(RecordsPanel.LastRunsFormat, "Last {0} runs", "Last run")
        .Add("最佳", "Best")
        .Add("纪录", "Records")
        .Add("返回", "Back")
        .Add("个人纪录", "Personal best")
        .Add("重来", "Retry")
        .Add("未完成", "Did not finish")
        .Add("摔出去了！", "Wiped out!")
        .Add("计时已暂停", "The clock is stopped")
        .Add("复活", "Revive")
        .Add("放弃", "Give up")
        .Add("还没有成绩", "No times yet")
        .Add("幽灵：显示", "Ghost: shown")
        .Add("幽灵：隐藏", "Ghost: hidden")
        // ghost files
        .Add("幽灵文件", "Ghost files")
        .Add("输入名字", "Type a name")
        .Add("导出", "Export")
        .Add("幽灵文件夹：", "Ghosts folder:")
        .Add("已导出到：", "Exported to:")
        .Add("文件夹里还没有幽灵", "No ghosts in the folder yet")
        .Add("点一个幽灵，在它的场景里与它比赛", "Tap a ghost to race it on its scenery")
        .Add("幽灵已导入", "Ghost imported")
        .Add("幽灵无法导出", "Could not export the ghost")
        .Add("幽灵无法存入文件夹", "Could not store the ghost")
        .Add("这次成绩太长，无法导出", "This run is too long to export")
        .Add("这不是幽灵文件", "Not a ghost file")
        .Add("幽灵文件需要更新的游戏版本", "Ghost file needs a newer game")
        .Add("幽灵文件已损坏", "Ghost file is damaged")
        .Add("幽灵文件过大", "Ghost file is too large")
        .Add("幽灵来自另一条赛道", "Ghost is from another track")
        .Add("无法读取幽灵文件", "Could not read the ghost file")
        // shop and card packs
        .Add("卡包", "Card packs")
        .Add("橙色卡包", "Orange pack")
        .Add("蓝色卡包", "Blue pack")
        .Add("红色卡包", "Red pack")
        .Add("看视频", "Watch video")
        .Add("打开卡包", "Card pack")
        .Add("点击打开", "Click to open")
        .Add("点击抽卡", "Click to draw")
        .Add("继续", "Continue")
        // skins
        .Add("角色", "Riders")
        .Add("滑垫", "Mats")
        .Add("滑翔伞", "Gliders")
        .Add("全部", "All")
        .Add("普通", "Common")
        .Add("稀有", "Rare")
        .Add("史诗", "Epic")
        // race, result, revive, settlement
        .AddFormat(InGamePanel.PlaceFormat, "{0:th}")
        .AddFormat(GameCompletePanel.PlaceFormat, "{0:th} place")
        .Add("你", "You")
        .Add("对手", "Rival")
        .Add("过关！", "Cleared!")
        .Add("出局", "Out of the race")
        .Add("失败！", "Failed!")
        .Add("离领奖台只差一点，再冲一次！", "So close to the podium. Go again!")
        .Add(FirstRaceHint.Caption, "Drag, or hold ←/→ or A/D, to steer")
        .Add("复活？", "Revive?")
        .Add("暂停", "Paused")
        .Add("继续比赛", "Resume")
        .Add("重新开始", "Restart")
        .Add("返回菜单", "Quit to menu")
        .Add("  复活", "  Revive")
        .Add("不了，谢谢", "No, thanks")
        .Add("奖励", "Rewards")
        .Add("集齐 3 张兑换免费卡包", "Collect 3 for a free pack")
        .Add("  双倍领取", "  Claim x2")
        .Add("领取", "Claim")
        .Add("空格 出发 · 拖动鼠标或按 ←/→、A/D 转向", "Space: go · drag the mouse or hold ←/→, A/D to steer")
        // chest and rewards
        .Add("幸运宝箱", "Lucky chest")
        .Add("恭喜获得奖励", "You got a reward!")
        .Add("开启", "Opens")
        .Add("宝箱溜走了，下次再快一点！", "The chest got away. Be quicker next time!")
        .Add("快速点击宝箱，装满能量条！", "Click the chest quickly to fill the bar!")
        .Add("不用了", "No thanks")
        // the desktop's stand-ins for the host's videos, pages and notices
        .Add("广告视频", "Rewarded video")
        .Add("暂无视频", "No video available")
        .Add(RewardedVideoCaption.Coins, $"Watch a video for {ShopPanel.CoinVideoReward} coins")
        .Add(RewardedVideoCaption.Gems, $"Watch a video for {ShopPanel.GemVideoReward} gems")
        .Add(RewardedVideoCaption.Revive, "Watch a video to revive")
        .Add(RewardedVideoCaption.DoubleReward, "Watch a video to double the reward")
        .Add(RewardedVideoCaption.OpenChest, "Watch a video to open the chest")
        .Add(RewardedVideoCaption.AnyReward, "Watch a video for a reward")
        .Add("视频未看完，未获得奖励", "Video closed early: no reward")
        .Add("进度无法保存", "Progress cannot be saved")
        .Add("发行方的其他游戏列表会在这里打开；桌面版不打开网页。", "The publisher's list of its other games would open here; the desktop version opens no web pages.")
        .Add("隐私政策网页会在这里打开；桌面版不打开网页。", "The privacy policy page would open here; the desktop version opens no web pages.")
        .Add("注销账号的页面会在这里打开；桌面版没有账号，进度只保存在这台电脑上。", "The account deletion page would open here; the desktop version has no account, and progress is kept on this computer only.")
        // settings
        .Add("设置", "Settings")
        .Add("语言", "Language")
        .Add("声音", "Sound")
        .Add("开", "On")
        .Add("关", "Off")
        .Add("隐私政策", "Privacy policy")
        .Add("注销账号", "Delete account")
        .Add("更多精彩", "More games")
        .Add("关于与服务", "About & services")
        .Add("关闭", "Close")
        .Add("已锁定", "Locked")
        .Add("半透明", "Faded")
        .AddFormat(EmailManager.CaptionFormat, "Support: {0}");
}
