using Glimmerdale.Engine;

namespace Glimmerdale.Scenes;

/// <summary>Registers every scene and template of the game and loads the first scene: what the window and the workbench start.</summary>
public static class GameBoot
{
    private const string TextFolder = "text";

    /// <summary>The scene a new run opens with.</summary>
    public static string FirstScene { get; private set; } = Online.Loading.LoadingScreenScene.SceneName;

    /// <summary>Registers all scenes; safe to call again after a reset.</summary>
    public static void RegisterScenes()
    {
        GameRoot.Install();
        UI.Kit.KitShowcase.Register();
        Match3.GameplayScene.Register();
        Lobby.MetaUIScene.Register();
        Lobby.LobbyPopups.Register();
        Bonus.BonusWindows.Register();
        Lobby.Tutorial.LobbyTutorial.Register();
        Online.Loading.LoadingScreenScene.Register();
        UI.Popups.WindowTemplates.Register();
        Match3.Hud.LevelStartPopup.Register();
        Game.Shop.Analytics.AnalyticsInstaller.Register();
        Ornica.Common.Analytical.OnlineInstaller.Register();
        Online.OnlineTemplates.Register();
        Social.FriendsPopups.Register();
        Social.TopWindowTemplate.Register();
        Social.SyncWindowTemplate.Register();
        Social.InvitePopupsTemplate.Register();
        Social.CrownWidgetsTemplate.Register();
        Social.LivesWindowTemplate.Register();
        Social.WeekendRowTemplate.Register();
        Shop.ShopBoot.Register();
        Island.Birds.BirdTemplates.Register();
        Island.IslandWorldScene.Register();
        Island.Hub.IslandHubScene.Register();
        Island.Hub.Shop.IslandShopScene.Register();
        Island.Events.BlitzWindow.Register();
    }

    /// <summary>Loads the texts, registers everything and loads the first scene.</summary>
    public static void Start(string? scene = null, string? systemLanguage = null)
    {
        Localization.Load(Path.Combine(Resources.ContentRoot, TextFolder), systemLanguage);
        RegisterScenes();
        Core.GameStart.Install();
        SceneManager.Load(scene ?? FirstScene);
    }
}
