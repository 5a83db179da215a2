using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core;

/// <summary>The four top lists a top window switches between.</summary>
public enum TopTabType
{
    World = 0,
    Country = 1,
    Friends = 2,
    Weekend = 3,
}

/// <summary>A row of a top list.</summary>
public class TopItem : Component;

/// <summary>One tab of a top window: which list it shows and its rows.</summary>
public class TopTab
{
    public TopTabType TabType { get; private set; }

    public List<TopItem> TopItemsList { get; private set; } = [];
}
