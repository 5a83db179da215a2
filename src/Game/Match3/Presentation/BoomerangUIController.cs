using Glimmerdale.Engine;
using Ornica.Match3.Common;

namespace Ornica.Match3.UI;

/// <summary>The boomerang that flies onto its target cell; its strike hands the hit to the director.</summary>
public sealed class BoomerangUIController : Component
{
    public const float FlightTime = 0.6f;

    public UICauserDelegate? m_UICauser;

    /// <summary>The moment of the strike: the director applies the hit, and the boomerang is no longer in flight.</summary>
    public void DestroyEntity()
    {
        var causer = m_UICauser;
        m_UICauser = null;
        Strike(causer);
    }

    /// <summary>Runs a record's strike; one without an end does nothing, and the boomerang stays in flight.</summary>
    public static void Strike(UICauserDelegate? causer)
    {
        if (causer?.AnimationEnd is not { } end)
        {
            return;
        }

        end();
        if (LevelProgressDirector.Instance is { } director)
        {
            director.IsBoomerangUsed = false;
        }
    }

    public void SetCellToDestroy(UICauserDelegate causer)
    {
        m_UICauser = causer;
        causer.Click?.Invoke();
    }

    /// <summary>Flies from where it stands to the target, strikes there, and goes back to the pool.</summary>
    public void FlyTo(System.Numerics.Vector3 target)
    {
        var to = target with { Z = Transform.Position.Z };
        Transform.MoveTo(to, FlightTime).SetEase(Ease.InOutSine).SetOwner(this).OnComplete(() =>
        {
            DestroyEntity();
            ObjectPool.Instance.Add(Node);
        });
    }
}
