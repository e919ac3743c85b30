using Splashdown.Engine.InputSystem;
using Splashdown.Engine.UI;

namespace Splashdown.Engine.Tests.UI;

/// <summary>A text field reached with the focus ring: while typed into, the keys are its own.</summary>
public sealed class TextFieldTests
{
    [Fact]
    public void Enter_starts_typing_and_Space_Enter_and_Esc_then_belong_to_the_field_not_the_buttons_around_it()
    {
        var ui = new UiTestWorld();
        var fieldButton = ui.AddButton("Field", 100, 100, 600, 120);
        var label = UiObjects.Create<Label>("Text", fieldButton.Rect);
        var field = fieldButton.SceneObject.AddComponent<TextField>();
        field.label = label;
        field.placeholder = "name?";
        field.MaxLength = 5;
        fieldButton.SceneObject.AddComponent<FocusStart>();
        var back = ui.AddButton("Back", 100, 400, 600, 120, out var backClicks);
        back.SceneObject.AddComponent<BackAction>();
        // dressed after it came alive: it shows its placeholder the next time it is shown
        fieldButton.SceneObject.SetActive(false);
        fieldButton.SceneObject.SetActive(true);
        ui.Frame();
        Assert.Equal("name?", label.Text);

        // the first Enter shows the ring on the field and presses it as the key comes up
        ui.Input.TapKey(Key.Enter);
        ui.Frame(2);
        Assert.True(field.Editing);
        Assert.True(ui.World.Get<TextEntry>().Typing);

        ui.Input.Type("a b");
        ui.Input.TapKey(Key.Space);
        ui.Frame(2);
        ui.Input.TapKey(Key.Escape);
        ui.Frame(2);
        Assert.Equal("a b", field.Text);
        Assert.False(field.Editing);
        Assert.Equal(0, backClicks());
        Assert.Same(fieldButton, ui.World.Get<FocusNavigator>().Focused);

        // typed again: past the limit and a bell nothing goes in, each Backspace takes one out; Enter ends
        ui.Input.TapKey(Key.Enter);
        ui.Frame(2);
        ui.Input.Type("cdef\u0007");
        ui.Frame();
        Assert.Equal("a bcd|", label.Text);
        ui.Input.TapKey(Key.Backspace);
        ui.Frame();
        ui.Input.TapKey(Key.Backspace);
        ui.Frame();
        ui.Input.TapKey(Key.Enter);
        ui.Frame(2);
        Assert.Equal("a b", label.Text);
        Assert.False(ui.World.Get<TextEntry>().Typing);

        // with the typing over, Esc is the back key again
        ui.Input.TapKey(Key.Escape);
        ui.Frame(2);
        Assert.Equal(1, backClicks());
    }
}
