/*
 * Small helpers that drive animators, scale punches and node visibility. AnimatorRandomPlay runs
 * by itself, counting down in OnUpdate and drawing a new delay after each firing. The others wait
 * to be called, from code or from animation events, and skip references that are not set.
 */
using System.Numerics;
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core.Common;

/// <summary>Fires a random animator state at random intervals (15 to 25 s by default).</summary>
public sealed class AnimatorRandomPlay : Component
{
    /// <summary>
    /// Marks that no delay has been drawn yet. A TimeToStart set above this value is used as the
    /// first delay; 0 fires on the first update.
    /// </summary>
    private const float NotScheduled = -1f;

    public Animator? CarAnimator;
    public float TimeToStart = NotScheduled;
    public string triggerName = "Fire";
    public int maxRandomStates;
    public Action? PlaySound;
    public float TimeMin = 15f;
    public float TimeMax = 25f;

    public override void OnCreated() => CarAnimator ??= Node.GetComponent<Animator>();

    public override void OnUpdate()
    {
        if (TimeToStart <= NotScheduled)
        {
            // With the default limits, a random value of 0.5 gives 15 + 10 * 0.5 = 20 seconds.
            TimeToStart = TimeMin + ((TimeMax - TimeMin) * GameRandom.Shared.Value);
        }

        TimeToStart -= Time.DeltaTime;
        if (TimeToStart > 0f)
        {
            return;
        }

        PlaySound?.Invoke();
        // Despite its name, triggerName must name an integer parameter of the animator, since
        // SetInteger writes to it.
        CarAnimator?.SetInteger(triggerName, GameRandom.Shared.Range(0, maxRandomStates));
        TimeToStart = NotScheduled;
    }
}

/// <summary>A squash-and-stretch punch of a transform's scale, in one or two directions.</summary>
public sealed class DoScaleBlobby
{
    public bool twoDirectionScale = true;
    public float m_duration = 1f;
    public float m_elasticity = 1f;
    public int m_vibrato = 10;

    // Stored this way round; the designers tuned the effect with it.
    public Vector3 m_scaleUp = new(1f, 0f, 0f);
    /// <summary>
    /// Stretches along Y. This punch is played in both modes, while m_scaleUp joins in when
    /// twoDirectionScale is set.
    /// </summary>
    public Vector3 m_scaleRight = new(0f, 1f, 0f);

    public void DoScale(Transform t, Action? onComplete)
    {
        if (twoDirectionScale)
        {
            t.PunchScale(m_scaleUp, m_duration, m_vibrato, m_elasticity);
        }

        // The callback hangs on this punch alone, so it runs once even when two punches play; both
        // share the same duration.
        var punch = t.PunchScale(m_scaleRight, m_duration, m_vibrato, m_elasticity);
        if (onComplete is not null)
        {
            punch.OnComplete(onComplete);
        }
    }
}

/// <summary>Marks a node whose blobby punches are set up in its template.</summary>
public sealed class DoScaleBlobbyController : Component;

/// <summary>A punch of a transform's scale upwards.</summary>
public sealed class DoShakeTween : Component
{
    public float duration = 1f;
    public float strength = 1f;
    public int vibrato = 10;
    public float elasticity = 1f;
    public Transform? objRef;

    /// <summary>
    /// Replaces whatever objRef held with this node's own transform. Before that, an unset objRef
    /// makes DoShakeScale do nothing.
    /// </summary>
    public override void OnStart() => objRef = Transform;

    public void DoShakeScale() => objRef?.PunchScale(Vector3.UnitY, duration, vibrato, elasticity);
}

/// <summary>Switches objects from animation events.</summary>
public sealed class AnimationEventsCustom : Component
{
    public Node? isActiveObj;
    public Node?[] children = [];
    public Animator? m_setTriggerObj01;
    public Animator? m_setTriggerObj02;
    public Animator? m_setTriggerObj03;
    public Ornica.Match3.UI.CoinsCounterUI? m_coinsCounter;

    /// <summary>
    /// The event passes an integer in place of a bool: 1 shows the object, and other values, such
    /// as 0 or 2, hide it.
    /// </summary>
    public void CustomIsActive(int n) => isActiveObj?.SetActive(n == 1);

    public void ToggleActiveChildren(int n)
    {
        foreach (var child in children)
        {
            child?.SetActive(n == 1);
        }
    }

    public void SetTrigger01(string name) => m_setTriggerObj01?.SetTrigger(name);

    public void SetTrigger02(string name) => m_setTriggerObj02?.SetTrigger(name);

    public void SetTrigger03(string name) => m_setTriggerObj03?.SetTrigger(name);

    public void SetSpawnCrystal()
    {
        if (m_coinsCounter != null)
        {
            m_coinsCounter.IsSpawnCrystal = true;
        }
    }
}
