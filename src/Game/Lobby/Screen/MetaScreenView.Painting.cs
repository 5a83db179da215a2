using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Ornica.Models;

namespace Glimmerdale.Game.Lobby;

public partial class MetaScreenView
{
    private const float TintSeconds = 0.75f;
    private const float PartHitAlpha = 0.5f;

    private int _paintSelected;

    /// <summary>The colouring picture's swatch bar.</summary>
    public PalettePanel? Palette { get; set; }

    /// <summary>The buttons over a colouring picture.</summary>
    public PaintingPanel? PaintingPanel { get; set; }

    /// <summary>The bottom panel's way to the colouring pictures, shown once the story has opened them.</summary>
    public Button? PaintButton { get; set; }

    /// <summary>The colour last applied to the selected part.</summary>
    public Color? SelectedColor { get; private set; }

    public bool IsPaletteVisible => Palette?.IsVisible() ?? false;

    public Color? ActiveSwatchColor => Palette?.ActiveColor;

    /// <summary>The part whose palette is open, 0 for none.</summary>
    public int SelectedPart => _paintSelected;

    public void ShowPalette(int paintingIndex, int itemId, Color? stored)
    {
        if (Palette is null)
        {
            return;
        }

        Palette.SetColors(paintingIndex, itemId);
        Palette.SetVisibleAnim(true, null);

        // A stored colour that the palette no longer offers starts on the first swatch.
        var index = stored is { } color ? Palette.GetColorIndex(color) : 0;
        Palette.SetInitialActive(Math.Max(index, 0));
    }

    public void HidePalette() => Palette?.SetVisibleAnim(false, null);

    public void SetPaletteInteractable(bool value) => Palette?.SetIntractable(value);

    public void ApplyColor(Color color, Action? callback)
    {
        SelectedColor = color;
        if (!_items.TryGetValue(_paintSelected, out var item))
        {
            callback?.Invoke();
            return;
        }

        ShowPart(_paintSelected, LocationData.REFERENCE_VARIANT_INDEX);
        Tween.KillAll(item);
        if (item.Color != Color.White)
        {
            item.Color = color;
            callback?.Invoke();
            return;
        }

        // A part still white fades into its first colour.
        item.Color = color with { A = 0 };
        var tween = item.ColorTo(color, TintSeconds).SetOwner(this).SetId(item);
        if (callback is not null)
        {
            tween.OnComplete(callback);
        }
    }

    /// <summary>A tap on the picture's background closes the palette without keeping a tried colour.</summary>
    public void OnPlaceClicked()
    {
        if (_paintSelected != 0)
        {
            DeselectPart();
        }
    }

    /// <summary>The story has opened the colouring pictures: the paint button shows, if their list has a window.</summary>
    public void UnlockPaint()
    {
        if (Mediator.UnlockPaintEvent() && PaintButton is not null && (PopupStack?.HasWindow(Glimmerdale.Game.UI.Framework.PopupsScoup.PaintEventPopup) ?? false))
        {
            PaintButton.Node.SetActive(true);
        }
    }

    private void BindPainting(PlayerModel model)
    {
        _panelsShown = false;
        TopPanel.SetActive(false);
        BottomPanel.SetActive(false);
        Chooser.SetActive(false);
        Mediator.OnPlayerInfoChanged();
        PaintingPanel?.Node.SetActive(true);
        PaintingPanel?.Initialize();
        if (Palette is not null)
        {
            Palette.onColorPicked = Mediator.OnColorSelected;
            Palette.onAcceptClicked = ApplyColorPreview;
            Palette.SetVisible(false);
        }

        LoadPainting(model.CurrentPaintLocation);
    }

    // Coloured parts show their white look in their colour; the rest stay pencil sketches with a slot each.
    private void LoadPainting(PaintLocation? painting)
    {
        var colors = painting?.progress?.ColorPairs() ?? [];
        for (var id = 1; id <= _data.GetMaxId(); id++)
        {
            var coloured = colors.TryGetValue(id, out var color);
            var variant = coloured ? LocationData.REFERENCE_VARIANT_INDEX : LocationData.DEFAULT_VARIANT_INDEX;
            _location.SetLocationVariant(id, variant);
            var path = _data.GetLocationPath(id, variant);
            if (path is null)
            {
                continue;
            }

            var item = MakeItem(Place, path);
            item.Color = coloured ? color : Color.White;
            item.AlphaHitThreshold = PartHitAlpha;
            _items[id] = item;
        }

        _location.SetVacantItems([]);
        ShowPaintSlots();
    }

    private void ShowPaintSlots()
    {
        foreach (var slot in _slots.Values)
        {
            Node.Destroy(slot);
        }

        _slots.Clear();
        foreach (var (id, item) in _items)
        {
            if (_location.GetLocationVariant(id) != LocationData.DEFAULT_VARIANT_INDEX && item.Node.GetComponent<LongTapItem>() is null)
            {
                var part = id;
                item.RaycastTarget = true;
                var hold = item.Node.AddComponent<LongTapItem>();
                hold.OnLongTap = () => OnPartSelected(part);
            }
        }

        foreach (var id in _location.GetVacantItemSlots())
        {
            if (!_items.TryGetValue(id, out var item))
            {
                continue;
            }

            var part = id;
            var button = MakeSlot(item.Node, id);
            button.OnClick.AddListener(() => OnPartSelected(part));
            _slots[id] = button.Node;
        }

        SpreadSlots();
    }

    // Parts nest (a door in a wall) and their boxes can share a centre. Smaller parts keep their "+" at the centre;
    // a larger part's "+" that would touch one already placed moves along its own part to the nearest free spot.
    private void SpreadSlots()
    {
        var placed = new List<Vector2>();
        foreach (var (id, slot) in _slots.OrderBy(pair => Area(pair.Key)).ThenBy(pair => pair.Key))
        {
            var rect = slot.RectTransform!;
            var size = rect.SizeDelta.X * Math.Abs(slot.Transform.LocalScale.X);
            var box = _items[id].Node.RectTransform!.SizeDelta;
            var centre = rect.AnchoredPosition;
            var free = SlotSpots(centre, box, size).FirstOrDefault(at => placed.TrueForAll(p => Vector2.Distance(p, at) >= size), centre);
            rect.AnchoredPosition = free;
            placed.Add(free);
        }
    }

    private float Area(int id) => _items[id].Node.RectTransform!.SizeDelta is var box ? box.X * box.Y : 0;

    // The centre first, then steps of one slot along the part's width, then along its height, all inside the part.
    private static IEnumerable<Vector2> SlotSpots(Vector2 centre, Vector2 box, float step)
    {
        yield return centre;
        for (var i = 1; step > 0 && i * step <= box.X / 2; i++)
        {
            yield return centre + new Vector2(i * step, 0);
            yield return centre - new Vector2(i * step, 0);
        }

        for (var i = 1; step > 0 && i * step <= box.Y / 2; i++)
        {
            yield return centre + new Vector2(0, i * step);
            yield return centre - new Vector2(0, i * step);
        }
    }

    // A second selection only ends the first, as in the city.
    private void OnPartSelected(int id)
    {
        if (_paintSelected != 0)
        {
            DeselectPart();
            return;
        }

        _paintSelected = id;
        SelectedColor = null;
        if (_slots.TryGetValue(id, out var slot))
        {
            slot.SetActive(false);
        }

        Mediator.OnPaintItemClicked(id);
        if (!IsPaletteVisible)
        {
            _paintSelected = 0;
        }
    }

    private void ApplyColorPreview()
    {
        if (_paintSelected == 0)
        {
            return;
        }

        Mediator.PaintAcceptClicked();
        if (Mediator.IsPartColoured(_paintSelected))
        {
            _location.SetLocationVariant(_paintSelected, LocationData.REFERENCE_VARIANT_INDEX);
        }

        DeselectPart();
    }

    private void DeselectPart()
    {
        var id = _paintSelected;
        Mediator.OnPaintingDeselected();
        _paintSelected = 0;
        var variant = _location.GetLocationVariant(id);
        if (variant == LocationData.DEFAULT_VARIANT_INDEX && _items.TryGetValue(id, out var item))
        {
            // A colour tried and not accepted leaves the part a sketch again.
            Tween.KillAll(item);
            ShowPart(id, variant);
            item.Color = Color.White;
        }

        ShowPaintSlots();
    }

    private void ShowPart(int id, int variant)
    {
        if (_items.TryGetValue(id, out var item) && _data.GetLocationPath(id, variant) is { } path)
        {
            item.Sprite = Resources.Load<Sprite>(path);
        }
    }
}
