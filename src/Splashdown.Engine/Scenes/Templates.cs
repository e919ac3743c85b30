namespace Splashdown.Engine.Scenes;

/// <summary>Static access to the current world's object templates.</summary>
public static class Templates
{
    public static ObjectTemplate? Get(string name) => EngineWorld.Current.Templates.Get(name);
    public static void Register(ObjectTemplate template) => EngineWorld.Current.Templates.Register(template);
}
