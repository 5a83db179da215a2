namespace Ornica.Models.Data;

/// <summary>The player's progress in one story location: prestige, chosen item variants and levels played.</summary>
public class LocationProgress
{
    public bool IsActivated;
    public int Prestige;
    public Dictionary<int, int> VariantsChosen = [];
    public List<int> VacantItems = [];
    public int LocationEventChoice;
    public int Match3Levels = 1;

    public LocationProgress()
    {
    }

    public LocationProgress(bool isActivated) => IsActivated = isActivated;

    /// <summary>Sets the item's chosen variant, adding the item when it is new.</summary>
    public void ChooseItem(int itemId, int variantIndex) => VariantsChosen[itemId] = variantIndex;

    /// <summary>Whether the item has a chosen variant.</summary>
    public bool IsItemBought(int itemId) => VariantsChosen.ContainsKey(itemId);

    /// <summary>Whether the item's chosen variant is this one.</summary>
    public bool IsVariantChosen(int itemId, int variantIndex) =>
        VariantsChosen.TryGetValue(itemId, out var chosen) && chosen == variantIndex;
}
