namespace Splashdown.Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>Removes every root object that is not kept across scene loads, then loads.</summary>
    Single,
    /// <summary>Loads beside the scenes already there.</summary>
    Additive,
}
