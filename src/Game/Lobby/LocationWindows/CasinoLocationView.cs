/*
 * Turns taps on a row of toggles and two buttons into events, and paints the tiles from the states
 * it is handed. Initialize wires one listener per tile, and Dispose removes them. SetItemsState
 * resets every tile, while OnLocationChosen reacts to single taps. Both share _chosenItem, which
 * holds the last tapped tile for a short while so that a second tap can be told from a first.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Ornica.UI;

namespace Glimmerdale.Game.Lobby;

/// <summary>A row of location tiles with a description, back and load; a double tap on a tile loads it too.</summary>
public class CasinoLocationView : ABaseBigPopupView
{
    public const float DoubleClickDuration = 0.5f;
    private const float LockFade = 0.15f;

    public Button backButton = null!;
    public Button loadButton = null!;
    public CasinoLocationItem[] locationItems = [];
    public ScrollByButtons? _scroll;
    public Label? _description;

    /// <summary>
    /// Index of the tile whose tap may still become a double tap, or -1 when none is waiting.
    /// </summary>
    private int _chosenItem = -1;
    private readonly List<(Toggle Toggle, Action<bool> Listener)> _toggleListeners = [];

    public event Action? BackClickedEvent;

    public event Action? LoadClickedEvent;

    public event Action<int>? SelectedLocationEvent;

    public override void Initialize()
    {
        base.Initialize();
        backButton.OnClick.AddListener(RaiseBack);
        loadButton.OnClick.AddListener(RaiseLoad);
        for (var i = 0; i < locationItems.Length; i++)
        {
            // Each listener needs its own copy: a lambda that captured i would see the loop's
            // final value, locationItems.Length, at every tap.
            var index = i;
            Action<bool> listener = on => OnLocationChosen(index, on);
            locationItems[i].Toggle.OnValueChanged.AddListener(listener);
            _toggleListeners.Add((locationItems[i].Toggle, listener));
        }

        _chosenItem = -1;
    }

    public override void Dispose()
    {
        backButton.OnClick.RemoveAllListeners();
        loadButton.OnClick.RemoveAllListeners();
        foreach (var (toggle, _) in _toggleListeners)
        {
            toggle.OnValueChanged.RemoveAllListeners();
        }

        _toggleListeners.Clear();
        base.Dispose();
    }

    public virtual void SetItemsState(bool[] available, int currentLocationIndex, bool newLocation)
    {
        _chosenItem = -1;
        for (var i = 0; i < locationItems.Length; i++)
        {
            // Tiles beyond the end of the array count as locked, so the row may be longer than the
            // progress list.
            var open = i < available.Length && available[i];
            var tile = locationItems[i];
            tile.Init(open);
            // Only the last tile can get the sign here. It goes up after Init and before
            // SetActive, so that a plain CasinoLocationItem skips its highlight.
            if (newLocation && open && i == locationItems.Length - 1)
            {
                tile.ShowComingSoon();
            }

            tile.SetActive(open && i == currentLocationIndex);
        }

        if (currentLocationIndex != -1 && currentLocationIndex < locationItems.Length)
        {
            // Switched on silently: a notified change would reach OnLocationChosen and count as a
            // first tap.
            locationItems[currentLocationIndex].Toggle.SetIsOnWithoutNotify(true);
            FocusOn(Math.Max(currentLocationIndex, 0));
        }

        _chosenItem = -1;
        loadButton.Interactable = available.Any(open => open);
    }

    public void SetIcons(IReadOnlyList<Sprite?> sprites)
    {
        for (var i = 0; i < locationItems.Length && i < sprites.Count; i++)
        {
            locationItems[i].SetSprite(sprites[i]);
        }
    }

    public void SetDescription(string localizationKey)
    {
        if (_description is not null)
        {
            _description.Text = string.IsNullOrEmpty(localizationKey) ? string.Empty : Localization.Get(localizationKey);
        }
    }

    public void FocusOn(int idx) => _scroll?.ScrollToItem(idx);

    public override void Appear()
    {
        foreach (var tile in locationItems)
        {
            FadeLock(tile, 1f);
        }

        base.Appear();
    }

    public override void Disappear()
    {
        // A tile tapped just before closing goes back to its resting look; SendAnimCompleted
        // highlights it again if the view is visible and the tap is still remembered.
        if (_chosenItem >= 0 && _chosenItem < locationItems.Length)
        {
            locationItems[_chosenItem].SetActive(false);
        }

        foreach (var tile in locationItems)
        {
            FadeLock(tile, 0f);
        }

        base.Disappear();
    }

    public override void SendAnimCompleted()
    {
        base.SendAnimCompleted();
        if (IsVisible() && _chosenItem >= 0 && _chosenItem < locationItems.Length)
        {
            locationItems[_chosenItem].SetActive(true);
        }
    }

    /// <summary>A tile switched on or off; the same tile twice within half a second loads it.</summary>
    public void OnLocationChosen(int index, bool on)
    {
        // Toggles that change while the view is hidden are not taps, so they raise no events.
        if (!Node.ActiveInHierarchy)
        {
            return;
        }

        if (on)
        {
            if (index == locationItems.Length - 1)
            {
                // The last tile is the slot of the places still to come: it shows its sign and never loads.
                locationItems[index].ShowComingSoon();
                SetDescription(string.Empty);
            }
            else
            {
                // Selection is raised before loading, so the mediator already holds this index
                // when LoadClickedEvent arrives.
                SelectedLocationEvent?.Invoke(index);
                // Tile 2 switched on at 0 s is remembered; on again at 0.3 s it matches and loads.
                // Had the second come at 0.6 s, the reset below would have put _chosenItem back to
                // -1 and it would count as a first tap.
                if (index == _chosenItem)
                {
                    LoadClickedEvent?.Invoke();
                }

                _chosenItem = index;
                After(DoubleClickDuration, () => _chosenItem = -1);
            }
        }

        // Reached for on and off alike, so the tile being left loses its highlight as well.
        locationItems[index].SetActive(on);
    }

    private static void FadeLock(CasinoLocationItem tile, float alpha)
    {
        // Only a lock that is showing, and has a graphic in it, is faded.
        if (tile.GetLock() is { ActiveSelf: true } locked && locked.GetComponentInChildren<Graphic>() is { } graphic)
        {
            graphic.FadeTo(alpha, LockFade).SetOwner(tile);
        }
    }

    private void RaiseBack() => BackClickedEvent?.Invoke();

    private void RaiseLoad() => LoadClickedEvent?.Invoke();
}
