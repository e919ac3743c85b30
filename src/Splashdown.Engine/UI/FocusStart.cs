namespace Splashdown.Engine.UI;

/// <summary>
/// Marks a button as its screen's main one: the keyboard focus starts there (Play on the start page, the offer on a
/// dialog). The topmost marked button a tap could reach wins. See <see cref="FocusNavigator"/>.
/// </summary>
public sealed class FocusStart : UiComponent
{
    private Button? _button;

    /// <summary>The button on the same object.</summary>
    public Button? Button => _button ??= GetComponent<Button>();

    protected internal override void OnEnabled() => World.Get<FocusNavigator>().AddStart(this);
    protected internal override void OnDisabled() => World.Get<FocusNavigator>().RemoveStart(this);
}
