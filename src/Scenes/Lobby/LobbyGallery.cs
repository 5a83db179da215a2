using Glimmerdale.Engine;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Scenes.Lobby;

/// <summary>The lobby's states that a plain start never shows, for the gallery.</summary>
public static class LobbyGallery
{
    private const int ExtraLives = 3;
    private const int InfiniteMinutes = 95;

    public static void Register()
    {
        GalleryCatalog.Add("lobby", "lives-extra", MetaUIScene.SceneName, () => Lives(LivesType.Amount, ExtraLives));
        GalleryCatalog.Add("lobby", "lives-infinite", MetaUIScene.SceneName, () => Lives(LivesType.Infinite, InfiniteMinutes));
    }

    private static void Lives(LivesType type, int amount) => PlayerModel.Instance?.LivesController.AddLives(type, amount);
}
