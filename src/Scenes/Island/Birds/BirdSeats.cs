using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Island;

namespace Glimmerdale.Scenes.Island.Birds;

/// <summary>
/// A location's seats as the birds use them: a group node per seat group, a seat per seat, under each seat one route
/// per target group, and on each route one flight per seat of that group, in seat order, along the plan's curve.
/// </summary>
public static class BirdSeats
{
    /// <summary>Seconds a flight takes per world unit of its straight length, and at least.</summary>
    public const float SecondsPerUnit = 0.28f;
    public const float ShortestFlight = 1.2f;

    /// <summary>The engine's curve runs through its points: the plan's arc is given as this many stretches of it.</summary>
    private const int PathSamples = 6;

    /// <summary>Builds the seat groups of a plan under <paramref name="parent"/> and gives them in the plan's order.</summary>
    public static List<SitContainer> Build(Node parent, SeatPlan plan)
    {
        var groups = new List<SitContainer>();
        foreach (var group in plan.Groups)
        {
            var node = new Node(group.Name, parent);
            for (var i = 0; i < group.Seats.Count; i++)
            {
                var seat = new Node("Seat" + (i + 1), node);
                seat.Transform.Position = group.Seats[i].Position;
            }

            var container = node.AddComponent<SitContainer>();
            container.IsBuyContainer = group.IsBuyContainer;
            groups.Add(container);
        }

        // Every seat first, so that a route can name the seats of any group.
        for (var g = 0; g < plan.Groups.Count; g++)
        {
            for (var s = 0; s < plan.Groups[g].Seats.Count; s++)
            {
                var planned = plan.Groups[g].Seats[s];
                var seat = groups[g].Node.Children[s].AddComponent<SitSocket>();
                seat.BirdStartRotation = planned.BirdStartRotation;
                seat.IsFeedSocket = planned.IsFeedSocket;
                seat.IsBuySocket = planned.IsBuySocket;
                seat.CanShowDialog = planned.CanShowDialog;
            }

            groups[g].Collect();
        }

        for (var g = 0; g < plan.Groups.Count; g++)
        {
            for (var s = 0; s < plan.Groups[g].Seats.Count; s++)
            {
                var seat = groups[g].SitSockets[s];
                foreach (var route in plan.Groups[g].Seats[s].Routes)
                {
                    Route(seat, groups[route.TargetGroup], route);
                }

                seat.Collect();
            }
        }

        return groups;
    }

    private static void Route(SitSocket from, SitContainer to, RoutePlan plan)
    {
        var node = new Node("RouteTo" + to.Node.Name, from.Node);
        foreach (var planned in plan.Flights)
        {
            var flight = new Node("Flight" + (planned.TargetSeat + 1), node).AddComponent<FlyController>();
            flight.Parent = new Node("Carrier", flight.Node);
            flight.SocketToMove = to.Node.Children[planned.TargetSeat].GetComponent<SitSocket>();
            // The path lies in the flight's own space, which is the seat's.
            var origin = from.Transform.Position;
            flight.PathPoints = [.. Enumerable.Range(0, PathSamples + 1).Select(i => Bezier(planned, i / (float)PathSamples) - origin)];
            flight.Duration = Math.Max(ShortestFlight, Vector3.Distance(planned.Start, planned.End) * SecondsPerUnit);
        }

        var route = node.AddComponent<RouteController>();
        route.InSitContainer = to;
        route.Collect();
    }

    private static Vector3 Bezier(FlightPlan plan, float t)
    {
        var u = 1 - t;
        return (u * u * u * plan.Start) + (3 * u * u * t * plan.Control1) + (3 * u * t * t * plan.Control2) + (t * t * t * plan.End);
    }
}
