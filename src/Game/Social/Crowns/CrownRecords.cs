using Glimmerdale.Game.Core;
using Ornica.Meta.ScriptableObjects.Locations;

namespace Glimmerdale.Game.Social.Crowns;

/// <summary>One level's best result: the crowns it earned and the score that gave them.</summary>
public class CrownProgress
{
    public int Level;
    public int Crowns;
    public int Score;
}

/// <summary>The crown the player chose to show on an island location.</summary>
public class CrownForLocation
{
    public CrownType Type;
    public LocationType Location;

    public CrownForLocation Clone() => new() { Type = Type, Location = Location };
}

/// <summary>One level's result as the server keeps it.</summary>
public class LevelCrownsDataObject
{
    public int level;
    public int score;
    public int crowns;
}
