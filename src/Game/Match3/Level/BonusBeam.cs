using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Common;
using Ornica.FX;
using Ornica.Match3.Common;

namespace Ornica.Match3;

/// <summary>The beam that carries bonuses to their tiles (start bonuses, moves left after a win, gift boxes) and its effects from the pool.</summary>
public static class BonusBeam
{
    /// <summary>Seconds the beam takes from where it is to the next tile.</summary>
    public const float FlightTime = 0.2f;

    /// <summary>An effect of the registry taken from the pool at a world point; none where the registry has no such effect.</summary>
    public static PoolObject? Place(FXType type, Vector3 position) =>
        FXManager.Instance.GetFX(type) is { } template ? ObjectPool.Instance.Get(template, position, true) : null;

    /// <summary>A beam at a world point, with no tail behind it yet.</summary>
    public static PoolObject? Take(Vector3 position) => Place(FXType.BoosterSpawnerTrail, position);

    /// <summary>Sends the beam on to a tile in a straight line; the arrival runs when it is there, or at once without a beam.</summary>
    public static void Fly(PoolObject? beam, Vector3 target, Action? arrived = null, float duration = FlightTime)
    {
        if (beam is not { IsAlive: true })
        {
            arrived?.Invoke();
            return;
        }

        var tween = beam.Transform.MoveTo(new Vector3(target.X, target.Y, beam.Transform.Position.Z), duration).SetEase(Ease.Linear);
        if (arrived != null)
        {
            tween.OnComplete(arrived);
        }
    }

    public static void Return(PoolObject? beam) => ObjectPool.Instance.Add(beam);
}
