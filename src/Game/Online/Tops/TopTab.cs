namespace Glimmerdale.Game.Core;

/// <summary>The four top lists a top window switches between.</summary>
public enum TopTabType
{
    World = 0,
    Country = 1,
    Friends = 2,
    Weekend = 3,
}
