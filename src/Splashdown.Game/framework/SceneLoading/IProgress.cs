namespace Splashdown.Game;

/// <summary>What a loading display can show about a running load.</summary>
public interface IProgress
{
    float LoadingProgress { get; }
    bool IsLoading { get; }
}
