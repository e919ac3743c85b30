namespace Splashdown.Engine.UI;

/// <summary>
/// Which text field the keyboard types into, if any. While one does, the keys are its own: the focus ring, the back
/// key and the program's shortcuts (M mutes) leave them alone.
/// </summary>
public sealed class TextEntry : WorldSubsystem
{
    public TextField? Active { get; internal set; }

    public bool Typing => Active != null && Active.IsAlive();
}
