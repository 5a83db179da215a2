using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Ornica.Models;

namespace Glimmerdale.Game.Lobby;

public partial class MetaScreenView
{
    private const float PartHitAlpha = 0.5f;

    private readonly Dictionary<int, Vector2> _slotHomes = [];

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
    public int SelectedPart => LocationController.IsItemSelected ? LocationController.CurrentSelectedItemId : 0;

    public void ShowPalette(int paintingIndex, int itemId, Color? stored)
    {
        if (Palette is null)
        {
            return;
        }

        Palette.SetColors(paintingIndex, itemId);
        Palette.SetVisibleAnim(true, null);

        // A fresh part starts on the first swatch; a stored colour that the palette no longer offers leaves every
        // swatch off, so nothing stands chosen that the player did not choose.
        var index = stored is { } color ? Palette.GetColorIndex(color) : 0;
        Palette.SetInitialActive(index);
    }

    public void HidePalette() => Palette?.SetVisibleAnim(false, null);

    public void SetPaletteInteractable(bool value) => Palette?.SetIntractable(value);

    /// <summary>Tints the selected part in its white look; the look is kept only when the colour is accepted.</summary>
    public void ApplyColor(Color color, Action? callback)
    {
        SelectedColor = color;
        LocationController.SetPreviewVariant(0);
        LocationController.SetColor(color, callback);
    }

    /// <summary>A tap on the place's background ends a selection, as a tap on an item does.</summary>
    public void OnPlaceClicked() => LocationController.OnItemClicked();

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
        LocationController.SetVariants(colors.Keys.ToDictionary(id => id, _ => LocationData.REFERENCE_VARIANT_INDEX));
        foreach (var (id, color) in colors)
        {
            LocationController.SetColor(id, color, null);
        }

        foreach (var item in LocationController.itemController.Items.Values)
        {
            item.GetSelectionSprites()[0].AlphaHitThreshold = PartHitAlpha;
        }

        SpreadSlots(LocationController.SetAvailibleSlots());
    }

    // Parts nest (a door in a wall) and their boxes can share a centre. Smaller parts keep their "+" at the centre;
    // a larger part's "+" that would touch one already placed moves along its own part to the nearest free spot.
    private void SpreadSlots(List<int> shown)
    {
        var placed = new List<Vector2>();
        foreach (var id in shown.OrderBy(Area).ThenBy(id => id))
        {
            if (LocationController.GetLocationIconItemById(id) is not { } rect || LocationController.GetLocationItemById(id) is not { } item)
            {
                continue;
            }

            var home = _slotHomes.TryGetValue(id, out var at) ? at : _slotHomes[id] = rect.AnchoredPosition;
            var size = rect.SizeDelta.X * Math.Abs(rect.LocalScale.X);
            var box = item.Node.RectTransform!.SizeDelta;
            var free = SlotSpots(home, box, size).FirstOrDefault(spot => placed.TrueForAll(p => Vector2.Distance(p, spot) >= size), home);
            rect.AnchoredPosition = free;
            placed.Add(free);
        }
    }

    private float Area(int id) => LocationController.GetLocationItemById(id)?.Node.RectTransform?.SizeDelta is { } box ? box.X * box.Y : 0;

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

    // The palette's accept keeps the colour; a part the mediator left without one keeps its sketch.
    private void ApplyColorPreview()
    {
        if (!LocationController.IsItemSelected)
        {
            return;
        }

        var part = LocationController.CurrentSelectedItemId;
        PaintAcceptClicked?.Invoke();
        if (!Mediator.IsPartColoured(part))
        {
            LocationController.DeselectItem();
            return;
        }

        SpreadSlots(LocationController.ApplyPreviewVariant(true));
    }
}
