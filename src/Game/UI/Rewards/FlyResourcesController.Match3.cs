using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Core.Common;
using Ornica.FX;
using Ornica.Match3;
using Ornica.Match3.Common;

namespace Ornica.Meta.Utility;

/// <summary>The level's flights: a board piece into the hoop net, and the hoop net on and off the board.</summary>
public sealed partial class FlyResourcesController
{
    public const int HoopNetSortingOrder = 1001;
    public const float HoopNetFlightTime = 1.5f;
    public const float HoopNetMoveTime = 0.5f;
    public const float HoopNetShownScale = 300f;
    public const float HiderLifetime = 0.29f;
    private const float FirstFadeDelay = 0.1f;
    private const float FirstFadeTime = 0.5f;
    private const float TurnDelay = 0.6f;
    private const float TurnTime = 0.27f;
    private const float TurnAngle = 20f;
    private const float SplashScaleDelay = 0.6f;
    private const float SplashScaleTime = 0.4f;
    private const float SplashScale = 1.3f;
    private const float SwellDelay = 0.5f;
    private const float SwellTime = 0.5f;
    private const float SwellScale = 1.5f;
    private const float SettleDelay = 1f;
    private const float SettleTime = 0.5f;
    private const float LastFadeDelay = 0.7f;
    private const float LastFadeTime = 1.5f;
    private const float PointMoveTime = 1f;

    /// <summary>
    /// Flies the cell's piece into the hoop net and calls back once it has faded there. A piece that is fixed in place
    /// stays and calls back at once; so does a cell that holds nothing, whose caller would otherwise wait for ever.
    /// </summary>
    public void MovePointWithBezier(CellMap cellFirst, Node target, Action? callback, Action? callbackAnd)
    {
        PlaySwap();
        var mechanics = cellFirst.ActiveMechanicsContainer?.GetActiveMechanics();
        if (cellFirst.GetActiveEntity(true) is { } marked)
        {
            marked.AffixHoopNet = true;
        }

        if (mechanics is null)
        {
            callback?.Invoke();
            return;
        }

        mechanics.HoopNet(true);
        var sprite = mechanics.Node.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        var entity = mechanics.Entity;
        if (sprite is null || entity is { AffixBlocksMovement: true } or { AffixSandBlocker: true } or { AffixTapReaction: true })
        {
            callback?.Invoke();
            return;
        }

        var path = GetCurvePathBetweenTwoDots(mechanics.Transform.Position, target.Transform.Position);
        var flown = sprite.Transform;
        sprite.SortingOrder = HoopNetSortingOrder;
        Tween.Path(flown, path, HoopNetFlightTime).SetEase(Ease.OutBack);
        sprite.FadeTo(0f, FirstFadeTime).SetDelay(FirstFadeDelay).SetEase(Ease.InBack);

        flown.LocalRotateZTo(TurnAngle, TurnTime).SetDelay(TurnDelay).OnComplete(() =>
            flown.LocalRotateZTo(0f, TurnTime).SetDelay(TurnTime));
        flown.ScaleTo(SplashScale, SplashScaleTime).SetDelay(SplashScaleDelay).OnComplete(() => Splash(flown));
        flown.ScaleTo(SwellScale, SwellTime).SetDelay(SwellDelay);
        flown.ScaleTo(1f, SettleTime).SetDelay(SettleDelay);
        sprite.FadeTo(0f, LastFadeTime).SetDelay(LastFadeDelay).SetEase(Ease.InBack).OnComplete(() =>
        {
            callback?.Invoke();
            callbackAnd?.Invoke();
        });
    }

    /// <summary>Moves the hoop net to the target along a bow and grows it there, or shrinks it away.</summary>
    public void MoveHoopNetShowHide(Node hoopNet, bool showHoopNet, Node? cellFirst, Node target, Action? callback, float shownScale = HoopNetShownScale)
    {
        PlaySwap();
        var moved = FirstRect(hoopNet) ?? hoopNet.Transform;
        var path = GetCurvePathBetweenTwoDots(moved.Position, target.Transform.Position);
        Tween.Path(moved, path, HoopNetMoveTime).SetEase(Ease.InOutQuart);
        moved.ScaleTo(showHoopNet ? shownScale : 0f, HoopNetMoveTime).SetEase(Ease.Linear)
            .OnComplete(() => callback?.Invoke());
    }

    /// <summary>Hands a splash back to the board's pool once it has played.</summary>
    public IEnumerator DestroyHider(PoolObject hider)
    {
        yield return Wait.Seconds(HiderLifetime);
        if (ObjectPool.Instance is { } pool)
        {
            pool.Add(hider);
        }
    }

    /// <summary>Slides the first cell's picture to where the second cell's piece stands, fading it on the way.</summary>
    public void MovePoint(CellMap cellFirst, CellMap cellSecond, Action? callback)
    {
        PlaySwap();
        var sprite = cellFirst.ActiveMechanicsContainer?.Node.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        if (sprite is null || cellSecond.ActiveMechanicsContainer is not { } second)
        {
            return;
        }

        sprite.Transform.MoveTo(second.Transform.LocalPosition, PointMoveTime).OnComplete(() => callback?.Invoke());
        sprite.FadeTo(0f, PointMoveTime).SetEase(Ease.InBack);
    }

    private void Splash(Transform at)
    {
        if (FXManager.Instance.GetFX(FXType.BoosterHoopNetSplash) is not { } template || ObjectPool.Instance is not { } pool)
        {
            return;
        }

        var splash = pool.Get(template, at.Position, isVisible: true);
        StartRoutine(DestroyHider(splash));
    }

    private static Transform? FirstRect(Node node)
    {
        if (node.RectTransform is { } rect)
        {
            return rect;
        }

        return node.Children.Select(FirstRect).FirstOrDefault(found => found is not null);
    }

    private static void PlaySwap()
    {
        if (Match3AudioManager.IsPresentOnScene)
        {
            Match3AudioManager.Instance.PlaySound(Match3SoundType.Swap);
        }
    }
}
