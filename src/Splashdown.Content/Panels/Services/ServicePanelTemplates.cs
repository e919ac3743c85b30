using Splashdown.Engine;
using Splashdown.Game;

namespace Splashdown.Content.Panels.Services;

/// <summary>The templates of the settings panel and of the reward chest in its two orientations.</summary>
public static class ServicePanelTemplates
{
    public static void Register(EngineWorld world)
    {
        world.Templates.Register(SettingsPanel.TemplateName, SettingsPanelTemplate.Build);
        world.Templates.Register(CrazyBoxManager.VerticalResource, RewardChestTemplate.Build);
        world.Templates.Register(CrazyBoxManager.HorizontalResource, RewardChestTemplate.Build);
    }
}
