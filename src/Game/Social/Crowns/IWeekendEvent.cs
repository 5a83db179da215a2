using Glimmerdale.Engine;

namespace Ornica.Common.Managers;

/// <summary>The weekend crowns event: the week it numbers, which keys the weekly level scores, and the crowns a season passes on to it.</summary>
[Need]
public interface IWeekendEvent
{
    int WeekNumber { get; }

    void AddCrowns(int crowns);
}
