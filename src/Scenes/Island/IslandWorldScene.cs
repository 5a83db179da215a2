using Glimmerdale.Game.Island;

namespace Glimmerdale.Scenes.Island;

/// <summary>Registers the island world: its tables, its stages' templates and its content check.</summary>
public static class IslandWorldScene
{
    public static void Register()
    {
        IslandWorldAssets.Register();
        DecorTemplates.Register();
        StageTemplates.Register();
        DecorEditTemplates.Register();
        IslandStageScene.Register();
        IslandWorldChecks.Register();
        Tutorial.IslandTutorialScene.Register();
        AmbienceTemplates.Register();
    }
}
