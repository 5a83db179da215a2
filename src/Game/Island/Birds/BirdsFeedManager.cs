/*
 * Chooses birds for a feeding run, routes them to feeder seats and reports back through two
 * callbacks. FeedAllBirds fills m_birdsToFeed by preference: birds on feeder seats, idle birds
 * already planning to go there, then other idle birds; sleepers and fliers are turned to when
 * places remain. RouteToFeeder reserves the seats, Departures starts the birds and raises
 * OnCleanSockets, and AfterEating raises BirdsFinishedEating on its own timer. The lists are
 * fields shared by these steps and set anew by each run.
 */
using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;

namespace Glimmerdale.Game.Island;

/// <summary>
/// One feeding of the island's birds: at most three go to the feeder one after another; sleepers wake and birds in
/// the air turn round when too few can go; the feed box shows, and 2.3 s after the press the birds have eaten.
/// </summary>
public sealed class BirdsFeedManager : Component
{
    public const int MaxEaters = 3;
    public const float DepartureGap = 0.5f;
    public const float EatingTime = 2.3f;

    public Action BirdsFinishedEating = static () => { };
    public Action<List<BirdController>> OnCleanSockets = static _ => { };
    public Vector3 m_foodBoxLocalPos;
    public SitContainer? m_feedContainer;
    public Node? m_feedBoxPrefab;

    private List<BirdController> m_allControllers = [];
    private List<BirdController> m_allBirds = [];
    private List<BirdController> m_birdsToFeed = [];
    private List<BirdController> m_birdsToRemove = [];
    private int m_birdsCount;

    public Ornica.Meta.ScriptableObjects.Locations.LocationType GetCurrentLocationType() => PlayerManager.Instance.PlayerData.CurrentLocation;

    public void CleanBirdPath(BirdController bird)
    {
        bird.CleanMoveSocket();
        bird.StopAllRoutines();
    }

    public void OnFeedFnished()
    {
    }

    /// <summary>One feeding run over the given birds.</summary>
    public void FeedAllBirds(List<BirdController> controllers)
    {
        // The working list is the given list itself until the extra birds are picked: taking a bird off it takes it off both.
        m_allControllers = controllers;
        m_allBirds = m_allControllers;
        m_birdsToRemove = [];
        // Places to fill in this run: five birds give 3, two give 2. Birds already flying to the
        // feeder are subtracted below.
        m_birdsCount = Math.Min(controllers.Count, MaxEaters);

        foreach (var sleeper in m_allBirds.Where(b => b.CurrentState == BirdState.Sleep))
        {
            sleeper.CleanMoveSocket();
        }

        if (m_allBirds.Any(b => b.CurrentState == BirdState.Fly))
        {
            // These birds need no new route, only the flag to eat on landing. With three places
            // and one such bird, two are left to fill.
            var coming = m_allBirds.Where(b => b.CurrentState == BirdState.Fly && b.GetCurrentSocketToFly()?.IsFeedSocket == true).ToList();
            m_birdsCount -= coming.Count;
            foreach (var bird in coming)
            {
                m_allBirds.Remove(bird);
                bird.NeedToFeed = true;
            }
        }

        m_birdsToFeed = [.. m_allBirds.Where(b => b.IsSittingInFeedSocket() && b.CurrentState != BirdState.Sleep)];
        foreach (var bird in m_birdsToFeed)
        {
            m_allBirds.Remove(bird);
        }

        var heading = m_allBirds.Where(b => b.CurrentState == BirdState.Idle && b.GetCurrentSocketToFly()?.IsFeedSocket == true).ToList();
        var room = m_birdsCount - m_birdsToFeed.Count;
        if (room > 0)
        {
            m_birdsToFeed.AddRange(heading.Take(room));
        }

        // All of them leave the working list, including those beyond the room left, so none is
        // picked again as an ordinary idle bird.
        foreach (var bird in heading)
        {
            m_allBirds.Remove(bird);
        }

        if (m_birdsToFeed.Count < m_birdsCount)
        {
            // From here m_allBirds is a list of its own, while m_allControllers still holds the
            // sleepers and fliers that the fallback steps search.
            m_allBirds = [.. m_allBirds.Where(b => b.CurrentState == BirdState.Idle)];
            m_birdsToFeed.AddRange(m_allBirds.Take(m_birdsCount - m_birdsToFeed.Count));
        }

        // Loops over a copy because birds without a route are removed from the list on the way.
        foreach (var bird in m_birdsToFeed.ToList())
        {
            if (!RouteToFeeder(bird))
            {
                m_birdsToFeed.Remove(bird);
            }
        }

        // Departures gets its own copy, so later changes to m_birdsToFeed can't disturb its loops.
        StartRoutine(Departures([.. m_birdsToFeed]));
        if (m_birdsToFeed.Count < m_birdsCount)
        {
            WakeSleepers();
            RedirectFliers();
        }

        if (m_feedBoxPrefab is not null)
        {
            var box = Node.Instantiate(m_feedBoxPrefab, Node);
            box.Transform.LocalPosition = m_foodBoxLocalPos;
        }

        StartRoutine(AfterEating());
    }

    // A bird is sent to a free feeder seat; false when no flight leads there from its seat (it idles again).
    private bool RouteToFeeder(BirdController bird)
    {
        var feederSeat = m_feedContainer?.GetFreeSocket();
        if (bird.GetCurrentSocketToFly()?.IsFeedSocket == true)
        {
            return true;
        }

        if (bird.IsSittingInFeedSocket())
        {
            CleanBirdPath(bird);
            return true;
        }

        // The flight is looked up before the bird's path is cleaned, and a missing flight or
        // feeder seat sends the bird back to idling.
        var flight = bird.GetCurrentSitSocket()?.GetFlyControllerRelatedToSocket(feederSeat);
        CleanBirdPath(bird);
        if (flight is null || feederSeat is null)
        {
            bird.PlayRandomIdle();
            m_birdsToRemove.Add(bird);
            return false;
        }

        // Reserves the seat straight away, before the next bird asks for a free one.
        feederSeat.GOBird = bird.Node;
        bird.SetFeedFlyPath(flight);
        return true;
    }

    private IEnumerator Departures(List<BirdController> eaters)
    {
        foreach (var bird in eaters.Where(b => b.IsSittingInFeedSocket()))
        {
            bird.EatingFinished = OnFeedFnished;
            bird.FeedBird();
        }

        // Birds at the feeder eat at once; the others leave one by one. Three fliers start at
        // about 0, 0.5 and 1 s, and OnCleanSockets follows at about 1.5 s because the gap also
        // comes after the last.
        foreach (var bird in eaters.Where(b => !b.IsSittingInFeedSocket()).ToList())
        {
            bird.EatingFinished = OnFeedFnished;
            bird.FeedBird();
            yield return Wait.Seconds(DepartureGap);
        }

        OnCleanSockets(eaters);
    }

    private void WakeSleepers()
    {
        var wanted = m_birdsCount - m_birdsToFeed.Count;
        foreach (var bird in m_allControllers.Where(b => b.CurrentState == BirdState.Sleep).Take(Math.Max(0, wanted)).ToList())
        {
            RouteToFeeder(bird);
            bird.NeedToFeed = true;
            // Decides what follows waking: a sleeper on a feeder seat eats there, any other one
            // flies off.
            var atFeeder = bird.IsSittingInFeedSocket();
            bird.PlayRandomSleepOff(atFeeder ? bird.PlayRandomFeed : bird.MoveBird);
        }
    }

    private void RedirectFliers()
    {
        var wanted = m_birdsCount - m_birdsToFeed.Count;
        foreach (var bird in m_allControllers.Where(b => b.CurrentState == BirdState.Fly && b.GetCurrentSocketToFly()?.IsFeedSocket != true).Take(Math.Max(0, wanted)).ToList())
        {
            bird.NeedToFeed = true;
            // The new route starts from the seat the bird was flying to, since a bird in the air
            // has left its old one.
            bird.SetFeedFlyPath(bird.GetCurrentSocketToFly()?.GetFlyControllerRelatedToSocket(m_feedContainer?.GetFreeSocket()));
        }
    }

    private IEnumerator AfterEating()
    {
        // Counted from the start of the run, not from a landing, so the callback comes even when
        // no bird could go.
        yield return Wait.Seconds(EatingTime);
        BirdsFinishedEating();
    }
}
