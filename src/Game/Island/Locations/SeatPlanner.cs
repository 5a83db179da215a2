using System.Numerics;

namespace Glimmerdale.Game.Island;

/// <summary>
/// Lays out a location's seats and flights from its stage layout, so that no seat or path is placed by hand: each branch
/// becomes a group of seats spread along it, the feeder a group of three, the arrival spot the buy group's one seat.
/// Every seat gets a route to the feeder and to every other branch; the buy seat and the feeder's seats get routes to
/// every branch. Each route has one flight per seat of its target group, in seat order.
/// </summary>
public static class SeatPlanner
{
    public const int FeederSeats = 3;

    /// <summary>How far apart the feeder's seats stand, in world units.</summary>
    private const float FeederSeatSpacing = 0.55f;

    /// <summary>How high a flight's curve rises above the straight line: a base and a share of the distance.</summary>
    private const float LiftBase = 0.8f;
    private const float LiftPerUnit = 0.2f;

    /// <summary>A bird on a seat right of the stage's middle turns to face it.</summary>
    private static readonly Vector3 FacingLeft = new(0, 180, 0);

    public static SeatPlan Plan(StageLayout layout)
    {
        var places = new List<(string Name, SeatGroupKind Kind, List<(Vector3 At, bool Dialog)> Seats)>();
        for (var i = 0; i < layout.perches.Count; i++)
        {
            places.Add(("Branch" + (i + 1), SeatGroupKind.Perch, SpreadAlong(layout, layout.perches[i])));
        }

        var feeder = layout.World(layout.feeder);
        places.Add(("Feeder", SeatGroupKind.Feeder, [.. Enumerable.Range(0, FeederSeats).Select(i => (feeder + new Vector3((i - 1) * FeederSeatSpacing, 0, 0), true))]));
        places.Add(("Buy", SeatGroupKind.Buy, [(layout.World(layout.buy), true)]));

        var groups = new List<SeatGroupPlan>();
        for (var g = 0; g < places.Count; g++)
        {
            var (name, kind, seats) = places[g];
            var targets = Targets(places, g);
            groups.Add(new SeatGroupPlan(name, kind, [.. seats.Select(seat => Seat(seat.At, seat.Dialog, kind, targets.Select(t => Route(seat.At, t, places[t].Seats))))]));
        }

        return new SeatPlan(groups);
    }

    private static List<(Vector3 At, bool Dialog)> SpreadAlong(StageLayout layout, StageLayout.Perch perch)
    {
        var from = layout.World(perch.x1, perch.y1);
        var to = layout.World(perch.x2, perch.y2);
        return [.. Enumerable.Range(0, perch.seats).Select(i => (Vector3.Lerp(from, to, (i + 0.5f) / perch.seats), perch.dialog))];
    }

    /// <summary>A branch's seats lead to the feeder and the other branches; the feeder and the buy seat to every branch.</summary>
    private static List<int> Targets(List<(string Name, SeatGroupKind Kind, List<(Vector3 At, bool Dialog)> Seats)> places, int from)
    {
        var targets = new List<int>();
        for (var t = 0; t < places.Count; t++)
        {
            var kind = places[t].Kind;
            if (t == from || kind == SeatGroupKind.Buy || (kind == SeatGroupKind.Feeder && places[from].Kind == SeatGroupKind.Feeder))
            {
                continue;
            }

            targets.Add(t);
        }

        return targets;
    }

    private static SeatPlanSeat Seat(Vector3 at, bool dialog, SeatGroupKind kind, IEnumerable<RoutePlan> routes) => new(
        at, at.X > 0 ? FacingLeft : Vector3.Zero, kind == SeatGroupKind.Feeder, kind == SeatGroupKind.Buy, dialog, [.. routes]);

    private static RoutePlan Route(Vector3 from, int group, List<(Vector3 At, bool Dialog)> seats) =>
        new(group, [.. seats.Select((seat, i) => Flight(i, from, seat.At))]);

    private static FlightPlan Flight(int seat, Vector3 from, Vector3 to)
    {
        var lift = new Vector3(0, LiftBase + (LiftPerUnit * Vector3.Distance(from, to)), 0);
        var across = (to - from) / 3;
        return new FlightPlan(seat, from, from + across + lift, to - across + lift, to);
    }
}
