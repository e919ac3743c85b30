namespace Modules.DesignPatterns.MVVMs;

/// <summary>Anything that shows a line of text: a UI label or a label in the 3D world.</summary>
public interface ITextDisplay
{
    string Text { set; }
}
