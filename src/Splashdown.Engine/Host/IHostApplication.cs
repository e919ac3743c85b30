namespace Splashdown.Engine.Host;

/// <summary>The application around the game (ads, compliance pages). The game only calls it by method name.</summary>
public interface IHostApplication
{
    void Call(string method, string[] arguments);
}
