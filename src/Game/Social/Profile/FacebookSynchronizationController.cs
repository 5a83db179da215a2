using System.Globalization;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Social.Crowns;
using Glimmerdale.Game.UI.Common;
using Glimmerdale.Game.UI.Framework;
using Ornica.Common.Managers;
using Ornica.Meta.ScriptableObjects.Wallet;
using Track.WWWObjects.PlayerServerData;
using IslandCurrency = Ornica.Meta.ScriptableObjects.Wallet.CurrencyType;

namespace Glimmerdale.Game.Social.Profile;

/// <summary>
/// The island's data sync window: this device's coins, crystals and level beside the server's, and the choice to take
/// the server's crowns, seasons and events or to keep this device's and play on.
/// </summary>
public class FacebookSynchronizationController : BaseUIController
{
    /// <summary>One side's three figures.</summary>
    public sealed class ProfileResources
    {
        public Label? Coins;
        public Label? Crystals;
        public Label? Level;

        public void Show(int coins, int crystals, int level)
        {
            Coins?.Text = Amounts.Grouped(coins);
            Crystals?.Text = Amounts.Grouped(crystals);
            Level?.Text = level.ToString(CultureInfo.InvariantCulture);
        }
    }

    public ProfileResources ProfileResourcesOnServer = new();
    public ProfileResources ProfileResourcesCurrent = new();

    /// <summary>After the server's records are taken: the hub refreshes what it shows.</summary>
    public Action OnApply = static () => { };

    /// <summary>After this device's records are kept: the hub goes on to the level.</summary>
    public Action OnCancel = static () => { };

    private WWWEventsData? m_serverEventsData;
    private WWWPlayerCrownsProgress? m_playerCrownData;
    private WWWPlayerRanking? m_playerRankingData;

    private PlayerWallet? m_Wallet;
    private PlayerData? m_Data;
    private EventsData? m_events;
    private Crowns.Crowns? m_crownData;
    private PlayerRanking? m_playerRanking;

    public bool HasServerRecords => m_serverEventsData is not null && m_playerCrownData is not null && m_playerRankingData is not null;

    public void Init(PlayerWallet wallet, PlayerData playerData, EventsData events, Crowns.Crowns crowns, PlayerRanking ranking)
    {
        m_Wallet = wallet;
        m_Data = playerData;
        m_events = events;
        m_crownData = crowns;
        m_playerRanking = ranking;
    }

    /// <summary>The server's copy of the records the window can take; the game has no server that hands one out yet.</summary>
    public void SetServerRecords(WWWEventsData? events, WWWPlayerCrownsProgress? crowns, WWWPlayerRanking? ranking)
    {
        m_serverEventsData = events;
        m_playerCrownData = crowns;
        m_playerRankingData = ranking;
    }

    public void ShowServerProfileResources(int coins, int crystals, int level) => ProfileResourcesOnServer.Show(coins, crystals, level);

    public void ShowCurrentProfileResources(int coins, int crystals, int level) => ProfileResourcesCurrent.Show(coins, crystals, level);

    /// <summary>
    /// Takes the server's events, crowns and season record. Without the server's copy of all three there is nothing to
    /// take: the device's records stay as they are, nothing is written, and the window only closes.
    /// </summary>
    public void Apply()
    {
        if (m_serverEventsData is not { } events || m_playerCrownData is not { } crowns || m_playerRankingData is not { } ranking)
        {
            Hide();
            return;
        }

        m_events?.SetWWWData(events, true);
        CrownProgressManager.Instance.Init(crowns);
        RankingManager.Instance.Init(ranking, true);
        m_playerRanking?.SetData(ranking.CrownsBySeason, ranking.LastKnownSeason, ranking.WeeklyLevels, true);
        OnApply();
        Hide();
    }

    public void Close()
    {
        OnCancel();
        Hide();
    }

    /// <summary>The device's own figures, as the window shows them on opening.</summary>
    public void ShowCurrent()
    {
        if (m_Wallet is { } wallet && m_Data is { } data)
        {
            ShowCurrentProfileResources(wallet.GetPlayerCurrencyAmount(IslandCurrency.Coins), wallet.GetPlayerCurrencyAmount(IslandCurrency.Crystals),
                data.CurrentLevelNumber);
        }
    }
}
