using Glimmerdale.Game.Core;
using Glimmerdale.Game.Social.Weekend;
using Ornica.Meta.ScriptableObjects.Locations;
using IslandLocationData = Ornica.Meta.ScriptableObjects.Locations.LocationData;

namespace Glimmerdale.Game.Island.Events;

/// <summary>The Chick at the parrots' tree: from player level 15 on.</summary>
public class ChickEventController : DailyEventController
{
    /// <summary>An event level of this event is being played; the hub clears it when the level ends.</summary>
    public bool IsActiveTreeLevel;

    /// <summary>The texts of the event's windows. The tab's first letter is the Cyrillic Es, as the text files have it.</summary>
    public virtual string NameTerm => Terms.Event.СHICK_H;

    public virtual string GreetingTerm => Terms.Event.СHICK_1;

    public virtual string VictoryTerm => Terms.Event.СHICK_2;

    public virtual IReadOnlyList<string> DialogueTerms => [Terms.Event.СHICK_5, Terms.Event.СHICK_6, Terms.Event.СHICK_3, Terms.Event.СHICK_4];

    protected sealed override DailyEventData Record => GetChickData();

    protected override LocationType OwnLocation => LocationType.ParrotsTree;

    public virtual ChickData GetChickData() => PlayerManager.Instance.EventsData.Chick;

    public virtual void CheckEvent(int playerLevel) => CheckPeriod(playerLevel > ChickData.LevelLimit);
}

/// <summary>The Pyramid at the harbour: the Chick's rules on its own record, once the Quetzal lives there.</summary>
public sealed class PyramidEventController : ChickEventController
{
    private IslandLocationData? m_locationData;

    public override string GreetingTerm => Terms.Event.NECKLACE_1;

    public override string VictoryTerm => Terms.Event.NECKLACE_2;

    protected override LocationType OwnLocation => LocationType.Harbor;

    public override ChickData GetChickData() => PlayerManager.Instance.EventsData.Pyramid;

    public override bool HasEventForLocation(LocationType location) => location == LocationType.Harbor;

    /// <summary>The player's level plays no part: the Harbor's record decides.</summary>
    public override void CheckEvent(int playerLevel) => CheckPeriod(m_locationData?.IsBoughtBird(BirdType.Quetzal) ?? false);

    public override void SaveDataToServer()
    {
    }

    public void SetLocationData(IslandLocationData? data) => m_locationData = data;
}

/// <summary>The Beaver at the waterfall: once the beaver's house stands there.</summary>
public sealed class BeaverEventController : DailyEventController
{
    /// <summary>An event level of this event is being played; the hub clears it when the level ends.</summary>
    public bool IsActiveLevel;

    public static string NameTerm => Terms.Event.HOUSE_H;

    public static string GreetingTerm => Terms.Event.HOUSE_1;

    public static string VictoryTerm => Terms.Event.HOUSE_2;

    public static IReadOnlyList<string> DialogueTerms => [Terms.Event.HOUSE_5, Terms.Event.HOUSE_6, Terms.Event.HOUSE_3, Terms.Event.HOUSE_4];

    public BeaverData BeaverData => PlayerManager.Instance.EventsData.Beaver;

    protected override DailyEventData Record => BeaverData;

    protected override LocationType OwnLocation => LocationType.Waterfall;

    /// <summary>The hub says whether the waterfall's quests include the beaver's house.</summary>
    public void CheckEvent(bool isCompletedQuest) => CheckPeriod(isCompletedQuest);

    protected override void OnExpired() => ResetEventToBegin();
}

/// <summary>The weekend crowns event's place among the island's events; it is run by the social side and tells nothing here.</summary>
public sealed class WeekendEventController : IEventTimerService
{
    public event Action<string> EventTimerUpdatedEvent
    {
        add { }
        remove { }
    }

    public event Action<string, string> LifesTimerUpdatedEvent
    {
        add { }
        remove { }
    }

    public event Action RestoredLifesEvent
    {
        add { }
        remove { }
    }

    public event Action ReloadedEvent
    {
        add { }
        remove { }
    }

    public WeekendEventData WeekendEvent => PlayerManager.Instance.EventsData.WeekendEvent;

    public void EarnCrowns()
    {
    }

    public void SaveDataToServer()
    {
    }
}
