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
    void PlayPurchaseAnimation(PurchaseLocationAnimData data, Action? onPrestigeArrived);

    /// <summary>Shows the story item appearing and the bar filling, without a price.</summary>
    void CreateFlashEventLocationItem(PurchaseLocationAnimData data);

    void SwitchPanels(bool visible);

    void RefreshBalances(float progress);
}
