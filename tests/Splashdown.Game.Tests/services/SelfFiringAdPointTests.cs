/*
 * Checks the components that call the host without being asked by game code: on a screen's
 * activation, after a stretch of time, or on a button's click. The constructor puts a
 * RecordingHost behind the HostBridge, and the tests compare its CallsWithArguments with the
 * expected names in order. Activate does the work for the screen points by switching one object on
 * and off and splitting the recorded calls by activation.
 */
using Splashdown.Engine;
using Splashdown.Engine.Host;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Tests.services;

public sealed class SelfFiringAdPointTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly RecordingHost _host = new();

    public SelfFiringAdPointTests() => _test.World.Get<HostBridge>().Host = _host;

    public void Dispose() => _test.Dispose();

    /// <summary>Activates the screen <paramref name="times"/> times and returns the calls made by each activation.</summary>
    private List<string> Activate(JumpSceneOpenAD points, int times)
    {
        var screen = SceneObject.Spawn("Screen");
        // The screen is off before the component goes on, so adding it causes no activation and
        // the first one counted is the loop's own.
        screen.SetActive(false);
        screen.AddComponent(points);
        var perActivation = new List<string>();
        for (int i = 0; i < times; i++)
        {
            int before = _host.CallsWithArguments.Count;
            screen.SetActive(true);
            // Skipping what was recorded earlier leaves this activation's calls in firing order.
            // An activation that fires nothing adds an empty string, so skipped ones keep their
            // place in the list.
            perActivation.Add(string.Join(" ", _host.CallsWithArguments.Skip(before)));
            screen.SetActive(false);
        }
        return perActivation;
    }

    /// <summary>
    /// The length of each expected array also sets how often the screen is activated. In the last
    /// case the order is the component's own and not the initializer's: set is written before
    /// playerDeath, yet PlayerDeath fires ahead of OpenSet.
    /// </summary>
    public static TheoryData<JumpSceneOpenAD, string[]> SkipTokenCases() => new()
    {
        { new JumpSceneOpenAD { scene = true, paus = true }, new[] { "OpenPlayScene OpenPaus", "OpenPlayScene OpenPaus" } },
        // the first set flag spends the token; the ones after it already fire
        { new JumpSceneOpenAD { isOpen = true, scene = true, paus = true }, new[] { "OpenPaus", "OpenPlayScene OpenPaus" } },
        // the game-UI point lets off indexMax + 1 activations
        { new JumpSceneOpenAD { isOpen = true, gameUI = true, indexMax = 2 }, new[] { "", "", "", "OpenGameUI" } },
        // any other point after it spends the token outright, the count notwithstanding
        { new JumpSceneOpenAD { isOpen = true, gameUI = true, win = true, indexMax = 3 }, new[] { "", "OpenGameUI OpenWin" } },
        {
            new JumpSceneOpenAD { scene = true, paus = true, homePage = true, gameUI = true, set = true, playerDeath = true, quit = true, chapter = true, win = true, lose = true, difficultySelect = true },
            new[] { "OpenPlayScene OpenPaus HomePage OpenGameUI PlayerDeath OpenSet OpenQuit OpenChapter OpenWin OpenLose OpenDifficultySelect" }
        },
    };

    [Theory]
    [MemberData(nameof(SkipTokenCases))]
    public void Screen_points_fire_on_each_activation_after_the_skip_token_is_spent(JumpSceneOpenAD points, string[] expected)
    {
        Assert.Equal(expected, Activate(points, expected.Length));
        // Holds for points that never had the token as well as for those that spent it, since no
        // case ends before the token is gone.
        Assert.False(points.isOpen);
    }

    [Theory]
    [InlineData(1f, 120, 0)] // 30 s exactly is not yet past the mark
    [InlineData(1f, 121, 1)]
    [InlineData(1f, 242, 2)] // the count starts again after each point
    [InlineData(0f, 400, 0)] // paused game time does not count
    public void The_timed_point_fires_each_time_more_than_30_seconds_have_passed(float timeScale, int quarterSeconds, int expectedCalls)
    {
        SceneObject.Spawn("Menu").AddComponent<Add30AD>();
        _test.World.Clock.TimeScale = timeScale;
        // Quarter seconds add up without float error, so the boundary can be tested exactly: 120
        // frames are 30 s and fire nothing, 121 are 30.25 s and fire once, and 242 hold two such
        // runs.
        _test.Frames(quarterSeconds, 0.25f);

        Assert.Equal(Enumerable.Repeat("Show30s", expectedCalls), _host.CallsWithArguments);
    }

    [Fact]
    public void Every_button_of_a_row_fires_the_row_point_once_per_click()
    {
        var root = UiObjects.Create("Root");
        var first = UiObjects.Create<Button>("First", root);
        var second = UiObjects.Create<Button>("Second", root);
        var other = UiObjects.Create<Button>("Other", root);
        root.SceneObject.AddComponent(new ButtonOpenAD
        {
            buttons =
            {
                new Buttons { pimNames = "OpenSet", button = { first, second } },
                new Buttons { pimNames = "OpenQuit", button = { other } },
            },
        });
        // Attached only after both rows are filled, so the component enters the scene with its
        // complete button lists.
        SceneObject.Attach(root.SceneObject);

        // Clicking the second button before the first, with the other row between them, shows that
        // a call follows the row of the clicked button and not its position or the click order.
        second.OnClick.Invoke();
        other.OnClick.Invoke();
        first.OnClick.Invoke();

        Assert.Equal(new[] { "OpenSet", "OpenQuit", "OpenSet" }, _host.CallsWithArguments);
    }
}
