using Glimmerdale.Engine;
using Glimmerdale.Game.Lobby.Tutorial;

namespace Glimmerdale.Game.Lobby;

public partial class MetaScreenMediator
{
    private Color? _appliedColor;

    /// <summary>Opens the palette for a part of the picture, on the swatch of its stored colour or the first one.</summary>
    public void OnPaintItemClicked(int itemId)
    {
        if (!_model.PaintingActive || _view.IsPaletteVisible)
        {
            return;
        }

        _selectedItemId = itemId;
        _appliedColor = null;
        _view.ShowPalette(_model.PaintingIndex, itemId, StoredColor(itemId));
    }

    /// <summary>A swatch was picked: the part takes the colour, and the palette waits until it has.</summary>
    public void OnColorSelected(Color color)
    {
        _view.SetPaletteInteractable(false);
        _appliedColor = color;
        _view.ApplyColor(color, () => _view.SetPaletteInteractable(true));
    }

    /// <summary>
    /// Stores the colour of the swatch that is on for the selected part, saves and tells the story. The palette opens
    /// with a swatch on but no pick reported, so the swatch, not the last tint, is what the player accepts.
    /// </summary>
    public void PaintAcceptClicked()
    {
        var progress = _model.CurrentPaintLocation?.progress;
        var color = _view.ActiveSwatchColor ?? _appliedColor;
        if (progress is null || color is not { } chosen)
        {
            return;
        }

        if (_appliedColor != chosen)
        {
            _view.ApplyColor(chosen, null);
        }

        progress.SetValue(_selectedItemId, chosen);
        SavePlayerModel();
        _view.PlaySound(Glimmerdale.Game.Core.Audio.AudioKey.PaintItem);
        _services.FireUpdateVip();
    }

    /// <summary>The palette closed without an accept: a coloured part takes its stored colour back.</summary>
    public void OnPaintingDeselected()
    {
        if (StoredColor(_selectedItemId) is { } stored && stored != _appliedColor)
        {
            _view.ApplyColor(stored, null);
        }

        _appliedColor = null;
        _view.HidePalette();
    }

    private Color? StoredColor(int itemId) =>
        _model.CurrentPaintLocation?.progress is { } progress && progress.TryGetValue(itemId, out var color) ? color : null;

    /// <summary>Whether a part of the picture on screen has a stored colour.</summary>
    public bool IsPartColoured(int itemId) => StoredColor(itemId) is not null;

    /// <summary>The colouring pictures' list, from the bottom panel's button or on coming back from a picture.</summary>
    public void OpenPaintEventPopup() => _services.OpenPopup(Glimmerdale.Game.UI.Framework.PopupsScoup.PaintEventPopup);

    /// <summary>The bottom panel's paint button: the panels step aside for the list.</summary>
    public void OnPaintEventClicked()
    {
        Glimmerdale.Game.Shop.Analytics.AnalyticsManager.SendCustomEvent("painting_selection_opened", null,
            Glimmerdale.Game.Shop.Analytics.AnalyticSystemId.Custom, Glimmerdale.Game.Shop.Analytics.AnalyticSystemId.DevToDev);
        _view.SwitchPanels(false);
        OpenPaintEventPopup();
    }

    /// <summary>
    /// The colouring pictures stay open across restarts: the flag lives in memory only, and the story chain that sets it
    /// plays once, so a chain on record that opened them opens them again when the lobby starts.
    /// </summary>
    public void RestorePaintUnlock(TutorData steps)
    {
        if (!_model.TessaPaintEnabled && _model.TutorialChains is { Count: > 0 } done
            && steps.DoneChainCalls(nameof(CasinoTutorialController.UnlockPaintEvent), done))
        {
            _model.TessaPaintEnabled = true;
        }
    }

    /// <summary>The story opens the colouring pictures; not while an event has the lobby.</summary>
    public bool UnlockPaintEvent()
    {
        if (_model.IsActiveAnyEvent())
        {
            return false;
        }

        _model.TessaPaintEnabled = true;
        return true;
    }
}
