using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Modules.DesignPatterns.MVVMs;

/// <summary>
/// Fills a widget once from the model and, for editable widgets, sends the player's changes back through the setter.
/// The other direction (model to widget) is the view's job in its property-changed handler.
/// </summary>
public static class UIDataBinder
{
    /// <summary>Labels only show; <paramref name="setValue"/> is accepted for a uniform call shape and not used.</summary>
    public static void BindText(Label label, Func<string> getValue, Action<string>? setValue)
    {
        label.Text = getValue();
    }

    /// <summary>The same for a label standing in the 3D world.</summary>
    public static void BindText(WorldLabel label, Func<string> getValue, Action<string>? setValue)
    {
        label.Text = getValue();
    }

    public static void BindInputField(IEditableWidget<string> inputField, Func<string> getValue, Action<string>? setValue)
    {
        Bind(inputField, getValue, setValue);
    }

    // The slider is filled before the setter is attached, so the first fill never writes back into the model.
    public static void BindSlider(Slider slider, Func<float> getValue, Action<float>? setValue)
    {
        slider.Value = getValue();
        if (setValue != null) slider.OnValueChanged.AddListener(setValue);
    }

    public static void BindToggle(IEditableWidget<bool> toggle, Func<bool> getValue, Action<bool>? setValue)
    {
        Bind(toggle, getValue, setValue);
    }

    private static void Bind<T>(IEditableWidget<T> widget, Func<T> getValue, Action<T>? setValue)
    {
        widget.Value = getValue();
        if (setValue != null) widget.ValueChanged += setValue;
    }
}
