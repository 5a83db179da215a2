using Ornica.Common.Managers;

namespace Glimmerdale.Scenes.Social;

/// <summary>The weekend crowns event is not in the game: weeks are the calendar's, and the crowns it would take go nowhere.</summary>
internal sealed class NoWeekendEvent : IWeekendEvent
{
    public int WeekNumber => RankingManager.CalendarWeek();

    public void AddCrowns(int crowns)
    {
    }
}
