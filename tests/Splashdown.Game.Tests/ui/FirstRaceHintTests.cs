/*
 * Checks that the sweeping hand appears in the first countdown of a fresh save and stays away in
 * later ones.
 */
namespace Splashdown.Game.Tests.ui;

public sealed class FirstRaceHintTests : IDisposable
{
    private readonly RaceFlowWorld _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void The_first_countdown_of_a_fresh_save_shows_a_sweeping_hand_once_and_later_countdowns_do_not()
    {
        var countdown = _test.Show<WaitStartPanel>(UIType.WaitStartPanel);
        countdown.Three();
        var hint = countdown.GetComponentInChildren<FirstRaceHint>()!;
        Assert.True(hint.Showing);
        Assert.True(hint.parts!.ActiveSelf);

        var seen = new HashSet<float>();
        for (int i = 0; i < 6; i++)
        {
            _test.Run(0.1f);
            // Rounding to whole units keeps tiny differences from counting as movement; at least 4
            // of the 6 samples must differ.
            seen.Add(MathF.Round(hint.hand!.AnchoredPosition.X));
        }
        Assert.True(seen.Count >= 4, "the hand does not sweep");

        countdown.Over();
        Assert.True(_test.Prefs.HasKey(FirstRaceHint.ShownKey));

        // Same world and same prefs, so this showing meets a save that already holds the shown
        // key.
        countdown = _test.Show<WaitStartPanel>(UIType.WaitStartPanel);
        Assert.False(hint.Showing);
        Assert.False(hint.parts.ActiveSelf);
    }
}
