using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Common;

namespace Ornica.Match3.UI;

/// <summary>A collected totem's lift-off: it rises from its footprint, swells and wobbles, then flies to its goal slot.</summary>
public sealed partial class LevelUIController
{
    public const float TotemStartAlpha = 0.7f;
    public const float TotemFadeTime = 0.5f;
    public const float TotemLiftDelay = 1.4f;
    public const float TotemSwellScale = 1.3f;
    public const float TotemSwellTime = 1.6f;
    public const float TotemTiltAngle = -15f;
    public const float TotemTiltTime = 0.4f;
    public const float TotemUprightTime = 1.5f;
    public const float TotemUprightAmplitude = 2f;
    public const float TotemLaunchScale = 1.7f;
    public const float TotemLaunchTime = 0.3f;
    public const float TotemSlotScale = 0.23f;
    public const float WideTotemTurn = 90f;

    /// <summary>Lifts a collected totem off the board and, once it has shown itself, flies it to the slot; the board waits until then.</summary>
    public void TotemFlyToScreenCenter(Vector2 endFlyPosition, Vector3 startFlyPosition, Rect spriteSize, Entity entity, Action? poolCalback,
        Action<EntityFamily>? bezierCalback, bool isWaitBezier, float flyTimeStartRange, float flyTimeEndRange)
    {
        var piece = NewFlyer(startFlyPosition);
        var watcher = piece.GetComponent<BezierWatcher>();
        watcher?.SetSprite(SpriteOf(entity.ObjectiveSprite ?? entity.Family?.PreviewSprite));
        var picture = watcher?.SpriteRenderer;
        var (rows, columns) = (entity.Dimensions.Rows, entity.Dimensions.Columns);
        var (small, large) = (Math.Min(rows, columns), Math.Max(rows, columns));
        var half = CellMap.TileSize / 2;
        var wide = columns > rows;

        // The footprint's centre; a wide totem's upright picture is laid on its side, a quarter turn, to cover it.
        piece.Transform.Position += wide
            ? new Vector3((large * half) - half, half - (small * half), 0)
            : new Vector3((small * half) - half, half - (large * half), 0);
        piece.Transform.LocalRotationZ = wide ? WideTotemTurn : 0f;

        if (picture == null)
        {
            StartRoutine(OnCompletedTotemMoveToScreenCenter(piece, endFlyPosition, piece.Transform.Position, entity, poolCalback, bezierCalback, isWaitBezier,
                flyTimeStartRange, flyTimeEndRange));
            return;
        }

        picture.Color = Color.White.WithAlpha(TotemStartAlpha);
        picture.FadeTo(1f, TotemFadeTime).SetOwner(this).OnComplete(() =>
        {
            StartRoutine(OnCompletedTotemMoveToScreenCenter(piece, endFlyPosition, piece.Transform.Position, entity, poolCalback, bezierCalback,
                isWaitBezier, flyTimeStartRange, flyTimeEndRange));
            piece.Transform.ScaleTo(TotemSwellScale, TotemSwellTime).SetEase(Ease.OutElastic, TotemSwellScale).SetOwner(this);
            piece.Transform.LocalRotateZTo(TotemTiltAngle, TotemTiltTime).SetOwner(this).OnComplete(() =>
                piece.Transform.LocalRotateZTo(0f, TotemUprightTime).SetEase(Ease.OutElastic, TotemUprightAmplitude, 0f).SetOwner(this));
        });
    }

    /// <summary>After the lift-off's pause the totem swells once more and sets off for its slot; the totem on the board is let go.</summary>
    public IEnumerator OnCompletedTotemMoveToScreenCenter(Node piece, Vector2 end, Vector3 start, Entity entity, Action? poolCalback,
        Action<EntityFamily>? bezierCalback, bool isWaitBezier, float flyTimeStartRange, float flyTimeEndRange)
    {
        yield return Wait.Seconds(TotemLiftDelay);
        if (!piece.IsAlive)
        {
            piece = NewFlyer(start);
        }

        piece.Transform.ScaleTo(TotemLaunchScale, TotemLaunchTime).SetEase(Ease.OutSine).SetOwner(this).OnComplete(() =>
        {
            CurveFlyToTaskbar(piece.GetComponent<PoolObject>(), end, start, entity, poolCalback, bezierCalback, isWaitBezier, flyTimeStartRange, flyTimeEndRange);
            TotemDestroyObserver.Instance.RemoveDestroyingTotem(entity);
        });
    }

    // Above the board's side covers and the HUD, which the piece lands on.
    private int FlightOrder() => (Node.GetComponent<Canvas>()?.SortingOrder ?? 0) + 1;
}
