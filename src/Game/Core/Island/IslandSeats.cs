using System.Numerics;

namespace Glimmerdale.Game.Island;

/// <summary>What a seat group is for: birds perch on its seats, eat there, or arrive there when bought.</summary>
public enum SeatGroupKind
{
    Perch = 0,
    Feeder = 1,
    Buy = 2,
}

/// <summary>
/// Where the birds of one location sit and how they fly between their seats: groups of seats, from each seat one route
/// per target group, and on each route one flight per seat of that group, in seat order. Positions are world units.
/// </summary>
public sealed record SeatPlan(IReadOnlyList<SeatGroupPlan> Groups)
{
    public SeatGroupPlan Feeder => Groups.Single(group => group.Kind == SeatGroupKind.Feeder);

    public SeatGroupPlan Buy => Groups.Single(group => group.Kind == SeatGroupKind.Buy);

    /// <summary>Seats a bird may be planned onto or placed on at the start: neither the buy seat nor the feeder's.</summary>
    public int FreeSeats => Groups.Where(group => group.Kind == SeatGroupKind.Perch).Sum(group => group.Seats.Count);
}

/// <summary>One group of seats; a buy group receives freshly bought birds and is never a flight's target.</summary>
public sealed record SeatGroupPlan(string Name, SeatGroupKind Kind, IReadOnlyList<SeatPlanSeat> Seats)
{
    public bool IsBuyContainer => Kind == SeatGroupKind.Buy;
}

/// <summary>One seat: where it is, which way a bird on it faces, what it is for and its routes away.</summary>
public sealed record SeatPlanSeat(Vector3 Position, Vector3 BirdStartRotation, bool IsFeedSocket, bool IsBuySocket, bool CanShowDialog, IReadOnlyList<RoutePlan> Routes);

/// <summary>A route from a seat to every seat of one target group.</summary>
public sealed record RoutePlan(int TargetGroup, IReadOnlyList<FlightPlan> Flights);

/// <summary>One flight: a cubic curve from the seat to the target seat, lifted above the straight line between them.</summary>
public sealed record FlightPlan(int TargetSeat, Vector3 Start, Vector3 Control1, Vector3 Control2, Vector3 End)
{
    /// <summary>The point at progress t (0 to 1) along the curve.</summary>
    public Vector3 At(float t)
    {
        var u = 1 - t;
        return (u * u * u * Start) + (3 * u * u * t * Control1) + (3 * u * t * t * Control2) + (t * t * t * End);
    }
}
