using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Ornica.Models;

namespace Glimmerdale.Game.Lobby;

/// <summary>
/// Puts the place's items on screen in their looks, makes the selected one breathe, and routes the fingers on the
/// items: drags to the camera, holds to the ring and the chooser, taps to the place.
/// </summary>
public sealed class LocationItemController : Component
{
    public const float OffsetDistance = LocationItem.OffsetDistance;

    // The item whose chooser is open breathes between a cool grey and its own colours.
    private const float BlinkOut = 0.45f;
    private const float BlinkIn = 0.85f;
    private const float TintSeconds = 0.75f;

    public Color MinFadeVariantColor = Color.FromBytes(213, 213, 231);
    public Color MaxFadeVariantColor = Color.White;

    public LocationCameraController? locationCameraController;
    public SelectionController? selectionController;
    public LongTapIndicatorController? indicatorController;

    /// <summary>The node under which the items are placed.</summary>
    public Node locationItemsAnchor = null!;

    /// <summary>Makes the object of an item in a look under the anchor; the scene knows where each item's box lies.</summary>
    public Func<Node, int, string, Image?> MakeItem { get; set; } = (_, _, _) => null;

    private LocationDataManager _locationDataManager = null!;
    private Dictionary<int, LocationItem> _items = [];
    private Sequence? _blinkingVariant;
    private LocationItem? _selectedItem;
    private Vector3 _startPos;
    private int _lastid;
    private int _lastvariant;
    private Action<Ornica.UI.Signals.SelectItemSignal>? _selectFromScript;
    private SignalBus? _signals;

    /// <summary>A short tap on any item.</summary>
    public event Action? onItemClicked;

    /// <summary>A bought item held long enough, or one the tutorial selects.</summary>
    public event Action<int>? onItemSelected;

    /// <summary>The items placed so far, by id.</summary>
    public IReadOnlyDictionary<int, LocationItem> Items => _items;

    public void Init(LocationDataManager manager, SignalBus? signals)
    {
        _locationDataManager = manager;
        _items = [];
        selectionController?.Initialize();
        _signals = signals;
        if (signals is not null)
        {
            _selectFromScript = signal => onItemSelected?.Invoke(signal.ItemId);
            signals.Subscribe(_selectFromScript);
        }
    }

    public override void OnDestroyed()
    {
        if (_signals is not null && _selectFromScript is not null)
        {
            _signals.Unsubscribe(_selectFromScript);
        }
    }

    public void Dispose() => selectionController?.Deselect();

    /// <summary>
    /// Shows an item in a look. Every look of an item is drawn at the item's one box, so the object stays and takes
    /// the new picture; a look without a picture takes the object away.
    /// </summary>
    public void SetLocationVariant(int id, int variant)
    {
        if (id == _lastid && variant == _lastvariant)
        {
            return;
        }

        _lastid = id;
        _lastvariant = variant;
        var path = _locationDataManager.GetLocationPath(id, variant);
        var sprite = path is null ? null : Resources.Load<Sprite>(path);
        if (_items.TryGetValue(id, out var placed) && placed.IsAlive)
        {
            if (sprite is not null)
            {
                // A new look comes untinted, as a fresh object would.
                var picture = Picture(placed);
                if (picture.Sprite != sprite)
                {
                    Tween.KillAll(picture);
                    picture.Sprite = sprite;
                    picture.Color = Color.White;
                }

                return;
            }

            Unhook(placed);
            Node.Destroy(placed.Node);
            _items.Remove(id);
            return;
        }

        if (path is null || sprite is null || MakeItem(locationItemsAnchor, id, path) is not { } made)
        {
            return;
        }

        made.RaycastTarget = true;
        var item = made.Node.AddComponent<LocationItem>();
        item.Id = id;
        item.selectionSprites = [made];
        item.highlightSprites = [made];
        item.colorSprite = made;
        Hook(item);
        _items[id] = item;
    }

    public LocationItem? FindLocationItemById(int id) => _items.GetValueOrDefault(id) is { IsAlive: true } item ? item : null;

    /// <summary>Starts the blink on the item of an id, if it is on screen.</summary>
    public void SelectItem(int id, float itemNormalizedPosition)
    {
        if (FindLocationItemById(id) is not { } item)
        {
            return;
        }

        StopBlink();
        _selectedItem = item;
        void Shade(float value) => item.SetColorToHighlightSprites(Color.Lerp(MinFadeVariantColor, MaxFadeVariantColor, value));
        var blink = Tween.Sequence().SetOwner(this);
        blink.Append(Tween.To(() => 1f, Shade, 0f, BlinkOut).SetEase(Ease.InOutSine));
        blink.Append(Tween.To(() => 0f, Shade, 1f, BlinkIn).SetEase(Ease.InOutSine));
        blink.SetLoops(-1);
        _blinkingVariant = blink;
    }

    /// <summary>Stops the blink; the item shows its own colours again.</summary>
    public void DeselectItem() => StopBlink();

    /// <summary>Whether the item of an id is the one blinking.</summary>
    public bool IsBlinking(int id) => _blinkingVariant is { IsActive: true } && _selectedItem is { IsAlive: true } item && item.Id == id;

    public void SetNormalizedPosition(float value, Action? callback) =>
        locationCameraController?.MoveTo(value, callback, value);

    public void SetScrollActive(bool active)
    {
        if (locationCameraController is not null)
        {
            locationCameraController.DragEnabled = active;
        }
    }

    /// <summary>Tints an item's colour picture; one still white fades into its first colour when animated.</summary>
    public void SetItemColor(LocationItem item, Color color, Action? callback, bool useAnimation)
    {
        if (item.colorSprite is not { } picture)
        {
            callback?.Invoke();
            return;
        }

        Tween.KillAll(picture);
        if (picture.Color != Color.White || !useAnimation)
        {
            picture.Color = color;
            callback?.Invoke();
            return;
        }

        picture.Color = color with { A = 0 };
        var tween = picture.ColorTo(color, TintSeconds).SetOwner(this).SetId(picture);
        if (callback is not null)
        {
            tween.OnComplete(callback);
        }
    }

    /// <summary>A short flash of the outline round the pictures, through the glow.</summary>
    public Sequence? CreateFlashOutlineEffect(IReadOnlyList<Image> sprites) =>
        selectionController?.CreateFlashOutlineEffect(sprites, LocationItemPurchaseAnimator.FlashDuration * 2);

    public void OnItemDown(PointerEventData e)
    {
        _startPos = LocationItem.WorldOf(e);
        indicatorController?.StartTapIndicator(_startPos);
        locationCameraController?.OnPointDown(e);
    }

    public void OnBeginDrag(PointerEventData e) => locationCameraController?.OnBeginDrag(e);

    public void OnDrag(PointerEventData e)
    {
        locationCameraController?.OnDrag(e);
        var at = LocationItem.WorldOf(e);
        indicatorController?.SetPosition(at);
        if (Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(_startPos.X, _startPos.Y)) > OffsetDistance)
        {
            indicatorController?.ResetIndicator();
        }
    }

    public void EndDrag(PointerEventData e)
    {
        indicatorController?.ResetIndicator();
        locationCameraController?.OnEndDrag(e);
    }

    public void OnItemClicked()
    {
        indicatorController?.ResetIndicator();
        onItemClicked?.Invoke();
    }

    // A hold selects only what can be changed: a bought item whose look may change, or a part already coloured.
    public void OnItemSelected(LocationItem item)
    {
        if (PlayerModel.Instance is not { } model || !CanHold(model, item.Id))
        {
            return;
        }

        indicatorController?.ResetIndicator();
        onItemSelected?.Invoke(item.Id);
    }

    private bool CanHold(PlayerModel model, int id)
    {
        if (model.PaintingActive)
        {
            return model.CurrentPaintLocation?.progress?.TryGetValue(id, out _) ?? false;
        }

        return (model.FindCurrentLocationProgress()?.IsItemBought(id) ?? false) && _locationDataManager.CanChange(id);
    }

    private void StopBlink()
    {
        _blinkingVariant?.Kill();
        _blinkingVariant = null;
        _selectedItem?.SetColorToHighlightSprites(MaxFadeVariantColor);
    }

    private void Hook(LocationItem item)
    {
        item.onBeginDrag += OnBeginDrag;
        item.onDrag += OnDrag;
        item.onEndDrag += EndDrag;
        item.onSelected += OnItemSelected;
        item.onPointDown += OnItemDown;
        item.onClick += OnItemClicked;
    }

    private void Unhook(LocationItem item)
    {
        item.onBeginDrag -= OnBeginDrag;
        item.onDrag -= OnDrag;
        item.onEndDrag -= EndDrag;
        item.onSelected -= OnItemSelected;
        item.onPointDown -= OnItemDown;
        item.onClick -= OnItemClicked;
    }

    private static Image Picture(LocationItem item) => item.selectionSprites[0];
}
