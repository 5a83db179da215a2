namespace Glimmerdale.Game.Lobby;

/// <summary>Which look each item of the location on screen shows, and which build slots are offered.</summary>
public class LocationModel(LocationDataManager locationData)
{
    private const int MaxVacantSlots = 4;

    private readonly Dictionary<int, int> _locationVariants = [];
    private readonly LocationDataManager _locationData = locationData;

    // Shared with the player's saved record, so the save always holds the slots on screen.
    private List<int> _lastVacantItems = [];

    public int GetLocationVariant(int id) => _locationVariants.GetValueOrDefault(id);

    public void SetLocationVariant(int id, int variant)
    {
        _locationVariants[id] = variant;
        _lastVacantItems.Remove(id);
    }

    public void SetVacantItems(List<int> vacantItems) => _lastVacantItems = vacantItems;

    /// <summary>
    /// The build slots to offer: an open minigame slot keeps the whole offer until it is bought; otherwise the first
    /// four unbought, buildable items whose prerequisites are bought.
    /// </summary>
    public List<int> GetVacantItemSlots()
    {
        if (HasMinigameItems())
        {
            return _lastVacantItems;
        }

        _lastVacantItems.Clear();
        for (var id = 1; id <= _locationData.GetMaxId() && _lastVacantItems.Count < MaxVacantSlots; id++)
        {
            if (_locationData.IsValidId(id)
                && GetLocationVariant(id) == LocationData.DEFAULT_VARIANT_INDEX
                && ArePrerequesitesComplete(_locationData.GetItemDependencies(id))
                && _locationData.CanBuild(id))
            {
                _lastVacantItems.Add(id);
            }
        }

        return _lastVacantItems;
    }

    public bool HasMinigameItems()
    {
        var minigames = _locationData.GetMinigameIdentifiers();
        return _lastVacantItems.Any(minigames.Contains);
    }

    public bool ArePrerequesitesComplete(int[]? ids) =>
        ids is null || ids.All(id => GetLocationVariant(id) != LocationData.DEFAULT_VARIANT_INDEX);

    public int GetLocationEventItemId() => _locationData.GetLocationEventItemId();
}
