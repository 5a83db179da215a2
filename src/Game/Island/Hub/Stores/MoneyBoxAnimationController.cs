using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Ornica.Meta.Utility;
using Ornica.Utility;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>The four screen points of a curved flight: start, two bends and the end.</summary>
public sealed class FlyPoints
{
    public RectTransform? StartPoint;
    public RectTransform? MidPointA;
    public RectTransform? MidPointB;
    public RectTransform? EndPoint;
}

/// <summary>
/// The full money box emptying itself: it bursts open, its crystals fly one after another to the hub's crystal
/// counter, and it hides and goes away. A reaction (the box taking crystals in) can be tapped through.
/// </summary>
public sealed class MoneyBoxAnimationController : Component
{
    public const float DELAY_BETWEEN_CRYSTALS = 0.1f;
    public const float DELAY_MONEY_ADD = 0.9f;
    public const float WAIT_FOR_START = 0.5f;
    public const float DELAY_FOR_START = 0.75f;
    public const float WAIT_REACT_ANIM = 1.0f;
    public const float WAIT_HIDE_ANIM = 0.75f;
    public const float DELAY_OF_FULL = 2.0f;
    public const string FullBoxTrigger = "FullBox";
    public const string HideTrigger = "Hide";
    public const string ReactTrigger = "React";

    public MetaUIManager? m_metaUIManager;
    public Animator? m_animator;
    public Label? m_counterText;
    public Node? m_skipHandler;
    public Node? m_fullIndicator;
    public Node? m_counterIndicator;
    public FlyPoints m_flyPoints = new();
    public CanvasGroup? m_fullIndicatorCanvasGroup;
    public List<Node> crystals = [];

    private List<Bezier>? m_flyCristals;
    private Action? m_reactCallback;
    private Tween? m_tween;
    private Routine? m_routine;
    // Nothing fills the counter yet: a reaction shows what it holds.
    private int m_counterCrystall = 0;

    public void Init(MetaUIManager metaUIManager)
    {
        m_metaUIManager = metaUIManager;
        Invoke(nameof(StartGetReward), WAIT_FOR_START);
    }

    public void StartGetReward()
    {
        m_animator?.SetTrigger(FullBoxTrigger);
        CrystalsParent?.SetActive(true);
        var flights = FlyResourcesController.Instance;
        for (var i = 0; i < crystals.Count; i++)
        {
            flights.MoveBonusToTarget(DailyBonusType.sapphire, crystals[i].Transform, i * DELAY_BETWEEN_CRYSTALS, null);
        }

        m_routine = StartRoutine(HideAfterFlights());
    }

    public void SetVisibleFullIndicator(bool state)
    {
        m_fullIndicator?.SetActive(state);
        m_counterIndicator?.SetActive(!state);
    }

    public void SetAmountCrystals(int value) => m_counterText?.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void StartReaction(int amountCrystals, Action callback)
    {
        m_reactCallback = callback;
        m_skipHandler?.SetActive(true);
        SetAmountCrystals(m_counterCrystall);
    }

    /// <summary>Hands the curve movers of a reaction's flights over, so that the reaction waits for them.</summary>
    public void SetFlights(List<Bezier> flights) => m_flyCristals = flights;

    public IEnumerator WaitBeziers()
    {
        while (m_flyCristals is { } flights && flights.Any(static flight => !flight.BezierFinished))
        {
            yield return Wait.EndOfFrame;
        }

        CrystalsParent?.SetActive(false);
        m_animator?.SetTrigger(ReactTrigger);
        m_tween = After(WAIT_REACT_ANIM, DisposeRectEvent, unscaled: true);
    }

    public void SkipReactionAnimation()
    {
        CrystalsParent?.SetActive(false);
        m_tween?.Kill();
        m_tween = null;
        if (m_routine is not null)
        {
            StopRoutine(m_routine);
            m_routine = null;
        }

        m_skipHandler?.SetActive(false);
        foreach (var flight in m_flyCristals ?? [])
        {
            flight.Stop();
        }

        DisposeRectEvent();
    }

    public void DisposeRectEvent()
    {
        m_flyCristals = null;
        var callback = m_reactCallback;
        m_reactCallback = null;
        callback?.Invoke();
        StartRoutine(HideAndDestroy());
    }

    public void CheckFull()
    {
    }

    private Node? CrystalsParent => crystals.Count > 0 ? crystals[0].Parent : null;

    private IEnumerator HideAfterFlights()
    {
        yield return Wait.Seconds(crystals.Count * DELAY_BETWEEN_CRYSTALS);
        m_animator?.SetTrigger(HideTrigger);
        // The box waits its hide state's normalised time, read at the moment the hide begins, in seconds.
        yield return Wait.Seconds(m_animator?.GetCurrentStateInfo(0).NormalizedTime ?? 0f);
        Node.Destroy(Node);
    }

    private IEnumerator HideAndDestroy()
    {
        m_animator?.SetTrigger(HideTrigger);
        yield return Wait.Seconds(WAIT_HIDE_ANIM);
        Node.Destroy(Node);
    }
}
