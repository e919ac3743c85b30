using Splashdown.Engine.UI;

namespace Splashdown.Engine.Tests.UI;

/// <summary>Records what a canvas would draw, in order, with each graphic's opacity.</summary>
internal sealed class RecordingSink : IUiDrawSink
{
    public List<string> Drawn { get; } = new();
    public List<float> Alphas { get; } = new();
    public int Clips { get; private set; }
    public int Depth { get; private set; }

    public void PushClip(UiRect screenClip) { Clips++; Depth++; }
    public void PopClip() => Depth--;

    public void Draw(Graphic graphic, float alpha)
    {
        Drawn.Add(graphic.SceneObject.Name);
        Alphas.Add(alpha);
    }
}
