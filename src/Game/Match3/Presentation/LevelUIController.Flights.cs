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
    public const float ControlOffsetMinX = 11f;
    public const float ControlOffsetMaxX = 13f;
    public const float ControlSpreadY = 5f;
    public const float GoalFlightMin = 0.8f;
    public const float GoalFlightMax = 1f;
    public const float MovesFlightMin = 0.9f;
    public const float MovesFlightMax = 0.95f;

    /// <summary>How long after the curve reports its end the landing is announced.</summary>
    public const float BezierSettleTime = 0.05f;

    /// <summary>The template of a flying piece: its picture, its shadow and the watcher that ends its flight.</summary>
    public Node? BezierPrefab;

    /// <summary>The HUD's main layer; the curves bend round its height.</summary>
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
    /// Flies a piece (the one given, or a new one from the pool) along a curve that swings out to one side round the
    /// HUD's height. Its watcher hands it back and runs <paramref name="poolCalback"/> when the flight time is up; with
    /// <paramref name="isWaitBezier"/>, <paramref name="bezierCalback"/> hears the piece's family once the curve has ended.
    /// </summary>
    public void CurveFlyToTaskbar(PoolObject? flyObject, Vector2 end, Vector3 start, Entity entity, Action? poolCalback, Action<EntityFamily>? bezierCalback,
        bool isWaitBezier, float flyTimeStartRange, float flyTimeEndRange)
    {
        var layerY = (MainUILayer ?? Node).Transform.Position.Y;
        var control = new Vector2(start.X + GameRandom.Shared.Range(ControlOffsetMinX, ControlOffsetMaxX),
            layerY + GameRandom.Shared.Range(-ControlSpreadY, ControlSpreadY));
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
            Tween.Delay(time, () => poolCalback?.Invoke()).SetOwner(this);
        }

        if (entity.Kind == Ornica.FX.EntityKind.Totem)
        {
            piece.Transform.ScaleTo(TotemSlotScale, time).SetEase(Ease.InSine).SetOwner(piece);
        }

        var bezier = Bezier.CreateQuadraticBezier(piece.Transform, new Vector2(start.X, start.Y), end, control, time, null);
        bezier.Start(0);
        if (isWaitBezier && bezierCalback != null)
        {
            StartRoutine(WaitBezier(entity, bezier, bezierCalback));
        }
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
