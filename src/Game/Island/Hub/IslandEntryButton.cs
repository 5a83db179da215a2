using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Ornica.Core.Settings;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// The lobby's way to the island: shown once the player has a few levels behind them, it carries the lobby's level and
/// language over to the island's records and loads the island's loading scene.
/// </summary>
public sealed class IslandEntryButton : Component
{
    /// <summary>The scene that holds the island's loading window; it loads the island itself.</summary>
    public const string PersistentSceneName = "Persistent";

    /// <summary>The lobby level from which the island is offered: by then the player knows what a level win is worth.</summary>
    public const int MinLevel = 5;

    public Button? m_button;

    public override void OnStart()
    {
        Node.SetActive(IsOffered(PlayerModel.Instance?.level ?? 0));
        m_button?.OnClick.AddListener(Enter);
    }

    public static bool IsOffered(int lobbyLevel) => lobbyLevel >= MinLevel;

    public void Enter()
    {
        CarryOver(PlayerModel.Instance);
        Container.Current?.Bus.Fire(ActivateLoadSceneSignal.Create(false, PersistentSceneName));
    }

    /// <summary>
    /// Nothing else raises the island's level, so the island takes the lobby's at the way in; the lobby's language is
    /// written to the island's record too, so that the island's loading window does not bring back an older choice.
    /// </summary>
    public static void CarryOver(PlayerModel? model)
    {
        var manager = PlayerManager.Instance;
        var player = manager.PlayerData;
        if (model is not null && model.level > 0)
        {
            player.CurrentLevelNumber = model.level;
        }

        manager.SetNextLevel(0);
        player.Language = LanguageCodes.LanguageOf(Localization.LanguageCode).ToString();
        DataManager.SavePlayerData(player);
    }
}
