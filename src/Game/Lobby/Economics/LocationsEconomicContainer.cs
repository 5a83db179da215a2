using Ornica.Models;

namespace Glimmerdale.Game.Lobby;

/// <summary>The prices and Prestige rewards of every item of every location, as shipped in "Parameters/Economics".</summary>
public class LocationsEconomicContainer
{
    public const string ResourcePath = "Parameters/Economics";

    public List<EconomicsLobbyContainer> lobbyContainer = [];

    /// <summary>The first entry of the location, or null when the table has none.</summary>
    public EconomicsLobbyContainer? GetLocation(string locationName) =>
        lobbyContainer.FirstOrDefault(entry => entry.LocationName == locationName);
}

/// <summary>One location's items, in id order: item n is the entry at position n - 1.</summary>
public class EconomicsLobbyContainer
{
    public string LocationName = "";
    public List<ObjectData> ObjectsData = [];

    /// <summary>The item by its position; the id stored inside is only informative.</summary>
    public ObjectData? GetItem(int itemId) =>
        itemId >= 1 && itemId <= ObjectsData.Count ? ObjectsData[itemId - 1] : null;
}

/// <summary>What buying an item first costs and earns; the first reward is the Prestige shown for it.</summary>
public class ObjectData
{
    public int ItemId;
    public List<Currency> PriceList = [];
    public List<Currency> RewardList = [];

    /// <summary>The Prestige shown in the chooser and granted for a story item.</summary>
    public int ShownPrestige => RewardList.Count > 0 ? RewardList[0].Value : 0;
}

/// <summary>An amount of one currency.</summary>
public class Currency
{
    public CurrencyType Type;
    public int Value;

    public Currency()
    {
    }

    public Currency(CurrencyType type, int value)
    {
        Type = type;
        Value = value;
    }
}
