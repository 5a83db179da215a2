/*
 * Runs a bird as a loop between its animator and its routines. PlayRandomIdle plans a flight and
 * triggers an idle clip; BirdBehaviour reports the state the animator enters to OnStateStarted,
 * which starts a timed wait ending in MoveBird, and that launches the planned flight or idles
 * again. Sleep, joy, feeding and tap reactions cancel the pending routines and return to the loop
 * when their own clip has played. The sequences share m_birdState, m_nextFlyController and
 * m_needToFeed, so a change to one of these fields affects them all.
 */
using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Input;
using Glimmerdale.Game.Core.Audio;

namespace Glimmerdale.Game.Island;

/// <summary>What a bird is doing; a new bird is <see cref="None"/> until its first idle.</summary>
public enum BirdState
{
    None = 0,
    Idle = 1,
    Feed = 2,
    Fly = 3,
    Joy = 4,
    Sleep = 5,
    Speaking = 6,
}

/// <summary>
/// One bird of the island: it idles on its seat and leaves for the seat it has planned, now and then falls asleep,
/// rejoices, eats at the feeder, reacts to taps and arrives when bought. Each sequence waits on the bird's own
/// animation states, so the drawings' clips set its pace.
/// </summary>
public sealed class BirdController : Component
{
    /// <summary>
    /// Each count is used twice: as the exclusive upper bound of the animator's type parameter and
    /// as the number of state names waited for. It has to match the states in the animator, or a
    /// wait could look for the wrong set of names.
    /// </summary>
    public const int EatingVariants = 3;
    public const int JoyVariants = 3;
    public const int SleepVariants = 3;
    public const int WakingVariants = 2;
    public const int IdleVariants = 4;
    public const float DaySleepChance = 0.05f;
    public const float NightSleepChance = 0.15f;
    public const float FeedPivotHeight = 0.5f;
    public const float PivotHeight = 1.1f;
    public const float SpeakingExtra = 1.0f;
    public const int ScaleEveryFrames = 5;
    public const float HeartsTime = 3.2f;
    public const string HeartsPath = "HeartParticle";

    public const string IdlePrefix = "Idle_0";
    public const string EatingPrefix = "Eating_0";
    public const string JoyPrefix = "Happiness_0";
    public const string SleepPrefix = "sleep_0";
    public const string WakingPrefix = "sleep_off_0";
    public const string FlyLoopState = "Fly loop";
    public const string SoarState = "Soar";
    public const string BuyState = "BuyAnimation";
    public const string TapState = "TapReaction";

    /// <summary>The bird's size as a function of its depth on the stage.</summary>
    public Curve? MovingScaleCurve;

    public Node? DialogPivot;
    /// <summary>
    /// The empty default lets the code invoke the callback without a null check; assigning null
    /// would break that.
    /// </summary>
    public Action BuyAnimationFinished = static () => { };
    public Action EatingFinished = static () => { };
    /// <summary>
    /// Serves two purposes: it is passed to the animator as Cycle_offset, and it is the fraction of
    /// the idle clip that passes before MoveBird runs.
    /// </summary>
    public float m_cycleOffset = 1f;

    private int m_landTrigger;
    private int m_joyTrigger;
    private int m_sleepOnTrigger;
    private int m_sleepOffTrigger;
    private int m_eatTrigger;
    private int m_idleTrigger;
    private int m_buyTrigger;
    private int m_tapTrigger;
    public Node? m_heartsGo;
    private Vector3 m_buyRotation;
    private Node? m_startPrefab;
    private Animator? m_animator;
    private BirdBehaviour? m_birdBehaviour;
    /// <summary>
    /// The planned flight. Its target seat is reserved through that seat's GOBird, so setting this
    /// field to null does not by itself free the seat; CleanMoveSocket does both.
    /// </summary>
    private FlyController? m_nextFlyController;
    private BirdState m_birdState;
    /// <summary>
    /// Stays set through the flight to the feeder and is cleared when PlayRandomFeed starts the
    /// meal, so that the idle after it leads to an ordinary flight.
    /// </summary>
    private bool m_needToFeed;
    private int m_frameCount;
    private float m_speakingTime;
    private float m_speakingWatchDogTimer;

    /// <summary>The bird's species, as its template says.</summary>
    public BirdType BirdType;

    public BirdState CurrentState { get => m_birdState; set => m_birdState = value; }

    public bool NeedToFeed { get => m_needToFeed; set => m_needToFeed = value; }

    public FlyController? PlannedFlight => m_nextFlyController;

    public Animator? Animator => m_animator;

    /// <summary>Between a purchase and the bird reaching its start anchor.</summary>
    public bool IsArriving { get; private set; }

    public override void OnCreated()
    {
        m_landTrigger = Animator.StringToHash("land");
        m_joyTrigger = Animator.StringToHash("Joy");
        m_sleepOnTrigger = Animator.StringToHash("SleepOn");
        m_sleepOffTrigger = Animator.StringToHash("SleepOff");
        m_eatTrigger = Animator.StringToHash("Eat");
        m_idleTrigger = Animator.StringToHash("Idle");
        m_buyTrigger = Animator.StringToHash("BuyAnim");
        m_tapTrigger = Animator.StringToHash("TapReaction");
        m_animator = Node.GetComponent<Animator>() ?? Node.GetComponentInChildren<Animator>();
        m_birdBehaviour = Node.GetComponent<BirdBehaviour>() ?? Node.AddComponent<BirdBehaviour>();
        // Plain assignment replaces any handler already there, so this bird is the one listener
        // for started states.
        m_birdBehaviour.OnStateStarted = OnStateStarted;
        DialogPivot ??= Node.Find("DialogPivot");
        // Hearts assigned beforehand are kept; otherwise they are loaded only if there is a pivot
        // to hang them on. Without either the field stays null and ShowHeartsAnimation does
        // nothing.
        if (m_heartsGo is null && DialogPivot is not null && Resources.Load<Node>(HeartsPath) is { } hearts)
        {
            m_heartsGo = Node.Instantiate(hearts, DialogPivot);
            m_heartsGo.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        }

        m_heartsGo?.SetActive(false);
    }

    // Every bird shows its hearts when a newly bought decoration has been put down for the first time.
    public override void OnEnabled() => InGameItemsManager.FirstDragEnded += ShowHeartsAnimation;

    public override void OnDisabled()
    {
        // Pending waits would otherwise go on to trigger animations or flights, and the static
        // FirstDragEnded event would keep calling a disabled bird.
        StopAllRoutines();
        InGameItemsManager.FirstDragEnded -= ShowHeartsAnimation;
    }

    public override void OnUpdate()
    {
        if (m_birdState == BirdState.Speaking)
        {
            m_speakingWatchDogTimer += Time.DeltaTime;
            // Ends the speech if EndDialogState has not done so first. The state must become Idle
            // before PlayRandomIdle, which leaves a Speaking state as it is.
            if (m_speakingTime < m_speakingWatchDogTimer)
            {
                m_birdState = BirdState.Idle;
                PlayRandomIdle();
                m_speakingTime = 0;
                m_speakingWatchDogTimer = 0;
            }
        }

        // The frame counter is last in the condition, so it advances only while the bird flies and
        // has a curve; the size is then updated on every fifth such frame.
        if (m_birdState == BirdState.Fly && MovingScaleCurve is not null && ++m_frameCount >= ScaleEveryFrames)
        {
            SetBirdScale();
            m_frameCount = 0;
        }
    }

    /// <summary>
    /// Gives null while the bird is in flight, even if the flight's node hangs below a seat.
    /// Callers therefore have to handle a bird without a seat.
    /// </summary>
    public SitSocket? GetCurrentSitSocket() => Node.Parent?.GetComponentInParent<SitSocket>() is { } seat && IsSeatedOn(seat) ? seat : null;

    public SitSocket? GetCurrentSocketToFly() => m_nextFlyController?.SocketToMove;

    public bool IsSittingInFeedSocket() => GetCurrentSitSocket()?.IsFeedSocket == true;

    /// <summary>
    /// Overwrites the old plan in any case; a bird without a seat ends up with no plan.
    /// </summary>
    public void SetNextFlyPath() => m_nextFlyController = GetCurrentSitSocket()?.GetNextPath(this);

    public void SetFeedFlyPath(FlyController? flight) => m_nextFlyController = flight;

    /// <summary>Drops the planned flight and frees the seat it had reserved.</summary>
    public void CleanMoveSocket()
    {
        if (m_nextFlyController is null)
        {
            return;
        }

        if (m_nextFlyController.SocketToMove is { } target)
        {
            target.GOBird = null;
        }

        m_nextFlyController = null;
    }

    /// <summary>Frees the planned seat when it is not the one the bird now sits on (the plan stays).</summary>
    public void CheckNeedToCleanSit(SitSocket currentSocket)
    {
        // The comparison protects a bird that has arrived: its planned seat is then the one it
        // occupies, and clearing GOBird would mark that seat as empty.
        if (m_nextFlyController?.SocketToMove is { } target && target != currentSocket)
        {
            target.GOBird = null;
        }
    }

    public void ChangeDialogPivot()
    {
        if (DialogPivot is not null)
        {
            DialogPivot.Transform.LocalPosition = new Vector3(0, IsSittingInFeedSocket() ? FeedPivotHeight : PivotHeight, 0);
        }
    }

    /// <summary>The size for the bird's depth, kept facing the way it faces.</summary>
    public void SetBirdScale()
    {
        if (MovingScaleCurve is null)
        {
            return;
        }

        var size = MovingScaleCurve.Evaluate(Transform.Position.Z);
        // The sign of X holds the facing, so it is read before the scale is overwritten. A size of
        // 0.8 on a bird with negative X gives (-0.8, 0.8, 1).
        var facing = Transform.LocalScale.X < 0 ? -1 : 1;
        Transform.LocalScale = new Vector3(size * facing, size, 1);
    }

    /// <summary>
    /// The higher chance applies from 19:00 to 23:59: 18:59 gives 0.05, 19:00 gives 0.15, and 00:30
    /// gives 0.05 again.
    /// </summary>
    public static float GetSleepProbability(DateTime localNow) => localNow.Hour > 18 ? NightSleepChance : DaySleepChance;

    public float GetSleepProbability() => GetSleepProbability(Clock.Now);

    public void SetStateSpeaking(float timeToFadeDialog)
    {
        m_speakingWatchDogTimer = 0;
        // The extra second leaves the dialog time to end the state itself: a fade time of 3 lets
        // the timer in OnUpdate step in only after 4 seconds.
        m_speakingTime = timeToFadeDialog + SpeakingExtra;
        m_birdState = BirdState.Speaking;
    }

    public void EndDialogState()
    {
        if (m_birdState != BirdState.Fly)
        {
            m_birdState = BirdState.Idle;
            PlayRandomIdle();
        }
    }

    public static bool IsFlying(AnimatorStateInfo state) => state.IsName(FlyLoopState) || state.IsName(SoarState);

    public static bool IsIdle(AnimatorStateInfo state) => GetAnimationNames(IdleVariants, IdlePrefix).Any(state.IsName);

    /// <summary>
    /// False without an animator, in which case the waits built on it never finish and their
    /// callbacks do not run.
    /// </summary>
    public bool IsAnimationPlaying(params string[] names) => m_animator is { } animator && names.Any(animator.GetCurrentStateInfo().IsName);

    /// <summary>
    /// Numbers start at 1, while the type parameters start at 0: a count of 2 with "sleep_off_0"
    /// gives "sleep_off_01" and "sleep_off_02".
    /// </summary>
    public static string[] GetAnimationNames(int count, string prefix) => [.. Enumerable.Range(1, count).Select(i => prefix + i)];

    public void PlayRandomIdle()
    {
        // Planning comes before the sleep roll, so a bird that falls asleep already has a flight
        // to take if MoveBird is chosen when it wakes.
        SetNextFlyPath();
        var r = GameRandom.Shared.Value;
        m_animator?.SetFloat("Cycle_offset", m_cycleOffset);
        if (r <= GetSleepProbability() && !IsSittingInFeedSocket())
        {
            PlayRandomSleep();
            return;
        }

        // MoveBird also sends a speaking bird here; keeping the state lets the idle clip play
        // while the bird still counts as speaking and stays put.
        if (m_birdState != BirdState.Speaking)
        {
            m_birdState = BirdState.Idle;
        }

        m_animator?.SetTrigger(m_idleTrigger);
        m_animator?.SetInteger("Idle_type", GameRandom.Shared.Range(0, IdleVariants));
    }

    public void PlayRandomSleep()
    {
        // Cancels the idle wait, whose MoveBird would otherwise send the sleeping bird off.
        StopAllRoutines();
        m_birdState = BirdState.Sleep;
        m_animator?.SetTrigger(m_sleepOnTrigger);
        m_animator?.SetInteger("Sleep_type", GameRandom.Shared.Range(0, SleepVariants));
        StartRoutine(WaitFamily(GetAnimationNames(SleepVariants, SleepPrefix), 1, () => PlayRandomSleepOff(null)));
    }

    /// <summary>Wakes up, then <paramref name="onComplete"/> (by default: idles again or leaves). Other routines go on.</summary>
    public void PlayRandomSleepOff(Action? onComplete)
    {
        onComplete ??= PlayIdleOrMove;
        m_animator?.SetTrigger(m_sleepOffTrigger);
        m_animator?.SetInteger("SleepOff_type", GameRandom.Shared.Range(0, WakingVariants));
        StartRoutine(WaitFamily(GetAnimationNames(WakingVariants, WakingPrefix), 1, onComplete));
    }

    public void PlayIdleOrMove()
    {
        if (GameRandom.Shared.Range(0, 2) == 1)
        {
            PlayRandomIdle();
        }
        else
        {
            MoveBird();
        }
    }

    public void PlayRandomJoy()
    {
        // A bird still arriving from its purchase ignores joy: stopping its routines would lose the end of the arrival,
        // and with it the bird's dialog, the lock screen's release and the bars' way down.
        if (IsArriving)
        {
            return;
        }

        if (m_birdState is BirdState.Fly or BirdState.Joy)
        {
            Log.Info("BirdState - " + m_birdState);
            return;
        }

        // Joy interrupts the departure, so the reserved seat is released for other birds. The plan
        // is left in place and replaced by the PlayRandomIdle that follows the joy clip.
        if (m_nextFlyController?.SocketToMove is { } target)
        {
            target.GOBird = null;
        }

        StopAllRoutines();
        m_birdState = BirdState.Joy;
        m_animator?.SetTrigger(m_joyTrigger);
        m_animator?.SetInteger("Joy_type", GameRandom.Shared.Range(0, JoyVariants));
        StartRoutine(WaitFamily(GetAnimationNames(JoyVariants, JoyPrefix), 1, PlayRandomIdle));
    }

    public void PlayRandomFeed()
    {
        StopAllRoutines();
        m_birdState = BirdState.Feed;
        m_animator?.SetTrigger(m_eatTrigger);
        m_animator?.SetInteger("Eat_type", GameRandom.Shared.Range(0, EatingVariants));
        m_needToFeed = false;
        StartRoutine(WaitFamily(GetAnimationNames(EatingVariants, EatingPrefix), 1, () =>
        {
            // The bird is back in its loop, with a new plan, before EatingFinished tells the
            // listener.
            PlayRandomIdle();
            EatingFinished();
        }));
    }

    /// <summary>The feeding run's order: an idle or rejoicing bird sets off to eat.</summary>
    public void FeedBird()
    {
        if (m_birdState is BirdState.Joy or BirdState.Idle)
        {
            // The flag has to be set before MoveBird, which picks its feeding branch by it. For
            // the bird to leave at once, the plan must already lead to a feed seat, as given
            // through SetFeedFlyPath.
            m_needToFeed = true;
            MoveBird();
            return;
        }

        Log.Info(m_birdState + " - m_birdState");
    }

    public void MoveBird()
    {
        StopAllRoutines();
        // A land trigger left over from the last flight would still be pending when the next one
        // begins.
        m_animator?.ResetTrigger(m_landTrigger);
        var seat = GetCurrentSitSocket();
        if (m_needToFeed)
        {
            if (seat?.IsFeedSocket == true)
            {
                if (m_birdState != BirdState.Speaking)
                {
                    PlayRandomFeed();
                }

                return;
            }

            if (m_nextFlyController is null)
            {
                PlayRandomIdle();
                return;
            }

            // The bird stays where it is but keeps m_needToFeed, so the next idle state that
            // OnStateStarted handles tries again.
            if (m_birdState == BirdState.Speaking || m_nextFlyController.SocketToMove?.IsFeedSocket != true)
            {
                return;
            }

            Launch(seat);
            return;
        }

        if (m_birdState == BirdState.Speaking)
        {
            // The reserved seat stays marked until the birds manager's clean-up frees it.
            m_nextFlyController = null;
            PlayRandomIdle();
            return;
        }

        if (m_nextFlyController is null)
        {
            PlayRandomIdle();
            return;
        }

        m_birdState = BirdState.Fly;
        Launch(seat);
    }

    /// <summary>Put down on its seat: on its way to eat it goes on, else it idles and plans its next flight.</summary>
    public void LandBird()
    {
        if (m_needToFeed)
        {
            MoveBird();
        }
        else
        {
            PlayRandomIdle();
        }
    }

    public void PlayTapAnimation()
    {
        // A pending idle trigger could otherwise compete with the tap reaction. Stopping the
        // routines below also cancels a departure that was already being timed.
        m_animator?.ResetTrigger(m_idleTrigger);
        m_animator?.SetTrigger(m_tapTrigger);
        StopAllRoutines();
        StartRoutine(WaitState(TapState, PlayRandomIdle));
    }

    /// <summary>The freshly bought bird's arrival; at its end the bird moves to the start anchor and plans its first flight.</summary>
    public void BuyBird(Node? startParent, Vector3 angles)
    {
        // Parent and angles are stored because they are needed only when the purchase clip has
        // ended, in GoToStartPoint.
        m_startPrefab = startParent;
        m_buyRotation = angles;
        IsArriving = true;
        m_animator?.SetTrigger(m_buyTrigger);
        StartRoutine(WaitState(BuyState, GoToStartPoint));
    }

    public void ShowHeartsAnimation()
    {
        if (m_heartsGo is null)
        {
            return;
        }

        m_heartsGo.SetActive(true);
        // Unscaled time hides the hearts after 3.2 real seconds even when the game's time is
        // slowed or paused.
        Tween.Delay(Node, HeartsTime, () => m_heartsGo.SetActive(false), unscaled: true);
    }

    private void GoToStartPoint()
    {
        IsArriving = false;
        if (m_startPrefab is not null)
        {
            // The bird has to hang under its start anchor before SetNextFlyPath, which finds the
            // seat by walking up the parents. BuyAnimationFinished comes last, so its listener
            // meets a bird that is placed and no longer arriving.
            Node.SetParent(m_startPrefab, keepWorld: false);
            StageRotation.SetWorld(m_startPrefab, m_buyRotation);
        }

        SetNextFlyPath();
        m_animator?.SetTrigger("EndBuyAnim");
        BuyAnimationFinished();
    }

    private void Launch(SitSocket? seat)
    {
        if (seat is null)
        {
            return;
        }

        seat.GOBird = Node;
        seat.MoveBird(m_nextFlyController, m_needToFeed);
    }

    private void OnStateStarted(AnimatorStateInfo state)
    {
        // Keeps a joy or speech from being cut short: handling an idle state here would stop the
        // routines and time a departure. Joy gets out of this through PlayRandomIdle, which sets
        // Idle before the clip starts.
        if (m_birdState is BirdState.Joy or BirdState.Speaking)
        {
            return;
        }

        if (IsFlying(state))
        {
            MetaAudioManager.Instance.PlayMetaAudio(MetaAudioType.BirdsFly, 0.5f);
            m_birdState = BirdState.Fly;
            return;
        }

        if (!IsIdle(state))
        {
            return;
        }

        m_birdState = BirdState.Idle;
        if (m_needToFeed)
        {
            if (IsSittingInFeedSocket())
            {
                PlayRandomFeed();
            }
            else
            {
                MoveBird();
            }

            return;
        }

        // Clears earlier waits so that only one departure is being timed, even if idle states
        // follow each other.
        StopAllRoutines();
        StartRoutine(WaitFamily(GetAnimationNames(IdleVariants, IdlePrefix), m_cycleOffset, MoveBird));
    }

    // The seat is this bird's when the bird sits among its children (not on a flight that hangs below it).
    private bool IsSeatedOn(SitSocket seat)
    {
        // Climbs from the bird's parent to the seat and stops at a FlyController in between, which
        // means that the bird is riding a flight.
        for (var n = Node.Parent; n is not null && n != seat.Node; n = n.Parent)
        {
            if (n.GetComponent<FlyController>() is not null)
            {
                return false;
            }
        }

        return true;
    }

    private IEnumerator WaitState(string name, Action onComplete)
    {
        yield return Wait.Until(() => IsAnimationPlaying(name));
        yield return Wait.Seconds(m_animator?.GetCurrentStateInfo().Length ?? 0);
        onComplete();
    }

    private IEnumerator WaitFamily(string[] names, float offset, Action onComplete)
    {
        // A trigger does not change the state at once; reading the length before the awaited state
        // plays would give that of the previous clip.
        yield return Wait.Until(() => IsAnimationPlaying(names));
        var length = m_animator?.GetCurrentStateInfo().Length ?? 0;
        // The offset can shorten the wait but not stretch it: for a 4 second clip, 0.5 waits 2
        // seconds and 1.5 still waits 4.
        yield return Wait.Seconds(Math.Min(length, length * offset));
        onComplete();
    }
}

/// <summary>Tells the bird which animation state it has entered or left.</summary>
public sealed class BirdBehaviour : Component
{
    public const string LandState = "Land";

    public Action<AnimatorStateInfo> OnStateFinished = static _ => { };
    public Action<AnimatorStateInfo> OnStateStarted = static _ => { };
    public Action LandFinished = static () => { };

    private Animator? m_animator;
    private AnimatorStateInfo? m_current;

    public override void OnEnabled()
    {
        m_animator = Node.GetComponent<Animator>() ?? Node.GetComponentInChildren<Animator>();
        if (m_animator is not null)
        {
            m_animator.StateEntered += Entered;
        }
    }

    public override void OnDisabled()
    {
        if (m_animator is not null)
        {
            m_animator.StateEntered -= Entered;
        }
    }

    private void Entered(Animator animator, AnimatorStateInfo state)
    {
        // The animator's event names only the entered state, so the one remembered from the last
        // call is reported as finished. On the first call there is none, and only the start is
        // reported.
        if (m_current is { } left)
        {
            OnStateFinished(left);
            if (left.IsName(LandState))
            {
                LandFinished();
            }
        }

        m_current = state;
        OnStateStarted(state);
    }
}
