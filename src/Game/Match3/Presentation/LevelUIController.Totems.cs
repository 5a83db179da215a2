using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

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
    public const float TotemLaunchScale = 1.7f;
    public const float TotemLaunchTime = 0.3f;
    public const float TotemSlotScale = 0.23f;

    /// <summary>Lifts a collected totem off the board and, once it has shown itself, flies it to the slot; the board waits until then.</summary>
    public void TotemFlyToScreenCenter(Vector3 startFlyPosition, Node slot, Entity entity, Action landed)
    {
        var piece = NewFlyer(startFlyPosition, entity);
        var picture = piece.GetComponent<SpriteRenderer>()!;
        var (rows, columns) = (entity.Dimensions.Rows, entity.Dimensions.Columns);
        var (small, large) = (Math.Min(rows, columns), Math.Max(rows, columns));
        var half = CellMap.TileSize / 2;
        var wide = columns > rows;

        // The footprint's centre; a wide totem whose picture is drawn upright is laid on its side to cover it.
        piece.Transform.Position += wide
            ? new Vector3((large * half) - half, half - (small * half), 0)
            : new Vector3((small * half) - half, half - (large * half), 0);
        if (wide && picture.Sprite is { } sprite && sprite.PixelSize.Height > sprite.PixelSize.Width)
        {
            piece.Transform.LocalRotationZ = 90f;
        }

        picture.Color = Color.White.WithAlpha(TotemStartAlpha);
        picture.FadeTo(1f, TotemFadeTime).SetOwner(this).OnComplete(() =>
        {
            StartRoutine(OnCompletedTotemMoveToScreenCenter(piece, slot, entity, landed));
            piece.Transform.ScaleTo(TotemSwellScale, TotemSwellTime).SetEase(Ease.OutElastic).SetOwner(this);
            piece.Transform.LocalRotateZTo(TotemTiltAngle, TotemTiltTime).SetOwner(this).OnComplete(() =>
                piece.Transform.LocalRotateZTo(0f, TotemUprightTime).SetEase(Ease.OutElastic).SetOwner(this));
        });
    }

    public IEnumerator OnCompletedTotemMoveToScreenCenter(Node piece, Node slot, Entity entity, Action landed)
    {
        yield return Wait.Seconds(TotemLiftDelay);
        if (!piece.IsAlive)
        {
            piece = NewFlyer(piece.Transform.Position, entity);
        }

        piece.Transform.ScaleTo(TotemLaunchScale, TotemLaunchTime).SetEase(Ease.OutSine).SetOwner(this).OnComplete(() =>
        {
            piece.Transform.ScaleTo(TotemSlotScale, FlightTime).SetEase(Ease.InSine).SetOwner(this);
            FlyPiece(piece, slot, landed);
            TotemDestroyObserver.Instance.RemoveDestroyingTotem(entity);
        });
    }

    // Above the board's side covers and the HUD, which the piece lands on.
    private int FlightOrder() => (Node.GetComponent<Canvas>()?.SortingOrder ?? 0) + 1;
}
