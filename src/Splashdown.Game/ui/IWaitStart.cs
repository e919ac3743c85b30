namespace Splashdown.Game;

/// <summary>The race countdown, stepped once a second by the race stage.</summary>
public interface IWaitStart
{
    void Three();
    void Tow();
    void One();
    void GO();
    void Over();
}
