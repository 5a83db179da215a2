using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Singletons;

namespace Ornica.Match3;

/// <summary>
/// A collected totem rises to the middle of the screen before it flies to its goal slot; until it is there the board
/// counts it as activity. A totem whose goal is already met has nowhere to fly and leaves the count at once.
/// </summary>
public static class TotemLiftOff
{
    public const float RiseTime = 1.2f;
    public const float ShowTime = 1f;
    public const float ShowScale = 1.3f;
    public const int PictureOrder = 72;

    public static void Start(Entity totem, CellMap anchor)
    {
        var observer = TotemDestroyObserver.Instance;
        var director = LevelProgressDirector.Instance;
        var from = anchor.Transform.Position + new Vector3(
            (totem.Dimensions.Columns - 1) * CellMap.TileSize / 2,
            -(totem.Dimensions.Rows - 1) * CellMap.TileSize / 2,
            0);
        if (director == null || totem.Family == null || director.RemainingOf(totem.Family) <= 0)
        {
            director?.OnEntityDestroyed(from, totem);
            return;
        }

        observer.AddingDestoyingTotem(totem);
        CoroutineHandler.Instance.StartRoutine(Rise(totem, from));
    }

    private static IEnumerator Rise(Entity totem, Vector3 from)
    {
        var node = new Node("CollectedTotem");
        node.Transform.Position = from;
        var picture = node.AddComponent<SpriteRenderer>();
        picture.Sprite = totem.ObjectiveSprite is { } art ? Resources.Load<Sprite>(art) : null;
        picture.SortingOrder = PictureOrder;
        var centre = Camera.Main?.Node.Transform.Position ?? from;
        node.Transform.MoveTo(new Vector3(centre.X, centre.Y, from.Z), RiseTime).SetEase(Ease.InOutCubic);
        node.Transform.ScaleTo(new Vector3(ShowScale), RiseTime).SetEase(Ease.OutBack);
        yield return Wait.Seconds(RiseTime + ShowTime);
        var at = node.Transform.Position;
        Node.Destroy(node);
        TotemDestroyObserver.Instance.RemoveDestroyingTotem(totem);
        LevelProgressDirector.Instance?.OnEntityDestroyed(at, totem);
    }
}
