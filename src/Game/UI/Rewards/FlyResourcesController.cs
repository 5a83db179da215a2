/*
 * Flies reward icons to their goals with tweens and tells the caller when they land. The currency
 * methods start their tweens at once, while the bonus and item methods start a routine that waits
 * out a delay and hands over to Fly. Where a path is bent, isCurvePath picks one of two helpers
 * that return three points; MoveCurrency goes straight. The flown node is destroyed when its fade
 * or shrink ends, so a caller must not count on it after the flight.
 */
using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Core.Singletons;
using Ornica.Meta.ScriptableObjects.Wallet;

namespace Ornica.Meta.Utility;

/// <summary>A currency's icon for the flights.</summary>
public record struct CurrencyIconType(CurrencyType type, Sprite? sprite);

/// <summary>
/// Makes rewards fly: a currency icon to its counter, a bonus icon to the HUD anchor of its kind, an item to a point.
/// Each flight owns the flown icon and destroys it at the end, then calls the caller back to update its counters.
/// </summary>
public sealed partial class FlyResourcesController : GenericSingletonDestroyable<FlyResourcesController>
{
    public const int PATH_LENGTH = 3;
    public const float TIME_TO_MOVE = 1f;
    public const float TimeToMoveCurrency = 1.2f;
    public const float TimeToMoveBonus = 1.3f;
    public const float POINT_ONE_X_OFFSET = 0.3f;
    public const float POINT_ONE_Y_OFFSET = 0.5f;
    public const float LERP_PERCENT = 0.75f;
    /// <summary>
    /// Start and length add up to TimeToMoveCurrency, 0.84 + 0.36 = 1.2, so the icon is fully clear
    /// just as it lands; change the three together.
    /// </summary>
    private const float CurveFadeStart = 0.84f;
    private const float CurveFadeTime = 0.36f;

    public Curve? m_curve;
    public List<CurrencyIconType> currencyIcons = [];
    public Node? m_prefab;

    /// <summary>
    /// The middle point lies 75% along in X but only 75% - 50% = 25% along in Y, so the icon runs
    /// sideways first and climbs late. From (0, 0) to (4, 8) it is (3, 2).
    /// </summary>
    public static Vector3[] GetCurvePathBetweenTwoDots(Vector3 startPoint, Vector3 endPoint)
    {
        var middle = startPoint + (LERP_PERCENT * (endPoint - startPoint));
        middle.Y += -POINT_ONE_Y_OFFSET * (endPoint.Y - startPoint.Y);
        return [startPoint, middle, endPoint];
    }

    /// <summary>
    /// Nothing here is random: the same ends give the same path. From (0, 0) to (10, 10) the middle
    /// point is (3, 5), and the start's Z is kept throughout.
    /// </summary>
    public static Vector3[] GetRandomPointsBetweenTwoDots(Vector3 startPoint, Vector3 endPoint, int countOfPoints)
    {
        // At least three slots are made so that the three writes below stay in bounds; a smaller
        // count is cut from the front on return.
        var points = new Vector3[Math.Max(countOfPoints, PATH_LENGTH)];
        points[0] = startPoint;
        points[1] = new Vector3(startPoint.X + (POINT_ONE_X_OFFSET * (endPoint.X - startPoint.X)),
            startPoint.Y + (POINT_ONE_Y_OFFSET * (endPoint.Y - startPoint.Y)), startPoint.Z);
        points[2] = new Vector3(endPoint.X, endPoint.Y, startPoint.Z);
        return countOfPoints >= PATH_LENGTH ? points : points[..countOfPoints];
    }

    public void CreateAndMoveCurrency(CurrencyType currencyType, Transform to, Transform parent, Action? onComplete, Vector3 anchoredPos)
    {
        if (m_prefab is null)
        {
            // With no prefab there is nothing to fly, but the caller still gets its completion, so
            // a counter that waits for it is updated.
            onComplete?.Invoke();
            return;
        }

        var icon = Node.Instantiate(m_prefab, parent.Node);
        icon.SetParent(parent.Node);
        icon.SetActive(true);
        if (icon.RectTransform is { } rect)
        {
            rect.AnchoredPosition = new Vector2(anchoredPos.X, anchoredPos.Y);
        }

        MoveCurrency(icon.Transform, currencyType, to, onComplete);
    }

    public void MoveCurrency(Transform movableTr, CurrencyType type, Transform to, Action? onComplete)
    {
        if (MetaAudioManager.IsPresentOnScene)
        {
            MetaAudioManager.Instance.PlayMetaAudio(MetaAudioType.ResourcesFly, 1f);
        }

        var image = movableTr.Node.GetComponent<Image>();
        if (image is not null)
        {
            // The list holds structs, so a currency without an entry gives a default one with a
            // null sprite, and the size is then left alone.
            image.Sprite = currencyIcons.FirstOrDefault(i => i.type == type).sprite;
            if (image.Sprite is not null)
            {
                image.SetNativeSize();
            }
        }

        movableTr.MoveTo(to.Position, TIME_TO_MOVE).OnComplete(() => onComplete?.Invoke());
        if (image is not null)
        {
            image.FadeTo(0f, TIME_TO_MOVE).SetEase(Ease.InBack).OnComplete(() => Node.Destroy(movableTr.Node));
        }
        else
        {
            // Without an image there is no fade whose end could destroy the node, so a timed
            // destroy of the same length does it.
            Node.Destroy(movableTr.Node, TIME_TO_MOVE);
        }
    }

    public void MoveCurrencyOnCurve(Transform movableTr, CurrencyType type, Transform to, bool isCurvePath, Action? onComplete)
    {
        var path = isCurvePath
            ? GetCurvePathBetweenTwoDots(movableTr.Position, to.Position)
            : GetRandomPointsBetweenTwoDots(movableTr.Position, to.Position, PATH_LENGTH);
        if (movableTr.Node.GetComponent<Image>() is { } image)
        {
            Tween.Delay(image, CurveFadeStart, () => image.FadeTo(0f, CurveFadeTime), unscaled: true);
        }

        Tween.Path(movableTr, path, TimeToMoveCurrency).SetEase(Ease.InOutQuart);
        // The shrink, not the path, ends the flight; both last TimeToMoveCurrency, so the node is
        // not destroyed before it arrives.
        movableTr.ScaleTo(0f, TimeToMoveCurrency).SetEase(Ease.InSine).OnComplete(() =>
        {
            Node.Destroy(movableTr.Node);
            onComplete?.Invoke();
        });
    }

    public void MoveBonusToTarget(DailyBonusType bonusType, Transform trToMove, float delay, Action? callback) =>
        StartRoutine(MoveBonusWithDelay(bonusType, trToMove, delay, false, callback));

    public void MoveBonusToTargetCurve(DailyBonusType bonusType, Transform trToMove, float delay, Action? callback) =>
        StartRoutine(MoveBonusWithDelay(bonusType, trToMove, delay, true, callback));

    public void MoveItemToDestination(Transform target, Vector3 destination, float delay, Action? callback) =>
        StartRoutine(MoveTargetWithDelay(target, destination, delay, true, callback));

    public IEnumerator MoveBonusWithDelay(DailyBonusType bonusType, Transform trToMove, float delay, bool isCurvePath, Action? callback)
    {
        var anchor = FlightAnchors.For(bonusType);
        // Moved out of its own parent, keeping its place on screen, so the icon no longer depends
        // on the window it came from during the wait and flight.
        trToMove.Node.SetParent(Node.Parent, keepWorld: true);
        yield return Wait.Seconds(delay);
        // The anchor's position is read after the wait, so a counter that moved meanwhile is still
        // hit. With no anchor the end is the icon's own place, and it just shrinks there.
        var end = anchor?.Position ?? trToMove.Position;
        Fly(trToMove, end, isCurvePath, Ease.InExpo, callback);
    }

    public IEnumerator MoveTargetWithDelay(Transform target, Vector3 destination, float delay, bool isCurvePath, Action? callback)
    {
        yield return Wait.Seconds(delay);
        Fly(target, destination, isCurvePath, Ease.InCubic, callback);
    }

    /// <summary>
    /// Path and shrink share TimeToMoveBonus, and the shrink's end destroys the node before the
    /// callback runs.
    /// </summary>
    private static void Fly(Transform flown, Vector3 end, bool isCurvePath, Ease shrink, Action? callback)
    {
        var path = isCurvePath ? GetCurvePathBetweenTwoDots(flown.Position, end) : GetRandomPointsBetweenTwoDots(flown.Position, end, PATH_LENGTH);
        Tween.Path(flown, path, TimeToMoveBonus).SetEase(Ease.InOutQuart);
        flown.ScaleTo(0f, TimeToMoveBonus).SetEase(shrink).OnComplete(() =>
        {
            Node.Destroy(flown.Node);
            callback?.Invoke();
        });
    }
}
