using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;

namespace Ornica.Meta.UI;

/// <summary>
/// Shows what an event's reward box holds: the items pop up one after another where they rest, or jump to a fan above
/// the box and shrink away one after another.
/// </summary>
public sealed class EventRewardBoxAnimator : Component
{
    private const float DegreesToRadians = 0.017453292f;
    private static readonly Vector2 SinglePosition = new(0, 100);
    private static readonly Vector2[] PairPositions = [new(200, 100), new(-200, 100)];

    public float m_radius;
    public Vector2 m_offset;
    public float m_limitDegress;
    public EventRewardItem[] m_items = [];

    // Set in the scene but read by nothing: the box only shows its rewards, paying them is elsewhere.
    public bool addRewards;

    private Sequence? m_animation;
    private int m_amountSetted;

    /// <summary>How the caller wants the items to come or go.</summary>
    public sealed record AnimSetting(float MainDelay, float DelayForOne, float DurationForOne, bool IsAppear, Action? Callback);

    public bool IsAnimating => m_animation is not null;

    public void SetRewards(List<CurrencyInfo> info, float limitDegress)
    {
        m_limitDegress = limitDegress;
        SetRewards(info);
    }

    public void SetRewards(List<CurrencyInfo> info)
    {
        // There is a slot for each reward the box can show; rewards past the last slot are left out.
        m_amountSetted = Math.Min(info.Count, m_items.Length);
        if (info.Count > m_items.Length)
        {
            Log.Warning($"{Node.Name}: {info.Count} rewards but only {m_items.Length} item slots");
        }

        for (var i = 0; i < m_amountSetted; i++)
        {
            m_items[i].SetGift(info[i]);
        }
    }

    public void RunAnimation(AnimSetting setting)
    {
        m_animation?.Kill();
        m_animation = null;
        var callback = setting.Callback ?? (() => { });
        var positions = GetSemispherePositions();
        HideAllItems();

        var sequence = new Sequence();
        for (var i = 0; i < m_amountSetted; i++)
        {
            var item = m_items[i];
            item.SetActive(true);
            var rect = item.GetTransform();
            var transform = rect ?? item.Transform;
            var at = setting.DelayForOne * i;
            if (setting.IsAppear)
            {
                Place(rect, Vector2.Zero);
                transform.LocalScale = Vector3.Zero;
                sequence.Insert(at, transform.ScaleTo(1f, setting.DurationForOne));
            }
            else
            {
                Place(rect, positions[i]);
                transform.LocalScale = Vector3.One;
                sequence.Insert(at, transform.ScaleTo(0f, setting.DurationForOne));
            }
        }

        m_animation = sequence;
        sequence.SetDelay(setting.MainDelay).OnComplete(() =>
        {
            if (m_animation == sequence)
            {
                m_animation = null;
            }

            callback();
        });
    }

    public void StopAnimation()
    {
        m_animation?.Kill();
        m_animation = null;
    }

    /// <summary>Where each of the rewards set rests: one or two in fixed places, more spread over the fan.</summary>
    public Vector2[] GetSemispherePositions()
    {
        var n = m_amountSetted;
        switch (n)
        {
            case 1:
                return [SinglePosition];
            case 2:
                return [.. PairPositions];
        }

        var limit = m_limitDegress * DegreesToRadians;
        var step = n < 2 ? limit : limit / (n - 1);
        var first = (MathF.PI - limit) / 2;
        var positions = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var angle = first + (step * i);
            positions[i] = m_offset + (m_radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }

        return positions;
    }

    public static Vector2 GetCenterFromArr(Vector2[] points)
    {
        if (points.Length == 0)
        {
            return Vector2.Zero;
        }

        var half = points.Length / 2;
        return points.Length % 2 == 1 ? points[half] : (points[half - 1] + points[half]) / 2;
    }

    public void HideAllItems()
    {
        foreach (var item in m_items)
        {
            item.SetActive(false);
        }
    }

    public override void OnDestroyed() => StopAnimation();

    private static void Place(RectTransform? rect, Vector2 position)
    {
        if (rect is not null)
        {
            rect.AnchoredPosition = position;
        }
    }
}
