using Glimmerdale.Game.Core;
using Glimmerdale.Game.Social.Weekend;

namespace Track.WWWObjects.PlayerServerData;

/// <summary>The island's events record as the server keeps it: the money box, the Blitz, the three daily events and the weekend event.</summary>
public class WWWEventsData
{
    public const string ROOT_END_POINT = "EventsData";

    public MoneyBox? MoneyBox;
    public BlitzData? Blitz;
    public ChickData? Chick;
    public ChickData? Pyramid;
    public BeaverData? Beaver;
    public WWWWeekendEventsData? WeekendEvent;

    public WWWEventsData()
    {
    }

    /// <summary>The server form of the island's events, the weekend event's included.</summary>
    public WWWEventsData(EventsData eventsData)
    {
        MoneyBox = eventsData.MoneyBox;
        Blitz = eventsData.Blitz;
        Chick = eventsData.Chick;
        Pyramid = eventsData.Pyramid;
        Beaver = eventsData.Beaver;
        WeekendEvent = eventsData.WeekendEvent.GetData();
    }

    public string EndPoint() => string.Empty;

    public string MoneyBoxEndPoint() => string.Empty;

    public string BlitzEndPoint() => string.Empty;

    public string ChickEndPoint() => string.Empty;

    public string PyramidEndPoint() => string.Empty;

    public string BeaverEndPoint() => string.Empty;

    public string WeekendEventEndPoint() => string.Empty;
}
