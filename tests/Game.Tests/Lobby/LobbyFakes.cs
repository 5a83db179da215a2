/*
 * Gives lobby tests a screen and a set of services that need no scene: calls are written to lists,
 * counters and flags, or ignored. A test hands a RecordingView and a RecordingServices to the code
 * under test, calls it, and then reads what was recorded. Work that would finish later is kept as
 * an action, except the colouring callback, which runs at once.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Lobby;
using Ornica.Models;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>A lobby screen that records what the rules asked of it.</summary>
public sealed class RecordingView : IMetaScreenView
{
    public List<EnvironmentalItemData> Shown { get; } = [];

    public List<PurchaseLocationAnimData> Purchases { get; } = [];

    public List<PurchaseLocationAnimData> Flashes { get; } = [];

    public void SetPlayerAvatar(Glimmerdale.Engine.Drawing.Sprite? sprite)
    {
    }

    public void SetPaintingPanelActive(bool value)
    {
    }

    /// <summary>
    /// Holds the callback of the latest purchase without running it, so a test decides when the
    /// prestige arrives; another purchase overwrites it.
    /// </summary>
    public Action? PendingPrestige { get; private set; }

    /// <summary>
    /// Stays null until SwitchPanels is called, which tells "not asked" apart from "asked to hide".
    /// </summary>
    public bool? PanelsVisible { get; private set; }

    public IReadOnlyList<string?> GetItemSprites(int itemId) => ["a", "b", "c"];

    public bool IsSelectionInCenter(int itemId) => false;

    public void SetItemsData(IReadOnlyList<EnvironmentalItemData> items, bool inCenter)
    {
        // Replaces the earlier items, so Shown holds the latest call alone, whereas Purchases and
        // Flashes keep growing.
        Shown.Clear();
        Shown.AddRange(items);
    }

    public void ShowSelectedPopup(int itemId)
    {
    }

    public void CreateAnimationBuyLobbyItem(PurchaseLocationAnimData data, Action? onPrestigeArrived)
    {
        Purchases.Add(data);
        PendingPrestige = onPrestigeArrived;
    }

    public void CreateFlashEventLocationItem(PurchaseLocationAnimData data) => Flashes.Add(data);

    public void SwitchPanels(bool visible) => PanelsVisible = visible;

    public void SetAnimationVisible(bool active)
    {
    }

    public void RefreshBalances(float progress)
    {
    }

    public bool IsPaletteVisible { get; private set; }

    /// <summary>The swatch the palette has on, as a test sets it.</summary>
    public Color? ActiveSwatchColor { get; set; }

    /// <summary>What each palette opening was asked to start on.</summary>
    public List<(int Painting, int Item, Color? Stored)> Palettes { get; } = [];

    public List<Color> Tints { get; } = [];

    public List<AudioKey> Sounds { get; } = [];

    public void ShowPalette(int paintingIndex, int itemId, Color? stored)
    {
        IsPaletteVisible = true;
        Palettes.Add((paintingIndex, itemId, stored));
    }

    public void HidePalette() => IsPaletteVisible = false;

    public void SetPaletteInteractable(bool value)
    {
    }

    public void ApplyColor(Color color, Action? callback)
    {
        Tints.Add(color);
        // Finishes the colouring inside the call, so whatever the rules do afterwards has happened
        // by the time ApplyColor returns.
        callback?.Invoke();
    }

    public void PlaySound(AudioKey key) => Sounds.Add(key);
}

/// <summary>Windows and signals of the lobby, recorded by name.</summary>
public sealed class RecordingServices(int levels = 40) : ILobbyServices
{
    public List<string> Opened { get; } = [];

    public List<object[]> Parameters { get; } = [];

    public int VipUpdates { get; private set; }

    public void OpenPopup(string name, params object[] parameters)
    {
        // Opened and Parameters grow together, so the same index in both describes one popup.
        Opened.Add(name);
        Parameters.Add(parameters);
    }

    /// <summary>
    /// The count comes from the constructor, 40 unless a test says otherwise, whatever the model
    /// holds.
    /// </summary>
    public int LevelCount(PlayerModel model) => levels;

    public bool TellIfLevelRefused(PlayerModel model) => false;

    public void FireUpdateVip() => VipUpdates++;

    public void FireLocationClear()
    {
    }

    public void FireMarkTessaTimerEnds()
    {
    }

    public void ShowBoosterTutor()
    {
    }

    public int Reloads { get; private set; }

    public List<Action> Delayed { get; } = [];

    public void ReloadLobby() => Reloads++;

    /// <summary>
    /// Keeps the action and drops the delay: nothing runs by itself, and a test counts the entries
    /// or invokes them.
    /// </summary>
    public void After(float seconds, Action action) => Delayed.Add(action);
}
