using Newtonsoft.Json;

namespace Glimmerdale.Game.Lobby;

/// <summary>One look of a location's items; <see cref="items"/> is built after reading, never stored.</summary>
public class VariantsData
{
    public int id;
    public List<LocationItemData> data = [];

    [JsonIgnore]
    public Dictionary<int, LocationItemData> items = [];

    public void BuildLookup()
    {
        data = [.. data.OrderBy(item => item.id)];
        items = [];
        foreach (var item in data)
        {
            // A second entry of one id is a content fault; the first one stands.
            items.TryAdd(item.id, item);
        }
    }
}
