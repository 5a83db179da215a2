/*
 * Rebuilds a location's placed decorations from its saved record and carries a purchase from
 * delivery to its happiness reward. Init picks the record and must run before ShowItem, since
 * without it nothing is saved. ShowItem locks the placed items and drops the new one; its arrival
 * unlocks it, and the end of its first drag, reported by Decoration, unlocks the rest and starts
 * the delayed reward sequence. Decorations report back through the delegates set on them here, and
 * their changes reach the saved list through UpdateOwnedItem.
 */
using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Core.Singletons;
using Ornica.Meta.ScriptableObjects.Locations;

namespace Glimmerdale.Game.Island;

/// <summary>
/// The decor of the current location: rebuilds what the player has placed, drops a bought item on a parachute for the
/// player to drag into place, flies its happiness to the bar, and runs the edit mode that zooms, flips and keeps an item.
/// </summary>
public sealed partial class InGameItemsManager : GenericSingletonDestroyable<InGameItemsManager>
{
    public const string EDIT_MENU_BUTTONS_TAG = "EditMenu";
    public const float TIME_BEFORE_HARD_DIALOG_SHOWS = 1.0f;
    public const float TIME_TO_SHOW_HUD_POPUP = 0.333f;
    public const float ZOOM_TIME = 2.4f;
    public const float FIRST_LOCATION_OFFSET = 2.0f;
    public const float SECOND_LOCATION_OFFSET = 3.0f;

    public PlayerLocationsData? m_playerLocationsData;
    public int m_targetLayer = Layers.Everything;
    public Node? m_editPanel;
    public Node? m_parachutePrefab;
    public Transform? m_parentTr;
    public Camera? m_camera;
    public IDecorHost? m_host;
    public MetaAudioManager? m_audio;

    public DecorOwner? m_decorOwner;
    public Node? m_propsGo;
    public LocationData? m_locationData;
    public List<Decoration> m_decorationsList = [];
    public Node? m_lastClickedButton;
    public ParachuteContoller? m_parachuteController;
    /// <summary>
    /// Shared by the purchase and the edit mode: the item dropped or tapped last. It can outlive
    /// its object, so check IsAlive before using it.
    /// </summary>
    public Decoration? m_curentItem;
    public InGameShopItem? m_shopItem;

    /// <summary>Seeded by the host: where a bought item's record first stands.</summary>
    public Random Random { get; set; } = new(0);

    public Action FirstItemStartsArriving = static () => { };
    public Action FirstItemBought = static () => { };

    public event Action HappinessIconArrived = static () => { };

    public event Action ParachuteAnimationFinished = static () => { };

    /// <summary>
    /// Static, so a subscriber stays attached after this manager is gone and has to unsubscribe
    /// itself.
    /// </summary>
    public static event Action FirstDragEnded = static () => { };

    /// <summary>
    /// The zoom in progress, if any; starting another kills it, so two zooms never pull at the same
    /// scale.
    /// </summary>
    private Tween? _zoom;

    private Transform Parent => m_parentTr ?? Transform;

    /// <summary>Sets the location's decor up afresh: every placed item is rebuilt from the location's record.</summary>
    public void Init()
    {
        RemovePlaced();
        RemovePlaced();
        m_decorOwner = Node.GetComponentInChildren<DecorOwner>(includeInactive: true)
            ?? Node.FindObjectsOfType<DecorOwner>(includeInactive: true).FirstOrDefault(owner => owner.Node.Tag == DecorOwner.Tag);
        m_editPanel?.SetActive(false);
        var player = PlayerManager.Instance.PlayerData;
        var locations = m_playerLocationsData ?? PlayerManager.Instance.LocationsData;
        // A location without a record leaves this null; then nothing is rebuilt and the save
        // methods return without writing.
        m_locationData = locations.LocationsInfoDict.TryGetValue(player.CurrentLocation, out var data) ? data : null;
        m_propsGo = m_decorOwner?.Node;
        var offset = player.CurrentLocation == LocationType.ParrotsTree ? FIRST_LOCATION_OFFSET : SECOND_LOCATION_OFFSET;
        // Y is set rather than added to, so repeated calls don't pile up. It has to come before
        // the items are placed: they get world positions, and moving their parent afterwards would
        // shift them.
        Parent.LocalPosition = Parent.LocalPosition with { Y = offset };
        PlaceOwnedItems();
    }

    /// <summary>
    /// Rebuilds the placed decor in purchase order. A record whose template is not among the game's own decor (a foreign
    /// or damaged file, a template since removed) is logged and skipped, and stays in the file as it is.
    /// </summary>
    public void PlaceOwnedItems()
    {
        if (m_locationData is null)
        {
            return;
        }

        foreach (var record in m_locationData.ItemsOwnedList)
        {
            if (ShippedTemplate(record.PrefabPath) is not { } template)
            {
                Log.Warning($"The decoration '{record.PrefabPath}' (uid {record.Uid}) of {m_locationData.СurrentLocationType} is not in the game; it is kept in the file and not placed.");
                continue;
            }

            var holder = Node.Instantiate(template, Parent.Node);
            var first = template.Children.FirstOrDefault()?.Transform.LocalScale ?? Vector3.One;
            // Only the sign of the saved x scale counts here; the size comes from the template, so
            // zoom limits don't drift with earlier zooms. With a template x of 0.5 and a saved x
            // of -0.6, StartScale.X becomes -0.5, and the upper zoom limit is 0.5 * 1.25 with the
            // flip, -0.625.
            record.StartScale = record.ChildScale.X <= 0 ? first with { X = -first.X } : first;
            holder.Transform.Position = record.Position;
            holder.Transform.LocalScale = record.Scale;
            if (holder.GetComponentInChildren<Decoration>() is not { } item)
            {
                Log.Warning($"The decoration '{record.PrefabPath}' has no item to place.");
                Node.Destroy(holder);
                continue;
            }

            item.Transform.LocalScale = record.ChildScale;
            // The item shares the record object with the location's list, so edits to ItemInfo
            // change the list directly. It must be set before Bind, which derives the zoom limits
            // and depth from it.
            item.ItemInfo = record;
            Bind(item);
            item.Save = SaveData;
            item.IsCanMove = true;
            m_decorationsList.Add(item);
        }
    }

    /// <summary>A bought decoration: it comes down on the parachute, and its record stands at a random zone point until it is dragged.</summary>
    public void ShowItem(InGameShopItem info)
    {
        FirstItemStartsArriving();
        // Keeps the placed items still during the delivery. The new one joins the list further
        // down and is unlocked by OnParachuteArrived.
        SetAllItemsEnabled(false);
        var parachute = Parachute();
        Audio?.PlayMetaAudio(MetaAudioType.Parachute, 1);
        parachute?.Show();
        m_shopItem = info;
        parachute?.SetJointOffset(info.ParachuteOffset);

        var template = info.Prefab ?? ShippedTemplate(info.PrefabPath);
        if (template is null)
        {
            Log.Error($"The decoration '{info.PrefabPath}' has no template; it cannot be dropped.");
            return;
        }

        var holder = parachute is null ? Node.Instantiate(template, Parent.Node) : parachute.SetPrefab(template);
        if (holder.GetComponentInChildren<Decoration>() is not { } item)
        {
            Log.Error($"The decoration '{info.PrefabPath}' has no item to drop.");
            Node.Destroy(holder);
            return;
        }

        m_curentItem = item;
        // Bind reads the zoom limits from StartScale, so the live scale goes in first: 0.8 gives
        // limits of 0.6 and 1.0. The fresh record below carries the same value on.
        item.ItemInfo.StartScale = item.Transform.LocalScale;
        Bind(item);
        // The uid is the list's count plus one, so with three owned items the new one gets 4.
        // UpdateOwnedItem finds records by uid, so this relies on the list holding uids 1 to its
        // count.
        item.ItemInfo = new DecorItem
        {
            PrefabPath = info.PrefabPath,
            Uid = (m_locationData?.ItemsOwnedList.Count ?? 0) + 1,
            ClickAudioType = info.ClickAudioType,
            StartScale = item.ItemInfo.StartScale,
        };
        item.FirstMoveFinished = OnFirstDragEnded;
        m_host?.ShowCinemaScreen();
        item.SetSelection(true);
        if (parachute is not null)
        {
            // Assigned, not added, so a reused parachute drops the callback of the previous
            // purchase.
            parachute.OnShowAnimationFinished = OnParachuteArrived;
        }
        else
        {
            OnParachuteArrived();
        }

        // Makes the end of the first move call OnFirstDragEnded once, and lets a mere tap outside
        // every zone snap the item into place.
        item.IsDraggedFirstTime = true;
        item.SetSortingOrder(SortingOrderType.FG);
        m_decorationsList.Add(item);
        item.Save = SaveData;
        SetDefaultPosition(item);
    }

    /// <summary>
    /// Writes the record as it stands. A zoom or flip changes the item's transform, whose scale is
    /// copied into the record only when a drag ends or the edit mode closes.
    /// </summary>
    public void SaveLocationData()
    {
        if (m_locationData is not null)
        {
            DataManager.SaveLocationData(m_locationData);
        }
    }

    public void SaveData(Decoration item) => UpdateOwnedItem(item.ItemInfo);

    public void SetAllItemsEnabled(bool enabled)
    {
        foreach (var item in m_decorationsList.Where(item => item.IsAlive))
        {
            item.IsCanMove = enabled;
        }
    }

    public void AddHappiness() => MoveHappinessIcon();

    /// <summary>Takes a record's place, scale and flip over into the location's list, or appends a new one; then saves.</summary>
    public void UpdateOwnedItem(DecorItem record)
    {
        if (m_locationData is null)
        {
            return;
        }

        // For rebuilt items the record found is the very object passed in, so the copying changes
        // nothing and only the save matters.
        if (m_locationData.ItemsOwnedList.Find(owned => owned.Uid == record.Uid) is { } owned)
        {
            owned.Position = record.Position;
            owned.Scale = record.Scale;
            owned.ChildScale = record.ChildScale;
            owned.StartScale = record.StartScale;
        }
        else
        {
            m_locationData.AddItemToOwnedList(record);
        }

        DataManager.SaveLocationData(m_locationData);
    }

    /// <summary>A template of the game's own decor by its path; any other path names nothing.</summary>
    public static Node? ShippedTemplate(string? path)
    {
        if (string.IsNullOrEmpty(path) || !path.StartsWith(IslandShopTable.DecorTemplateRoot, StringComparison.Ordinal))
        {
            return null;
        }

        // What follows the root must be a single plain name: "oak_2" passes, while "Oak", "a/b"
        // and an empty name give null without loading anything.
        var key = path[IslandShopTable.DecorTemplateRoot.Length..];
        return key.Length == 0 || key.Any(c => !(char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) || c == '_')) ? null : Resources.Load<Node>(path);
    }

    /// <summary>
    /// A missing manager isn't remembered: the lookup runs again on each use until one is on the
    /// scene, and callers have to accept null.
    /// </summary>
    private MetaAudioManager? Audio => m_audio ??= MetaAudioManager.IsPresentOnScene ? MetaAudioManager.Instance : null;

    /// <summary>
    /// Needs ItemInfo.StartScale to be set already. Save is left to the callers, who set it once
    /// the item is bound.
    /// </summary>
    private void Bind(Decoration item)
    {
        item.Init(m_camera ?? Camera.Main);
        item.TargetLayer = m_targetLayer;
        item.ShowEditMenu = OnShowEditMode;
        item.HideEditMenu = OnHideEditMode;
    }

    private void RemovePlaced()
    {
        foreach (var item in m_decorationsList.Where(item => item.IsAlive))
        {
            // A move that completes late would otherwise save into whichever location is current
            // by then, where the same uid may belong to another item. It is an empty action and
            // not null because Decoration logs an error on null.
            item.Save = static _ => { };
            Node.Destroy(item.Transform.Parent?.Node ?? item.Node);
        }

        m_decorationsList = [];
    }

    private ParachuteContoller? Parachute()
    {
        // One parachute serves every purchase while it is alive. Without a prefab the result can
        // be null, and ShowItem then puts the item straight under the decor's parent.
        if (m_parachuteController is { IsAlive: true } || m_parachutePrefab is null)
        {
            return m_parachuteController;
        }

        m_parachuteController = Node.Instantiate(m_parachutePrefab, Parent.Node).GetComponentInChildren<ParachuteContoller>();
        return m_parachuteController;
    }

    /// <summary>
    /// Changes only the record, not the item still coming down, and saves it at once, so the
    /// purchase is on file before the player drags it. Without zones nothing is saved until the
    /// first move ends.
    /// </summary>
    private void SetDefaultPosition(Decoration item)
    {
        if (m_decorOwner is null || m_decorOwner.m_childs.Count == 0)
        {
            return;
        }

        var zone = m_decorOwner.PickRandomHelper(Random);
        item.ItemInfo.ChildScale = item.Transform.LocalScale;
        item.ItemInfo.Scale = new Vector3(zone.ScaleKoef);
        item.ItemInfo.Position = zone.PointsTrsList.Count > 0 ? zone.GetRandomPointPosition(Random) : zone.Transform.Position;
        item.ItemInfo.DepthAmount = zone.MaterialDepthAmount;
        UpdateOwnedItem(item.ItemInfo);
    }

    private void OnParachuteArrived()
    {
        if (m_curentItem?.Transform.Parent is { } holder)
        {
            // Keeps the world position, so the item stays where it landed when it leaves the
            // parachute.
            holder.Node.SetParent(Parent.Node, true);
        }

        if (m_curentItem is not null)
        {
            m_curentItem.IsCanMove = true;
        }
    }

    /// <summary>
    /// Runs before Decoration writes the dropped position into the record. The items are unlocked
    /// without waiting for the cinema bars, whose closing leads on to Arrived.
    /// </summary>
    private void OnFirstDragEnded()
    {
        FirstDragEnded();
        if (m_host is null)
        {
            Arrived();
        }
        else
        {
            m_host.HideCinemaScreen(Arrived);
        }

        m_curentItem?.SetSortingOrder(SortingOrderType.ShopFoliage);
        SetAllItemsEnabled(true);
    }

    private void Arrived()
    {
        m_propsGo?.SetActive(true);
        ParachuteAnimationFinished();
        StartRoutine(WaitToShowHardDialog());
    }

    private IEnumerator WaitToShowHardDialog()
    {
        yield return Wait.Seconds(TIME_BEFORE_HARD_DIALOG_SHOWS);
        // The new record is normally in the list by now, so a count of one means it is the only
        // purchase here. With no location data the comparison is false.
        if (m_locationData?.ItemsOwnedList.Count == 1)
        {
            FirstItemBought();
        }

        if (m_shopItem is not null)
        {
            m_host?.OnItemGained(m_shopItem);
        }

        // The icon leaves about 1.333 s after Arrived: 1.0 s before the host is told, then 0.333 s
        // more.
        yield return Wait.Seconds(TIME_TO_SHOW_HUD_POPUP);
        MoveHappinessIcon();
    }

    private void MoveHappinessIcon()
    {
        if (m_curentItem is not { IsAlive: true } item)
        {
            return;
        }

        void Landed()
        {
            HappinessIconArrived();
            Audio?.PlayUIAudio(UIAudioType.AddHappiness, 1);
        }

        // Without a host there is no flight, so the arrival is reported at once and listeners
        // still hear of it. With no living item, nothing is reported.
        if (m_host is null)
        {
            Landed();
            return;
        }

        m_host.FlyHappiness(item.Transform.Position, Landed);
    }
}
