using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Signals;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Lobby;

/// <summary>
/// The place on screen: its items in the looks the player chose, the build slots on offer, and the selection of an
/// item, from the camera's move to it through the looks tried in the chooser to the one that is kept.
/// </summary>
public sealed class LocationController : Component
{
    public LocationItemController itemController = null!;
    public LocationCameraController? _cameraController;
    public LocationIcons _icons = null!;

    /// <summary>The scene's bus; set by the scene before <see cref="Initialize"/>.</summary>
    public SignalBus? _signalBus;

    private bool _isItemSelected;
    private int _currentSelectedItemId;
    private int _currentSelectedItemVariant;
    private LocationDataManager _locationDataManager = null!;

    /// <summary>An item is selected and the camera has reached it: the chooser may open.</summary>
    public event Action<int>? onItemSelected;

    /// <summary>The selection of an item ended.</summary>
    public event Action<int>? onItemDeselected;

    /// <summary>The scene's sound service; set by the scene before <see cref="Initialize"/>.</summary>
    public Glimmerdale.Game.Core.Audio.AudioController? _audioController;

    public LocationModel LocationModel { get; private set; } = null!;

    public LocationDataManager DataManager => _locationDataManager;

    public bool IsItemSelected => _isItemSelected;

    public int CurrentSelectedItemId => _currentSelectedItemId;

    /// <summary>
    /// Builds the place of the player's current location, or picture in the colouring mode, in its default looks with
    /// its free slots, and sizes the camera to it. A manager already read for the place's art may be handed in.
    /// </summary>
    public void Initialize(PlayerModel playerModel, LocationDataManager? manager = null)
    {
        var index = playerModel.PaintingActive ? playerModel.PaintingIndex : playerModel.CurrentLocationIndex;
        var multiScreen = !playerModel.PaintingActive && !playerModel.IsActiveAnyEvent();
        _locationDataManager = manager ?? new LocationDataManager();
        _locationDataManager.SetCurrentData(index, playerModel);
        LocationModel = new LocationModel(_locationDataManager);
        itemController.Init(_locationDataManager, _signalBus);
        _icons.Init();
        PlaceDefaultLooks();
        SetAvailibleSlots();
        _cameraController?.Init(multiScreen, _icons.Node.RectTransform!.Size);
        Hook();
        _audioController?.PreloadAudioForGroup(Glimmerdale.Game.Core.Audio.AudioClipGroupScope.Meta);
    }

    public override void OnDestroyed()
    {
        if (_icons is not null)
        {
            _icons.onButtonClicked -= OnItemSelected;
        }

        if (itemController is not null)
        {
            itemController.onItemSelected -= OnItemSelected;
            itemController.onItemClicked -= OnItemClicked;
        }

        _signalBus?.Unsubscribe<SelectPopupOpenedSignal>(OnSelectPopupOpened);
        _signalBus?.Unsubscribe<SelectPopupClosedSignal>(OnSelectPopupClosed);
        _signalBus?.Unsubscribe<FocusOnBuildingSignal>(OnFocusOnBuilding);
        _locationDataManager?.Unregister();
        _audioController?.UnloadAudioForGroup(Glimmerdale.Game.Core.Audio.AudioClipGroupScope.Meta);
    }

    /// <summary>Records and shows the looks of bought items, whose slots then go.</summary>
    public void SetVariants(IReadOnlyDictionary<int, int> variants)
    {
        foreach (var (id, variant) in variants)
        {
            LocationModel.SetLocationVariant(id, variant);
            itemController.SetLocationVariant(id, variant);
            _icons.SetActive(id, false);
        }
    }

    public void SetVacantItems(List<int> vacantItems)
    {
        LocationModel.SetVacantItems(vacantItems);
        SetAvailibleSlots();
    }

    /// <summary>Shows the slots of the items on offer and tells the lobby which they are.</summary>
    public List<int> SetAvailibleSlots()
    {
        var slots = LocationModel.GetVacantItemSlots();
        foreach (var id in slots)
        {
            _icons.SetActive(id, true);
        }

        _signalBus?.Fire(new UnlockBuildingSlotsSignal { buildingSlots = [.. slots] });
        return slots;
    }

    /// <summary>Hides the slots of the ids, as after a purchase that was refused.</summary>
    public void HideSlots(IEnumerable<int> ids)
    {
        foreach (var id in ids)
        {
            _icons.SetActive(id, false);
        }
    }

    /// <summary>Tries a chooser tile's look (0 to 2) on the selected item.</summary>
    public void SetPreviewVariant(int variant)
    {
        _currentSelectedItemVariant = variant + 1;
        _icons.SetActive(_currentSelectedItemId, false);
        // The item keeps its object through a change of look, so a blink that runs goes on over the new look.
        itemController.SetLocationVariant(_currentSelectedItemId, _currentSelectedItemVariant);
        _audioController?.Play(Glimmerdale.Game.Core.Audio.AudioKey.MetaDefault);
    }

    /// <summary>Keeps the tried look, ends the selection, and gives the slots now on offer.</summary>
    public List<int> ApplyPreviewVariant(bool ignoreSound)
    {
        LocationModel.SetLocationVariant(_currentSelectedItemId, _currentSelectedItemVariant);
        if (!ignoreSound)
        {
            _audioController?.Play(Glimmerdale.Game.Core.Audio.AudioKey.MetaObjectPlace);
        }

        DeselectItem();
        return SetAvailibleSlots();
    }

    public void DeselectItem()
    {
        SetInitialVariant();
        _isItemSelected = false;
        onItemDeselected?.Invoke(_currentSelectedItemId);
    }

    /// <summary>Puts back the look the selected item has in the model: a tried look goes, an unbought item's slot returns.</summary>
    public void SetInitialVariant()
    {
        var variant = LocationModel.GetLocationVariant(_currentSelectedItemId);
        if (variant == LocationData.DEFAULT_VARIANT_INDEX)
        {
            _icons.SetActive(_currentSelectedItemId, true);
        }

        if (variant != _currentSelectedItemVariant)
        {
            itemController.SetLocationVariant(_currentSelectedItemId, variant);
            _currentSelectedItemVariant = variant;
        }
    }

    /// <summary>Shows an item in a look and makes it the current one, for the story item that a chain builds.</summary>
    public void SetVariant(int id, int variant)
    {
        itemController.SetLocationVariant(id, variant);
        _currentSelectedItemId = id;
        _currentSelectedItemVariant = variant;
    }

    /// <summary>Keeps the item selected; the view asks it when the chooser is still moving and can't close.</summary>
    public void SetItemSelected() => _isItemSelected = true;

    /// <summary>Tints the item of an id at once, in the colouring mode.</summary>
    public void SetColor(int id, Color color, Action? callback)
    {
        if (itemController.FindLocationItemById(id) is { } item)
        {
            itemController.SetItemColor(item, color, callback, useAnimation: false);
            return;
        }

        callback?.Invoke();
    }

    /// <summary>Tints the selected item; one still white fades into the colour.</summary>
    public void SetColor(Color color, Action? callback)
    {
        if (itemController.FindLocationItemById(_currentSelectedItemId) is { } item)
        {
            itemController.SetItemColor(item, color, callback, useAnimation: true);
            return;
        }

        callback?.Invoke();
    }

    /// <summary>The exact spot the chooser opens at for an item and true, or else its slot button and false.</summary>
    public (RectTransform? Anchor, bool IsExact) GetIconAnchor(int id) =>
        _icons.GetExactPlaceAnchor(id) is { } exact ? (exact, true) : (_icons.GetButtonAnchor(id), false);

    public RectTransform? GetLocationIconItemById(int id) => _icons.GetButtonAnchor(id);

    public LocationItem? GetLocationItemById(int id) => itemController.FindLocationItemById(id);

    /// <summary>The pictures of the current item's three looks, in order.</summary>
    public IReadOnlyList<string?> GetSelectionSprite() => _locationDataManager.GetSelectionPaths(_currentSelectedItemId);

    public bool IsSelectionInCenter() => _locationDataManager.IsSelectionInCenter(_currentSelectedItemId);

    public bool NeedSpecificCameraPosition() => IsSelectionInCenter();

    /// <summary>The outline flash of a bought item's pictures.</summary>
    public Sequence? CreateFlashOutlineEffect(IReadOnlyList<Image> sprites) => itemController.CreateFlashOutlineEffect(sprites);

    /// <summary>
    /// A slot, a hold or the tutorial selects an item: the camera goes to it and then the chooser may open. While
    /// another item is selected this only ends that selection.
    /// </summary>
    public void OnItemSelected(int id)
    {
        _signalBus?.Fire(new LocationItemSelected());
        if (_isItemSelected)
        {
            DeselectItem();
            return;
        }

        _currentSelectedItemId = id;
        _currentSelectedItemVariant = LocationModel.GetLocationVariant(id);
        _isItemSelected = true;
        if (_locationDataManager.IsSelectionInCenter(id))
        {
            onItemSelected?.Invoke(id);
            return;
        }

        FocusOnItem(id, () => onItemSelected?.Invoke(_currentSelectedItemId));
    }

    /// <summary>A short tap on the place ends a selection.</summary>
    public void OnItemClicked()
    {
        _signalBus?.Fire(new LocationItemClicked());
        if (_isItemSelected)
        {
            DeselectItem();
        }
    }

    /// <summary>Moves the camera so that the item stands in the middle, as near as the borders allow.</summary>
    public void FocusOnItem(int id, Action? callback)
    {
        if (_cameraController is null)
        {
            callback?.Invoke();
            return;
        }

        var across = _icons.GetButtonNormalizedPosition(id);
        _cameraController.MoveTo(_cameraController.ClampBorderPosition(across), callback, across);
    }

    private void PlaceDefaultLooks()
    {
        var defaults = _locationDataManager.GetDefaultVariant();
        if (defaults is null)
        {
            return;
        }

        foreach (var item in defaults.data.OrderBy(item => item.id))
        {
            itemController.SetLocationVariant(item.id, defaults.id);
        }
    }

    private void Hook()
    {
        _icons.onButtonClicked += OnItemSelected;
        itemController.onItemSelected += OnItemSelected;
        itemController.onItemClicked += OnItemClicked;
        _signalBus?.Subscribe<SelectPopupOpenedSignal>(OnSelectPopupOpened);
        _signalBus?.Subscribe<SelectPopupClosedSignal>(OnSelectPopupClosed);
        _signalBus?.Subscribe<FocusOnBuildingSignal>(OnFocusOnBuilding);
    }

    private void OnSelectPopupOpened(SelectPopupOpenedSignal signal)
    {
        itemController.SelectItem(signal.itemId, _icons.GetButtonNormalizedPosition(signal.itemId));
        itemController.SetScrollActive(false);
    }

    private void OnSelectPopupClosed()
    {
        itemController.DeselectItem();
        itemController.SetScrollActive(true);
    }

    private void OnFocusOnBuilding(FocusOnBuildingSignal signal) => FocusOnItem(signal.buildingId, null);
}
