using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;

namespace Glimmerdale.Game.Island;

/// <summary>
/// A placed decoration: pressed, dragged and dropped by the player, tapped to open the edit mode. It takes the scale and
/// depth of the drop zone it stands in, and an item dropped outside every zone snaps to the nearest point of the nearest
/// zone. Its parent is its holder: zones scale the holder, the zoom and the flip scale the item.
/// </summary>
public sealed class Decoration : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    public const string DEPTH_VALUE_NAME = "_DepthAmountFake";
    public const string SELECTION_VALUE_NAME = "_toggleoutline";
    public const string CLICK_ANIMATION_TRIGGER = "tap";
    public const string TAG_TARGET_ZONE = DecorOwner.Tag;
    public const float TIME_TO_MOVE = 0.3f;
    public const float MAX_SCALE_KOEF = 1.25f;
    public const float MIN_SCALE_KOEF = 0.75f;

    public DecorItem ItemInfo = new();
    public Action FirstMoveFinished = static () => { };
    public Action<Decoration> HideEditMenu = static _ => { };
    public Action<Decoration> ShowEditMenu = static _ => { };
    public Action<Decoration>? Save = static _ => { };
    public Vector3 m_minScale;
    public Vector3 m_maxScale;
    public int TargetLayer = Layers.Everything;
    public Camera? m_camera;
    public Transform? m_transform;
    public Transform? m_parent;
    public Vector3 m_ClickPosition;
    public Animator? m_animator;
    public DecorOwner? m_decorOwner;
    public bool ifHitZone;
    public SpriteRenderer? m_renderer;
    public bool m_isBeginDrag;
    public bool IsDraggedFirstTime;
    public Node? m_previousParent;
    public RendererSortingOrder? m_sortingOrder;
    private bool m_isCanMove;

    public bool IsCanMove { get => m_isCanMove; set => m_isCanMove = value; }

    /// <summary>The depth and outline values the item's picture is drawn with.</summary>
    public Dictionary<string, float> MaterialValues { get; } = [];

    /// <summary>Binds the item to the stage camera and the zones, and takes its zoom limits from its record.</summary>
    public void Init(Camera? camera)
    {
        m_sortingOrder = Node.GetComponentInChildren<RendererSortingOrder>();
        m_renderer = Node.GetComponentInChildren<SpriteRenderer>();
        m_animator = Node.GetComponentInChildren<Animator>();
        m_camera = camera;
        m_decorOwner = FindZones();
        var start = Vector3.Abs(ItemInfo.StartScale);
        m_minScale = start * MIN_SCALE_KOEF;
        m_maxScale = start * MAX_SCALE_KOEF;
        m_transform = Transform;
        m_parent = Transform.Parent;
        MaterialValues[DEPTH_VALUE_NAME] = ItemInfo.DepthAmount;
    }

    /// <summary>The zoom limits; x carries the flip unless the start scale faces right.</summary>
    public Vector3 GetMaxScale() => Signed(m_maxScale);

    public Vector3 GetMinScale() => Signed(m_minScale);

    public bool IsSelected => MaterialValues.TryGetValue(SELECTION_VALUE_NAME, out var value) && value > 0;

    public void SetSelection(bool selected)
    {
        MaterialValues[SELECTION_VALUE_NAME] = selected ? 1 : 0;
        if (Node.FindChild(OutlineName) is { } outline)
        {
            outline.SetActive(selected);
        }
    }

    public void SetSortingOrder(SortingOrderType type) => m_sortingOrder?.SetOrderLayer(type);

    public void EnableDecorOwner(bool on) => m_decorOwner?.PlacesOn(on);

    public void MoveToNewObjectContainer(Transform container) => m_parent?.Node.SetParent(container.Node, true);

    public void ToNewPosition(Vector3 position)
    {
        if (m_parent is null)
        {
            return;
        }

        m_parent.MoveTo(position, TIME_TO_MOVE).OnComplete(FireFirstDragFinished);
    }

    public void ToNewScale(float scale) => m_parent?.ScaleTo(scale, TIME_TO_MOVE);

    public void isHitZone(bool hit) => ifHitZone = hit;

    /// <summary>The zone check: which zone the holder stands over, and, on entering one, its scale and depth.</summary>
    public override void OnUpdate()
    {
        if (!IsCanMove || m_parent is null || m_decorOwner is null)
        {
            return;
        }

        var zone = m_decorOwner.ZoneAt(m_parent.Position);
        if (zone is null)
        {
            ifHitZone = false;
            return;
        }

        // Entering a zone scales the holder once, not on every step it stays there.
        if (zone.Node != m_previousParent)
        {
            m_parent.ScaleTo(zone.ScaleKoef, TIME_TO_MOVE);
            MaterialValues[DEPTH_VALUE_NAME] = zone.MaterialDepthAmount;
            ItemInfo.DepthAmount = zone.MaterialDepthAmount;
        }

        m_previousParent = zone.Node;
        ifHitZone = true;
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (!IsCanMove)
        {
            return;
        }

        SetSortingOrder(SortingOrderType.FG);
        SetSelection(true);
        m_ClickPosition = PointerWorld(e.Position);
        m_isBeginDrag = true;
    }

    public void OnPointerUp(PointerEventData e)
    {
    }

    public void OnBeginDrag(PointerEventData e)
    {
    }

    public void OnDrag(PointerEventData e)
    {
        if (!IsCanMove || !m_isBeginDrag || m_parent is null)
        {
            return;
        }

        if (m_ClickPosition == Vector3.Zero)
        {
            m_ClickPosition = PointerWorld(e.Position);
        }

        SetSortingOrder(SortingOrderType.FG);
        EnableDecorOwner(true);
        var point = PointerWorld(e.Position);
        var delta = point - m_ClickPosition;
        m_parent.Position += delta with { Z = 0 };
        m_ClickPosition = point;
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (!IsCanMove || !m_isBeginDrag)
        {
            return;
        }

        EndDrag();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsCanMove)
        {
            return;
        }

        if (!ifHitZone && IsDraggedFirstTime)
        {
            EndDrag();
        }

        SetSelection(true);
        ShowEditMenu(this);
        m_animator?.SetTrigger(CLICK_ANIMATION_TRIGGER);
    }

    /// <summary>Snaps the holder to the nearest snap point of the nearest zone, keeping its own depth.</summary>
    public void MoveToDefaultPosition()
    {
        if (m_parent is null || m_decorOwner?.GetNearestItem(m_parent.Position) is not { } zone)
        {
            return;
        }

        var point = zone.GetNearestPosition(m_parent.Position);
        ToNewPosition(new Vector3(point.X, point.Y, m_parent.Position.Z));
        m_parent.ScaleTo(zone.ScaleKoef, TIME_TO_MOVE);

        // The record still holds the place before the drag; the arrival saves again.
        Save?.Invoke(this);
    }

    public void FireFirstDragFinished()
    {
        if (IsDraggedFirstTime)
        {
            var first = FirstMoveFinished;
            FirstMoveFinished = static () => { };
            IsDraggedFirstTime = false;
            first();
        }

        if (Save is null)
        {
            Log.Error("!!! DoNot Reference to save action !!!");
            return;
        }

        if (m_parent is not null)
        {
            ItemInfo.Position = m_parent.Position;
            ItemInfo.Scale = m_parent.LocalScale;
        }

        ItemInfo.ChildScale = Transform.LocalScale;
        ItemInfo.StartScale = Transform.LocalScale;
        Save(this);
    }

    public const string OutlineName = "Outline";

    private void EndDrag()
    {
        SetSortingOrder(SortingOrderType.ShopFoliage);
        m_isBeginDrag = false;
        EnableDecorOwner(false);
        if (ifHitZone)
        {
            FireFirstDragFinished();
        }
        else
        {
            MoveToDefaultPosition();
        }

        SetSelection(false);
        HideEditMenu(this);
        m_ClickPosition = Vector3.Zero;
    }

    private Vector3 Signed(Vector3 limit) => ItemInfo.StartScale.X > 0 ? limit : limit with { X = -limit.X };

    private Vector3 PointerWorld(Vector2 screen)
    {
        var camera = m_camera ?? Camera.Main;
        if (camera is null || m_parent is null)
        {
            return new Vector3(screen, 0);
        }

        var depth = camera.WorldToScreenPoint(m_parent.Position).Z;
        return camera.ScreenToWorldPoint(new Vector3(screen, depth));
    }

    private static DecorOwner? FindZones() =>
        Node.FindObjectsOfType<DecorOwner>(includeInactive: true).FirstOrDefault(owner => owner.Node.Tag == TAG_TARGET_ZONE);
}
