using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Track.WWWObjects.PlayerServerData;

namespace Glimmerdale.Game.Social.Weekend;

/// <summary>The weekend crowns event as the player's record keeps it: the events joined, the crowns held before joining and the league.</summary>
public class WeekendEventData
{
    private List<EventData>? _events;

    /// <summary>A moment in ticks set when an event is joined; kept in the file, nothing reads it.</summary>
    public long EventEndTimer;

    public List<EventData> Events { get => _events ??= []; set => _events = value; }

    /// <summary>Crowns earned in this week's event before the player joined it.</summary>
    public int Crowns { get; set; }

    public string? LastInformedId { get; set; }

    public WeekendLeagues League { get; set; }

    /// <summary>This week's joined event of the league, or none; written with the record, never read back.</summary>
    public EventData? Current
    {
        get
        {
            var id = WeekendEventDataProvider.Instance.GetEventId(League);
            return id.Length == 0 ? null : Events.Find(entry => entry.EventID == id);
        }
    }

    /// <summary>Marks the event's end at the next local midnight.</summary>
    public void StartEvent() => EventEndTimer = Clock.Now.Date.AddDays(1).Ticks;

    /// <summary>Adds a joined event; one already in the list only takes the new tab.</summary>
    public void AddData(EventData data)
    {
        if (Events.Find(entry => entry.EventID == data.EventID) is { } known)
        {
            known.Tab = data.Tab;
            return;
        }

        Events.Add(data);
    }

    /// <summary>The server form: each event under its id, in a one-entry map under its tab.</summary>
    public WWWWeekendEventsData GetData() => new()
    {
        Crowns = Crowns,
        LastInformedId = LastInformedId,
        League = League,
        Events = Events.Where(entry => entry.EventID is not null)
            .GroupBy(entry => entry.EventID!)
            .ToDictionary(group => group.Key, group => group.ToDictionary(entry => entry.Tab ?? string.Empty, entry => entry)),
    };

    /// <summary>Takes the server's weekend part whole; a server form without one changes nothing.</summary>
    public void SetWWWData(WWWEventsData? data)
    {
        if (data?.WeekendEvent is not { } weekend)
        {
            return;
        }

        Events = [.. (weekend.Events ?? []).Values.SelectMany(tabs => tabs.Values)];
        Crowns = weekend.Crowns;
        LastInformedId = weekend.LastInformedId;
        League = weekend.League;
    }

    /// <summary>One week's event that the player joined.</summary>
    public class EventData
    {
        public string? EventID;
        public string? Tab;
        public int Crowns;
        public bool GiftReceived;
        public int CheatPlace;
        public WeekendLeagues League;
    }
}

/// <summary>The weekend event as the server keeps it: joined events by id and tab, the held crowns and the league.</summary>
public class WWWWeekendEventsData
{
    public int Crowns;
    public string? LastInformedId;
    public WeekendLeagues League;
    public Dictionary<string, Dictionary<string, WeekendEventData.EventData>>? Events;
}
