/*
 * Fills a world with the game's content in a single pass through RegisterAll. Slide physics and
 * the English captions go in first, then the scene recipes and object templates, and the resource
 * table closes the run. Nothing is kept here between calls, as all state goes into the world
 * passed in. A new group of templates belongs above the resource table's call, or the table is
 * made without it.
 */
using Splashdown.Content.Languages;
using Splashdown.Content.Racers;
using Splashdown.Content.Panels.Menus;
using Splashdown.Content.Panels.Packs;
using Splashdown.Content.Panels.Race;
using Splashdown.Content.Panels.Services;
using Splashdown.Content.Resources;
using Splashdown.Content.Sceneries;
using Splashdown.Content.Scenes;
using Splashdown.Content.Services;
using Splashdown.Content.Skins;
using Splashdown.Content.Sounds;
using Splashdown.Content.Track;
using Splashdown.Engine;
using Splashdown.Engine.UI;

namespace Splashdown.Content;

/// <summary>Registers every scene recipe and object template of the game with a world.</summary>
public static class ContentCatalog
{
    public static void RegisterAll(EngineWorld world)
    {
        SlidePhysics.Apply(world);
        // Captions is fetched before the registrations below run, so none of them can be what
        // supplies it. The table is built without the world, from the fixed rows and the skin
        // catalogue.
        world.Get<Captions>().UseEnglish(EnglishCaptions.Build());
        world.Scenes.Register(RenderCheckScene.Recipe);
        world.Scenes.Register(SlideLabScene.Recipe);
        EconomyTemplates.Register(world);
        AudioTemplates.Register(world);
        ServiceTemplates.Register(world);
        RacerTemplates.Register(world);
        RaceTemplates.Register(world);
        TimeTrialTemplates.Register(world);
        DuelTemplates.Register(world);
        BackGroundTemplates.Register(world);
        world.Scenes.Register(RacerLabScene.Recipe);
        StandaloneLevelScene.Register(world);
        MenuPanelTemplates.Register(world);
        world.Scenes.Register(GameEntranceScene.Recipe);
        world.Scenes.Register(ModelGalleryScene.Recipe);
        world.Scenes.Register(UiGalleryScene.Recipe);
        PacksPanelTemplates.Register(world);
        // One scene class offers three recipes here, and each is handed to the world by its own
        // Register call.
        world.Scenes.Register(PacksLabScene.SkinRecipe);
        world.Scenes.Register(PacksLabScene.PackRecipe);
        world.Scenes.Register(PacksLabScene.AutoPackRecipe);
        RacePanelTemplates.Register(world);
        TimeTrialPanelTemplates.Register(world);
        DuelPanelTemplates.Register(world);
        PausePanelTemplate.Register(world);
        ServicePanelTemplates.Register(world);
        world.Scenes.Register(ServicesLabScene.Recipe);
        world.Scenes.Register(ServicesLabScene.ChestRecipe);
        world.Scenes.Register(ServicesLabScene.ChestOpenRecipe);
        world.Scenes.Register(RaceLabScene.Recipe);
        world.Scenes.Register(SettlementScene.Recipe);
        // Last: the table lists the templates registered above.
        ResourceTable.Register(world);
    }
}
