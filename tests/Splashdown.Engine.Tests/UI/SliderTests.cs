/*
 * Drives a Slider through UiTestWorld and checks its value, its fill width and its change events.
 * MakeSlider builds the same bar for each test and lays it out, so widths and pointer positions
 * can be worked out by hand. Pointer tests run a frame for each press, move and release, while
 * value tests set properties directly and call Layout when they need the fill's size.
 */
using System.Numerics;
using Splashdown.Engine.UI;

namespace Splashdown.Engine.Tests.UI;

public class SliderTests
{
    private static (UiTestWorld Ui, Slider Slider, RectTransform Fill) MakeSlider()
    {
        var ui = new UiTestWorld();
        var back = UiObjects.Create<Image>("Slider", ui.Root);
        // The bar covers x 100 to 600 and y 100 to 150 in window pixels, so a pointer at x = 200
        // means (200 - 100) / 500 = 0.2.
        back.Rect.Place(new Vector2(0f, 1f), new Vector2(500f, 50f), new Vector2(100f, -100f));
        var fill = UiObjects.Create("Fill", back.Rect);
        fill.Stretch();
        var slider = back.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        ui.Layout();
        return (ui, slider, fill);
    }

    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-4f, 0f)]
    [InlineData(9f, 1f)]
    public void The_value_is_clamped_and_the_fill_spans_its_share(float set, float expected)
    {
        var (ui, slider, fill) = MakeSlider();

        slider.Value = set;
        ui.Layout();

        Assert.Equal(expected, slider.Value);
        Assert.Equal(500f * expected, fill.ScreenBounds.Width, 3);
    }

    [Fact]
    public void Listeners_hear_changes_only()
    {
        var (_, slider, _) = MakeSlider();
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        slider.Value = 0.5f;
        slider.Value = 0.5f;
        slider.SetValueWithoutNotify(0.2f);
        // The value is 0.2 here, so the new maximum clamps it to 0.1 and, unlike the silent set
        // above, listeners hear it.
        slider.MaxValue = 0.1f; // pulls the value down with it

        Assert.Equal(new[] { 0.5f, 0.1f }, heard);
    }

    [Fact]
    public void Dragging_sets_the_value_under_the_pointer_unless_it_is_a_plain_bar()
    {
        var (ui, slider, _) = MakeSlider();

        ui.Press(new Vector2(200f, 125f));
        Assert.Equal(0.2f, slider.Value, 3);
        ui.MoveTo(new Vector2(475f, 125f));
        ui.Release();
        Assert.Equal(0.75f, slider.Value, 3);

        slider.Interactable = false;
        ui.Press(new Vector2(150f, 125f));
        ui.Release();
        Assert.Equal(0.75f, slider.Value, 3);
    }

    [Fact]
    public void A_move_in_the_frame_of_the_release_still_sets_the_value()
    {
        var (ui, slider, _) = MakeSlider();

        ui.Press(new Vector2(200f, 125f));
        // Moves the scripted pointer without a frame, so Release's single frame carries both the
        // move and the release; (350 - 100) / 500 = 0.5.
        ui.Input.MoveTo(350f, 125f);
        ui.Release();

        Assert.Equal(0.5f, slider.Value, 3);
    }
}
