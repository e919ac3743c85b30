namespace Splashdown.Engine.UI;

/// <summary>
/// Marks a button as its screen's way back (close, decline, return): the back key presses it while it is the
/// topmost such button a tap could reach. See <see cref="BackKeySystem"/>.
/// </summary>
public sealed class BackAction : UiComponent
{
    private Button? _button;

    /// <summary>The button on the same object.</summary>
    public Button? Button => _button ??= GetComponent<Button>();

    protected internal override void OnEnabled() => World.Get<BackKeySystem>().Add(this);
    protected internal override void OnDisabled() => World.Get<BackKeySystem>().Remove(this);
}
