using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;

namespace Glimmerdale.Game.Lobby;

/// <summary>What the lobby's rules ask of the lobby screen: the chooser, the panels and the purchase animations.</summary>
public interface IMetaScreenView
{
    /// <summary>The pictures of the item's three choosable looks, in order.</summary>
    IReadOnlyList<string?> GetItemSprites(int itemId);

    bool IsSelectionInCenter(int itemId);

    void SetItemsData(IReadOnlyList<EnvironmentalItemData> items, bool inCenter);

    void ShowSelectedPopup(int itemId);

    /// <summary>Plays the purchase; the callback runs about a second in, and only when Prestige was earned.</summary>
    void CreateAnimationBuyLobbyItem(PurchaseLocationAnimData data, Action? onPrestigeArrived);

    /// <summary>Shows the story item appearing and the bar filling, without a price.</summary>
    void CreateFlashEventLocationItem(PurchaseLocationAnimData data);

    void SwitchPanels(bool visible);

    /// <summary>The bottom buttons slide away while the story animates the lobby, and come back after.</summary>
    void SetAnimationVisible(bool active);

    /// <summary>The top panel's avatar shows a new picture.</summary>
    void SetPlayerAvatar(Glimmerdale.Engine.Drawing.Sprite? sprite);

    /// <summary>The colouring panel shows, while the colouring mode is on.</summary>
    void SetPaintingPanelActive(bool value);

    void RefreshBalances(float progress);

    /// <summary>Whether the colouring picture's palette is up.</summary>
    bool IsPaletteVisible { get; }

    /// <summary>The colour of the palette's swatch that is switched on, if any.</summary>
    Color? ActiveSwatchColor { get; }

    /// <summary>Shows the palette of a part, with the swatch of its stored colour on (the first one without).</summary>
    void ShowPalette(int paintingIndex, int itemId, Color? stored);

    void HidePalette();

    void SetPaletteInteractable(bool value);

    /// <summary>Tints the selected part; a part still white fades into the colour. The callback runs at the end.</summary>
    void ApplyColor(Color color, Action? callback);

    void PlaySound(AudioKey key);
}
