using Glimmerdale.Game.Core;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// What the shop asks of the hub's happiness, crowns and event parts: whether a quest waits, the crowns of the
/// location, the choice of a crown and the end of a quest. These parts give them their whole behaviour.
/// </summary>
public sealed partial class MetaUIManager
{
    public bool HasActiveQuests() => ShopLocationData is { } data && data.QuestOwnedList.Count < data.QuestOpenedList.Count;

    public int GetCrownsForZone() => 0;

    public void OnCrownSelected(CrownType crownType, int idx)
    {
    }

    public void OnQuestFinished(QuestType type)
    {
    }
}
