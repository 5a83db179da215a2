using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Island;

/// <summary>
/// A group of seats of a location: a branch, the feeder, or the buy perch where a freshly bought bird lands. A buy
/// group's seats never count as free, so no bird is planned onto them.
/// </summary>
public sealed class SitContainer : Component
{
    private bool m_isBuyContainer;

    public SitSocket[] SitSockets = [];

    public bool IsBuyContainer { get => m_isBuyContainer; set => m_isBuyContainer = value; }

    public override void OnCreated() => Collect();

    /// <summary>Takes the seats among the group's children (again, once a template has been filled in).</summary>
    public void Collect() => SitSockets = [.. Node.Children.Select(child => child.GetComponent<SitSocket>()).OfType<SitSocket>()];

    /// <summary>The seats without an occupant, in seat order; none for a buy group.</summary>
    public int[] GetFreeSockets() => m_isBuyContainer ? [] : [.. Enumerable.Range(0, SitSockets.Length).Where(i => SitSockets[i].GOBird is null)];

    /// <summary>One of the free seats at random (the buy flag is not looked at), or none.</summary>
    public SitSocket? GetFreeSocket()
    {
        var free = SitSockets.Where(seat => seat.GOBird is null).ToList();
        return free.Count == 0 ? null : free[GameRandom.Shared.Next(free.Count)];
    }

    public int[] GetBusySockets() => [.. Enumerable.Range(0, SitSockets.Length).Where(i => SitSockets[i].GOBird is not null)];

    /// <summary>Puts a bird down on a seat: the seat is its, it frees any other seat it had planned, and it lands.</summary>
    public void SitBirds(BirdController bird, SitSocket seat)
    {
        seat.GOBird = bird.Node;
        bird.Node.SetParent(seat.Node, keepWorld: false);
        bird.Transform.LocalPosition = Vector3.Zero;
        bird.CheckNeedToCleanSit(seat);
        bird.LandBird();
    }
}

/// <summary>One seat: free, reserved by a bird that plans to fly there, or taken by the bird on it.</summary>
public sealed class SitSocket : Component
{
    private Vector3 m_birdStartRotation;
    private SitContainer? m_currentContainer;

    public Action OnCheckPathes = static () => { };

    /// <summary>The bird that sits here or has reserved the seat; none when the seat is free.</summary>
    public Node? GOBird;

    public RouteController[] RouteControllers = [];
    public bool IsFeedSocket;
    public bool CanShowDialog = true;
    public bool IsBuySocket;

    public Vector3 BirdStartRotation { get => m_birdStartRotation; set => m_birdStartRotation = value; }

    public override void OnStart() => Collect();

    public void Collect()
    {
        RouteControllers = [.. Node.Children.Select(child => child.GetComponent<RouteController>()).OfType<RouteController>()];
        m_currentContainer = Node.GetComponentInParent<SitContainer>();
    }

    public SitContainer? GetSitContainer() => m_currentContainer ??= Node.GetComponentInParent<SitContainer>();

    /// <summary>The indices of the routes whose target group has a free seat.</summary>
    public int[] GetFreeRouteControllersIndexes() => [.. Enumerable.Range(0, RouteControllers.Length).Where(i => RouteControllers[i].IfFreeSockets())];

    /// <summary>Plans the bird's next flight and reserves its target; none when every route leads to a full group.</summary>
    public FlyController? GetNextPath(BirdController bird)
    {
        OnCheckPathes();
        var routes = GetFreeRouteControllersIndexes();
        if (routes.Length == 0)
        {
            return null;
        }

        FlyController? flight = null;
        for (var i = 0; i < routes.Length; i++)
        {
            flight = RouteControllers[routes[GameRandom.Shared.Next(routes.Length)]].GetFlyContainer();
            if (flight?.SocketToMove is { GOBird: null })
            {
                break;
            }
        }

        if (flight?.SocketToMove is not { } target)
        {
            return null;
        }

        if (target.GOBird is not null)
        {
            Log.Error("CONFLICT!!! SIT IS NOT ABLE - " + target.GOBird.Name);
            return null;
        }

        target.GOBird = bird.Node;
        return flight;
    }

    /// <summary>A flight from this seat to the given one, through a route whose group still has room; nothing is reserved.</summary>
    public FlyController? GetFlyControllerRelatedToSocket(SitSocket? target)
    {
        if (target is null)
        {
            return null;
        }

        var routes = RouteControllers.Where(route => route.FlyControllers.Any(f => f.SocketToMove == target)).Where(route => route.IfFreeSockets()).ToList();
        if (routes.Count == 0)
        {
            return null;
        }

        return routes[GameRandom.Shared.Next(routes.Count)].FlyControllers.First(f => f.SocketToMove == target);
    }

    /// <summary>Launches the seat's bird on the flight; the seat is free from then on.</summary>
    public void MoveBird(FlyController? flight, bool toFeed)
    {
        if (GOBird is null)
        {
            return;
        }

        if (flight is null)
        {
            Log.Error("controller == null -" + (toFeed ? "True" : "False"));
            return;
        }

        var bird = GOBird;
        bird.SetParent(flight.Parent ?? flight.Node, keepWorld: false);
        StageRotation.SetWorld(bird, Vector3.Zero);
        bird.Transform.LocalPosition = Vector3.Zero;
        flight.BirdAnimator = bird.GetComponent<Animator>();
        flight.Fly();
        GOBird = null;
    }

    public IEnumerator WaitForFly(FlyController flight)
    {
        _ = flight;
        yield return Wait.Seconds(0.2f);
    }
}

/// <summary>A way from one seat to the seats of one group: one flight per seat of the group, in seat order.</summary>
public sealed class RouteController : Component
{
    public SitContainer? InSitContainer;
    public FlyController[] FlyControllers = [];
    private int m_currentIndexSitSocket;

    public int CurrentIndex => m_currentIndexSitSocket;

    public override void OnCreated() => Collect();

    public void Collect() => FlyControllers = [.. Node.Children.Select(child => child.GetComponent<FlyController>()).OfType<FlyController>()];

    public bool IfFreeSockets() => InSitContainer?.GetFreeSockets().Length > 0;

    /// <summary>A flight to a free seat of the target group, picked at random; none when the group is full or short of flights.</summary>
    public FlyController? GetFlyContainer()
    {
        var free = InSitContainer?.GetFreeSockets() ?? [];
        if (free.Length == 0)
        {
            return null;
        }

        m_currentIndexSitSocket = free[GameRandom.Shared.Next(free.Length)];
        if (m_currentIndexSitSocket < FlyControllers.Length)
        {
            return FlyControllers[m_currentIndexSitSocket];
        }

        Log.Error("Count less - " + FlyControllers.Length + " in - " + Node.Name);
        return null;
    }

    public void SetSitContainer(SitContainer container) => InSitContainer = container;

    public void MoveBirdToCurrentSitContainer(BirdController bird, SitSocket seat) => InSitContainer?.SitBirds(bird, seat);
}

/// <summary>Marks the holder of a location's flights; it does nothing of its own.</summary>
public sealed class FlyControllerContainer : Component
{
}

/// <summary>Tells when a flight's path animation leaves its state; nothing listens yet.</summary>
public sealed class FlyingBirdAnimator
{
    public const string PathState = "FlyPath1";

    public Action<AnimatorStateInfo> OnStateFinished = static _ => { };
}

/// <summary>Turns the island's flat figures: about z on the stage, and about y by flipping them to face the other way.</summary>
public static class StageRotation
{
    public static void SetWorld(Node node, Vector3 euler)
    {
        var parentTurn = 0f;
        for (var p = node.Parent; p is not null; p = p.Parent)
        {
            parentTurn += p.Transform.LocalRotationZ;
        }

        node.Transform.LocalRotationZ = euler.Z - parentTurn;
        var facingBack = MathF.Cos(euler.Y * MathF.PI / 180f) < 0;
        var scale = node.Transform.LocalScale;
        node.Transform.LocalScale = scale with { X = MathF.Abs(scale.X) * (facingBack ? -1 : 1) };
    }
}
