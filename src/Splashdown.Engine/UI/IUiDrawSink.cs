namespace Splashdown.Engine.UI;

/// <summary>What the canvas hands to a backend while it walks its tree in draw order.</summary>
public interface IUiDrawSink
{
    /// <summary>Children drawn until the matching <see cref="PopClip"/> are clipped to <paramref name="screenClip"/> (already intersected with outer clips).</summary>
    void PushClip(UiRect screenClip);
    void PopClip();
    /// <summary>Draws one graphic with the opacity of its transparency groups.</summary>
    void Draw(Graphic graphic, float alpha);
}
