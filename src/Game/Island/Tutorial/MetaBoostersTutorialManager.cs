/*
 * Looks up the booster whose opening level equals the player's level and queues its window, then
 * saves the booster as opened so that it is not announced again. StartChecking is the entry point
 * and needs the popup queue; one window is created on first need and reused afterwards.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island.Hub;
using Ornica.Match3.UI;

namespace Glimmerdale.Game.Island;

/// <summary>Announces each pre-level booster once, when the player reaches the level at which it opens.</summary>
public sealed class MetaBoostersTutorialManager : Component
{
    public List<BoosterTurorialData> m_boostersDataList = [];
    public Func<Node?, BoosterOpenUIController>? m_boosterOpenPrefab;
    public Node? m_boosterOpenParent;
    public Transform? m_trToMove;

    private BoosterOpenUIController? m_boosterOpenController;
    private PopupsQueueManager? m_popupsQueueManager;

    public List<BoosterTurorialData> BoostersDataList
    {
        get => m_boostersDataList;
        set { }
    }

    public void StartChecking(PopupsQueueManager popupsQueueManager)
    {
        m_popupsQueueManager = popupsQueueManager;
        var player = PlayerManager.Instance.PlayerData;
        var level = Ornica.Models.PlayerModel.Instance?.level ?? player.CurrentLevelNumber;
        // The match is exact: with an entry for level 10, a player at level 11 gets no window from
        // it. If two entries share a level, the first in the list is taken.
        var entry = m_boostersDataList.FirstOrDefault(data => data.LevelOpened == level);
        if (entry is null || player.OpenedBoosters.Contains(entry.BoosterType))
        {
            return;
        }

        if (m_boosterOpenController is null && m_boosterOpenPrefab is not null)
        {
            m_boosterOpenController = m_boosterOpenPrefab(m_boosterOpenParent);
        }

        if (m_boosterOpenController is { } window)
        {
            m_popupsQueueManager.AddPopup(window);
            window.Init(entry, m_trToMove ?? Transform);
        }

        player.OpenedBoosters.Add(entry.BoosterType);
        DataManager.SavePlayerData(player);
    }
}
