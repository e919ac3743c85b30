using Splashdown.Engine;

namespace Splashdown.Content.Sceneries;

/// <summary>Gives the world this scenery's sky, ambient light and fog when its scene comes alive.</summary>
public sealed class SceneryEnvironment : Component
{
    public SceneryStyle style = SceneryStyle.Tropical;

    protected override void OnCreate()
    {
        var environment = World.Environment;
        environment.SkyTop = style.SkyTop;
        environment.SkyHorizon = style.SkyHorizon;
        environment.Ambient = style.Ambient;
        environment.FogColor = style.SkyHorizon;
        environment.FogStart = style.FogStart;
        environment.FogEnd = style.FogEnd;
    }
}
