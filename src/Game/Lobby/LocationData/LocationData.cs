namespace Glimmerdale.Game.Lobby;

/// <summary>The shipped description of one location: its item looks, story item and build rules.</summary>
public class LocationData
{
    /// <summary>The look of an item before it is bought.</summary>
    public const int DEFAULT_VARIANT_INDEX = 0;

    /// <summary>The first choosable look; its item list is the location's reference list.</summary>
    public const int REFERENCE_VARIANT_INDEX = 1;

    public const int VIP_VARIANT_INDEX = 2;

    public int locationId;
    public int locationEventItem;
    public string locationIconPrefab = "";
    public List<int> minigameIdentifiers = [];
    public List<VariantsData> variantsData = [];
    public List<int> eventPrerequesites = [];

    /// <summary>The pictures of the story told when the place opens, in order; a place without them opens at once.</summary>
    public List<string> introPages = [];

    /// <summary>Sorts each variant's items by id and builds the lookups; run once after reading.</summary>
    public void BuildLookups()
    {
        foreach (var variant in variantsData)
        {
            variant.BuildLookup();
        }
    }

    public VariantsData? GetVariant(int index) =>
        index >= 0 && index < variantsData.Count ? variantsData[index] : null;
}
