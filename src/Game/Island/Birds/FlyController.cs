using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Island;

/// <summary>
/// One flight from a seat to one seat of a route's group: a curved path that carries the bird on its carrier, telling
/// the bird when it takes off, flies and lands, and putting it down on its seat 0.4 s after it has landed.
/// </summary>
public sealed class FlyController : Component
{
    public const float LandingDelay = 0.4f;

    /// <summary>Where on the path the bird takes off, is in full flight and lands, as fractions of the flight.</summary>
    public const float FlyAt = 0.12f;
    public const float LandAt = 1f;

    /// <summary>The bird's animator while it is on this flight.</summary>
    public Animator? BirdAnimator;

    /// <summary>The carrier the bird rides on; the path moves it.</summary>
    public Node? Parent;

    public SitSocket? SocketToMove;

    /// <summary>How long the flight takes from seat to seat.</summary>
    public float Duration = 2.5f;

    public Animator? m_animatorContainer;
    public FlyingBirdAnimator m_flyingBehaviour = new();
    private RouteController? m_routeController;
    private bool m_followerEnabled;
    private float m_distance;
    private CurvePath? m_path;
    private PathFollower? m_follower;

    /// <summary>How far along its path the carrier is, from 0 to 1; the follower is off between flights.</summary>
    public float Progress => m_distance;

    public bool IsFollowing => m_followerEnabled;

    /// <summary>The flight's curve, in the flight's own space (which is the seat's): from the seat it leaves to the one it reaches.</summary>
    public CurvePath Path => m_path ??= Node.GetComponent<CurvePath>() ?? Node.AddComponent<CurvePath>();

    /// <summary>The points the flight's curve runs through, in the flight's space.</summary>
    public IReadOnlyList<Vector3> PathPoints
    {
        get => Path.Points;
        set => Path.Points = value;
    }

    public override void OnDisabled() => StopAllRoutines();

    /// <summary>Starts the path from its beginning.</summary>
    public void Fly()
    {
        m_followerEnabled = true;
        m_distance = 0;
        m_animatorContainer?.SetTrigger("start");
        StopAllRoutines();
        StartRoutine(Follow());
    }

    public void SetStateTakeOff() => BirdAnimator?.SetTrigger("takeoff");

    public void SetStateFly(int value) => BirdAnimator?.SetInteger("fly", value);

    public void SetStateIdle(int value) => BirdAnimator?.SetInteger("Idle", value);

    public void SetStateLand()
    {
        BirdAnimator?.SetTrigger("land");
        StartRoutine(Landing());
    }

    /// <summary>The world point of the path at a share of it, 0 the seat it leaves and 1 the one it reaches.</summary>
    public Vector3 PointAt(float progress) => Path.PointAt(progress);

    private IEnumerator Follow()
    {
        SetStateTakeOff();
        var flying = false;
        var time = 0f;
        while (time < Duration)
        {
            time += Time.DeltaTime;
            m_distance = Math.Min(1, time / Duration);
            Place();
            if (!flying && m_distance >= FlyAt)
            {
                flying = true;
                SetStateFly(1);
            }

            yield return null;
        }

        SetStateLand();
    }

    // The carrier rides the path on its follower; the flight's own clock sets how far along it is.
    private void Place()
    {
        if (Parent is null)
        {
            return;
        }

        m_follower ??= Parent.GetComponent<PathFollower>() ?? Parent.AddComponent<PathFollower>();
        m_follower.Path = Path;
        m_follower.Progress = m_distance;
    }

    private IEnumerator Landing()
    {
        yield return Wait.Seconds(LandingDelay);
        m_routeController ??= Node.GetComponentInParent<RouteController>();
        var bird = (Parent ?? Node).GetComponentInChildren<BirdController>();
        if (m_routeController is not null && bird is not null && SocketToMove is not null)
        {
            m_routeController.MoveBirdToCurrentSitContainer(bird, SocketToMove);
        }

        m_distance = 0;
        Place();
        m_followerEnabled = false;
    }
}
