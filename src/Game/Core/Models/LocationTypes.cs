namespace Ornica.Models;

/// <summary>The main story's locations, indexing <see cref="PlayerModel.LocationsProgress"/>.</summary>
public enum LocationType
{
    Tahoe = 0,
    Hawaii = 1,
    Brittany = 2,
    London = 3,
    Bali = 4,
    Dubai = 5,
    Christmas = 6,
}

/// <summary>The split-test group of the player.</summary>
public enum SplitTestGroupType
{
    None = -1,
    A = 0,
    B = 1,
}

/// <summary>The MarkTessa event's locations, indexing <see cref="PlayerModel.MarkTessaEventProgress"/>.</summary>
public enum MarkTessaEventLocationType
{
    None = -1,
    NewYork = 0,
    Miami = 1,
    Paris = 2,
    Philippines = 3,
    Bahamas = 4,
    Beijing = 5,
    Tokyo = 6,
}

/// <summary>The Christmas event's one location.</summary>
public enum ChristmasLocationType
{
    None = -1,
    SantaHouse = 0,
}

/// <summary>The location of Tessa's day.</summary>
public enum TessasDayLocationType
{
    None = -1,
    Love = 0,
}

/// <summary>Outcome codes of saves and server requests.</summary>
public enum WrapperMessage
{
    Null = 0,
    DataNullOrEmpty = 1,
    Success = 2,
    Error = 3,
}
