using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Common;
using Ornica.Match3.Common;
using Ornica.Utility;

namespace Ornica.Match3.UI;

/// <summary>Collected pieces fly along a curve from their cells to the HUD: goal pieces to their slot, extra-move pieces to the moves.</summary>
public sealed partial class LevelUIController
{
    /// <summary>How far the curve bows out from the straight line, as a share of the flight's length.</summary>
    public const float ArcBowMin = 0.18f;
    public const float ArcBowMax = 0.3f;

    /// <summary>How far the bow's peak may slide along the line from its middle, so pieces of one match part a little.</summary>
    public const float ArcSlide = 0.1f;
    public const float GoalFlightMin = 0.8f;
    public const float GoalFlightMax = 1f;
    public const float MovesFlightMin = 0.9f;
    public const float MovesFlightMax = 0.95f;

    /// <summary>How long after the curve reports its end the landing is announced.</summary>
    public const float BezierSettleTime = 0.05f;

    /// <summary>The template of a flying piece: its picture, its shadow and the watcher that ends its flight.</summary>
    public Node? BezierPrefab;

    /// <summary>The HUD's main layer.</summary>
    public Node? MainUILayer;

    /// <summary>A collected goal piece flies to its goal's slot, which gives as it lands; the goal counts it just after.</summary>
    public void CurveFlyToTaskbarObjective(Vector3 startPoint, Entity entity, Action<EntityFamily> callback)
    {
        if (entity.Family is not { } family || LevelProgressDirector.Cache?.TaskSlotsMap.GetValueOrDefault(family) is not { } slot)
        {
            // A piece of no mapped goal has nowhere to go; it counts where it stands.
            if (entity.Family is { } unmapped)
            {
                callback(unmapped);
            }

            return;
        }

        var end = SlotPoint(slot);
        if (entity.Kind == Ornica.FX.EntityKind.Totem)
        {
            TotemFlyToScreenCenter(end, startPoint, slot.ObjectiveImage?.Node.RectTransform?.Rect ?? default, entity, slot.ReactToInteraction, callback, true,
                GoalFlightMin, GoalFlightMax);
            return;
        }

        CurveFlyToTaskbar(null, end, startPoint, entity, slot.ReactToInteraction, callback, true, GoalFlightMin, GoalFlightMax);
    }

    /// <summary>A piece that grants moves flies to the moves counter; the moves are given when it lands.</summary>
    public void CurveFlyToTaskbarTurns(Vector3 startPoint, Entity entity, Action callback)
    {
        if (m_movesTr == null)
        {
            callback();
            return;
        }

        var end = m_movesTr.Position;
        CurveFlyToTaskbar(null, new Vector2(end.X, end.Y), startPoint, entity, callback, null, false, MovesFlightMin, MovesFlightMax);
    }

    /// <summary>
    /// Flies a piece (the one given, or a new one from the pool) along a curve that heads for its end from the start and
    /// bows upwards on the way. Its watcher hands it back and runs <paramref name="poolCalback"/> when the flight time is up; with
    /// <paramref name="isWaitBezier"/>, <paramref name="bezierCalback"/> hears the piece's family once the curve has ended.
    /// </summary>
    public void CurveFlyToTaskbar(PoolObject? flyObject, Vector2 end, Vector3 start, Entity entity, Action? poolCalback, Action<EntityFamily>? bezierCalback,
        bool isWaitBezier, float flyTimeStartRange, float flyTimeEndRange)
    {
        var from = new Vector2(start.X, start.Y);
        var control = ArcControl(from, end, GameRandom.Shared.Range(ArcBowMin, ArcBowMax), GameRandom.Shared.Range(-ArcSlide, ArcSlide));
        var time = GameRandom.Shared.Range(flyTimeStartRange, flyTimeEndRange);
        var piece = flyObject is { IsAlive: true } given ? given.Node : NewFlyer(start);
        var watcher = piece.GetComponent<BezierWatcher>();
        watcher?.SetSprite(SpriteOf(entity.ObjectiveSprite ?? entity.Family?.PreviewSprite));
        if (watcher != null)
        {
            watcher.ReturnToPool(time, poolCalback);
        }
        else
        {
            After(time, () => poolCalback?.Invoke());
        }

        if (entity.Kind == Ornica.FX.EntityKind.Totem)
        {
            piece.Transform.ScaleTo(TotemSlotScale, time).SetEase(Ease.InSine).SetOwner(piece);
        }

        var bezier = Bezier.CreateQuadraticBezier(piece.Transform, from, end, control, time, null);
        bezier.Start(0);
        if (isWaitBezier && bezierCalback != null)
        {
            StartRoutine(WaitBezier(entity, bezier, bezierCalback));
        }
    }

    /// <summary>
    /// The curve's middle point: near halfway along the line (<paramref name="slide"/> of its length either way), pushed
    /// out across it by <paramref name="bow"/> of its length on the upper side. The piece's first heading then leans only a
    /// little off its end, so it never sets off away from it.
    /// </summary>
    public static Vector2 ArcControl(Vector2 start, Vector2 end, float bow, float slide = 0f)
    {
        var line = end - start;
        var across = new Vector2(-line.Y, line.X);
        if (across.Y < 0)
        {
            across = -across;
        }

        return start + (line * (0.5f + slide)) + (across * bow);
    }

    /// <summary>Waits for the curve to end, and a moment more, then names the piece's family to the caller.</summary>
    public IEnumerator WaitBezier(Entity entity, Bezier bezier, Action<EntityFamily> callback)
    {
        while (!bezier.BezierFinished)
        {
            yield return Wait.EndOfFrame;
        }

        yield return Wait.Seconds(BezierSettleTime);
        if (entity.Family is { } family)
        {
            callback(family);
        }
    }

    // A flying piece from the pool at its template's scale; without a template, a bare picture that the watcher ends.
    private Node NewFlyer(Vector3 at)
    {
        if (BezierPrefab == null)
        {
            var bare = new Node("BezierPiece");
            bare.AddComponent<Glimmerdale.Engine.Drawing.SpriteRenderer>().SortingOrder = FlightOrder();
            bare.AddComponent<PoolObject>();
            var watcher = bare.AddComponent<BezierWatcher>();
            watcher.SpriteRenderer = bare.GetComponent<Glimmerdale.Engine.Drawing.SpriteRenderer>();
            bare.Transform.Position = at;
            return bare;
        }

        var piece = ObjectPool.Instance.Get(BezierPrefab, at, true).Node;
        piece.Transform.LocalScale = BezierPrefab.Transform.LocalScale;
        return piece;
    }

    private static Vector2 SlotPoint(TaskSlotInteractive slot)
    {
        var at = (slot.ObjectiveImage?.Transform ?? slot.Transform).Position;
        return new Vector2(at.X, at.Y);
    }
}
