namespace Splashdown.Game.Tests.EndToEnd;

/// <summary>
/// The collection tab moves the bar on without hiding the page that was up; the next page shown, and the race,
/// must still find no stale page on screen.
/// </summary>
public sealed class MenuExitTests : IDisposable
{
    private readonly GameRun _run = new(1, firstPackGiven: true);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_collection_tab_takes_the_shop_down_and_nothing_of_the_menu_reaches_the_race()
    {
        _run.RunUntil(() => _run.PressPoint(_run.Shown<MainBarPanel>()?._realStartButton, out _), 30f, "the menu");
        var bar = _run.Shown<MainBarPanel>()!;
        _run.Tap(() => bar._shopButton, "the shop tab");
        _run.Tap(() => bar._colleteButton, "the collection tab");
        Assert.Null(_run.Shown<ShopPanel>());
        Assert.Null(_run.Shown<GameMainPanle>());

        _run.Tap(() => bar._startButton, "the start tab");
        Assert.Null(_run.Shown<ShopPanel>());
        _run.Tap(() => bar._realStartButton, "the start button");
        _run.RunUntil(() => _run.Shown<InGamePanel>() != null, 30f, "the race to start");

        Assert.Null(_run.Shown<ShopPanel>());
        Assert.Null(_run.Shown<GameMainPanle>());
    }
}
