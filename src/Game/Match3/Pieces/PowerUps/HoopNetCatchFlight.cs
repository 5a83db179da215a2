using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;
using Ornica.FX;
using Ornica.Match3.Common;
using Ornica.Meta.Utility;

namespace Ornica.Match3;

/// <summary>The flight of a caught piece's picture into the hoop net: along a curve, fading, turning and growing.</summary>
public static class HoopNetCatchFlight
{
    public const float FlightTime = 1.5f;
    public const float FadeTime = 0.7f;
    public const float FlightScale = 1.6f;
    public const float FlightTurn = 200f;
    public const float FlightAlpha = 0.6f;

    /// <summary>
    /// Marks the caught kind so its goal counts at once; a piece that blocks movement, holds sand back or reacts to taps
    /// stays where it is and calls back at once; so does a cell with nothing moving on it, whose caller would otherwise
    /// wait for ever with the net's flag up.
    /// </summary>
    public static void MovePointWithBezier(CellMap cellFirst, Transform? target, Action? callback, Action? callbackAnd)
    {
        Match3AudioManager.Instance?.PlaySound(Match3SoundType.Swap);
        var entity = cellFirst.GetActiveEntity(false);
        if (entity != null)
        {
            entity.AffixHoopNet = true;
        }

        var piece = cellFirst.ActiveMechanicsContainer?.GetActiveMechanics();
        if (piece == null)
        {
            callback?.Invoke();
            return;
        }

        piece.animatorController?.HoopNet(true);
        if (entity == null || entity.AffixBlocksMovement || entity.AffixSandBlocker || entity.AffixTapReaction || target == null)
        {
            callback?.Invoke();
            return;
        }

        var start = piece.Transform.Position;
        var end = target.Position with { Z = start.Z };
        if (FXManager.Instance.GetFX(FXType.BoosterHoopNetSplash) is { } splash)
        {
            ObjectPool.Instance.Get(splash, start, true);
        }

        var picture = piece.SpriteRendererComponent;
        var moving = piece.Transform;
        Tween.Path(moving, FlyResourcesController.GetCurvePathBetweenTwoDots(start, end), FlightTime).SetEase(Ease.InOutSine);
        moving.ScaleTo(moving.LocalScale * FlightScale, FlightTime).SetEase(Ease.OutQuad);
        moving.RotateZTo(moving.LocalRotationZ + FlightTurn, FlightTime);
        if (picture == null)
        {
            Tween.Delay(FlightTime + FadeTime, () => Done(callback, callbackAnd), false);
            return;
        }

        picture.FadeTo(FlightAlpha, FlightTime).OnComplete(() =>
            picture.FadeTo(0f, FadeTime).OnComplete(() => Done(callback, callbackAnd)));
    }

    private static void Done(Action? callback, Action? callbackAnd)
    {
        callback?.Invoke();
        callbackAnd?.Invoke();
    }
}
