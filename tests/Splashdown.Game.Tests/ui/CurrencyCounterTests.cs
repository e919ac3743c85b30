/*
 * Checks how the coin and gem counters follow the wallet: the number counts to the new total while
 * the text grows, flashes and settles again. MakeCounter builds a small canvas with one counter,
 * Add changes the matching balance, and Frames moves time in steps of 0.1 s. The expected values
 * depend on that step: the pop peaks after 3 frames, the number has arrived after 6, and size and
 * colour are restored after 9.
 */
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Tweens;
using Splashdown.Engine.UI;
using Splashdown.Game.Tests.economy;

namespace Splashdown.Game.Tests.ui;

public sealed class CurrencyCounterTests : IDisposable
{
    private static readonly Color Resting = Color.FromHex("#FFFFFF");
    // The pop: 1.3 times the resting size, flashing bright yellow.
    private const float PopScale = 1.3f;
    private static readonly Color Flash = new(1f, 0.92156863f, 0.015686275f, 1f);
    private readonly EconomyWorld _economy = new();
    private readonly MonenyManager _wallet;

    public CurrencyCounterTests() => _wallet = _economy.Spawn(new MonenyManager());

    public void Dispose() => _economy.Dispose();

    private static Label MakeCounter(bool gem)
    {
        var canvas = UiObjects.CreateCanvas("Counters");
        var holder = UiObjects.Create("Counter", canvas.Rect);
        var text = UiObjects.Create<Label>("Amount", holder);
        text.Color = Resting;
        // The label is set before the canvas is attached, so the counter has it from its first
        // moment in the world.
        if (gem) holder.SceneObject.AddComponent(new UIGem { _gemTxt = text });
        else holder.SceneObject.AddComponent(new UICoin { _coinTxt = text });
        SceneObject.Attach(canvas.SceneObject);
        return text;
    }

    private void Add(bool gem, int amount)
    {
        if (gem) _wallet.AddGem(amount);
        else _wallet.AddCoin(amount);
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++) _economy.World.Frame(0.1f);
    }

    /// <summary>
    /// Compares all four channels at once as a vector distance, with a tolerance of 0.001 for the
    /// rounding that blending colours brings.
    /// </summary>
    private static void AssertNear(Color expected, Color actual) =>
        Assert.True(System.Numerics.Vector4.Distance(expected.ToVector4(), actual.ToVector4()) < 1e-3f, $"{actual} is not {expected}");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_change_counts_to_the_new_total_with_a_grow_and_flash_then_settles(bool gem)
    {
        // Paid before the counter exists, so the counter opens at 1000 and the animation under
        // test comes only from the 300 added later.
        Add(gem, 1000);
        var text = MakeCounter(gem);
        Assert.Equal("1000", text.Text);

        Add(gem, 300);
        Frames(3);
        Assert.Equal(PopScale, text.Transform.LocalScale.X, 2);
        AssertNear(Flash, text.Color);
        int halfWay = int.Parse(text.Text);
        // Strictly between 1000 and 1300: the count has begun but not finished when the pop peaks.
        Assert.InRange(halfWay, 1001, 1299);

        Frames(3);
        Assert.Equal("1300", text.Text);
        Frames(3);
        Assert.Equal(1f, text.Transform.LocalScale.X, 2);
        AssertNear(Resting, text.Color);
    }

    [Fact]
    public void A_second_change_counts_on_from_the_number_shown_and_the_first_restore_still_runs()
    {
        _wallet.AddCoin(1000);
        var text = MakeCounter(gem: false);

        _wallet.AddCoin(300);
        Frames(3);
        int shown = int.Parse(text.Text);
        _wallet.AddCoin(100);
        Frames(1);
        // The lower bound is the number seen before the second change: falling back to 1000 would
        // fail here. Staying under 1400 shows that it is still counting.
        Assert.InRange(int.Parse(text.Text), shown, 1399);

        // 0.8 s after the first change: its restore has run although the second change's has not started yet.
        Frames(4);
        Assert.Equal(1f, text.Transform.LocalScale.X, 2);
        // This is 1.2 s after the first change and 0.9 s after the second, enough for the second
        // count to finish.
        Frames(4);
        Assert.Equal("1400", text.Text);
    }

    [Fact]
    public void A_hidden_counter_keeps_still_and_shows_the_total_when_shown_again()
    {
        var text = MakeCounter(gem: false);
        // The label's parent holds the counter component, so hiding it disables the counter
        // itself.
        var counter = text.Transform.Parent!.SceneObject;
        counter.SetActive(false);

        _wallet.AddCoin(250);
        Frames(2);
        Assert.Equal("0", text.Text);
        // A hidden counter must not even start a tween; the new total is picked up on activation
        // instead, without a frame in between.
        Assert.False(Tweening.IsTweening(text.Transform));

        counter.SetActive(true);
        Assert.Equal("250", text.Text);
    }

    [Theory]
    [InlineData(false)] // the change comes while the bar is hidden (paid at the settlement)
    [InlineData(true)]  // the bar is hidden in the middle of the pop
    public void A_counter_under_a_hidden_panel_is_shown_again_settled_at_the_new_total(bool changeBeforeHiding)
    {
        _wallet.AddCoin(100);
        var text = MakeCounter(gem: false);
        // Two levels up is the canvas, so here the counter is hidden through an ancestor while its
        // own object stays active.
        var bar = text.Transform.Parent!.Parent!.SceneObject;
        Frames(1);
        if (changeBeforeHiding)
        {
            _wallet.AddCoin(50);
            // Two frames are 0.2 s, short of the peak at 0.3 s, so the bar disappears while the
            // text is still growing.
            Frames(2);
            bar.SetActive(false);
        }
        else
        {
            bar.SetActive(false);
            _wallet.AddCoin(50);
        }
        // 1.2 s is longer than the whole animation of 0.9 s.
        Frames(12);

        bar.SetActive(true);
        Frames(1);

        Assert.Equal("150", text.Text);
        Assert.Equal(1f, text.Transform.LocalScale.X, 2);
        AssertNear(Resting, text.Color);
    }

    [Fact]
    public void A_text_that_is_no_number_counts_from_zero()
    {
        _wallet.AddCoin(40);
        var text = MakeCounter(gem: false);
        // Leaves the counter no number to count on from. It must still show a readable figure
        // after one frame and reach 100.
        text.Text = "--";

        _wallet.AddCoin(60);
        Frames(1);
        Assert.InRange(int.Parse(text.Text), 1, 99);
        Frames(6);
        Assert.Equal("100", text.Text);
    }

    [Fact]
    public void A_spend_of_nothing_replays_the_animation_to_the_same_total()
    {
        _wallet.AddGem(30);
        var text = MakeCounter(gem: true);

        // Spending zero succeeds and still triggers the animation, although the total stays at 30.
        Assert.True(_wallet.SpendGem(0));
        Frames(3);

        Assert.Equal(PopScale, text.Transform.LocalScale.X, 2);
        Assert.Equal("30", text.Text);
    }
}
