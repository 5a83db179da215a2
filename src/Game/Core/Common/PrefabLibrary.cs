using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core;

/// <summary>A template under a key.</summary>
public class PrefabItem
{
    public string Key = "";
    public Node? Value;
}

/// <summary>Templates looked up by key.</summary>
public class PrefabLibrary
{
    public List<PrefabItem> Prefabs = [];

    /// <summary>The template of the first item with exactly this key, or null.</summary>
    public Node? GetPrefabByKey(string key) => Prefabs.Find(item => string.Equals(item.Key, key, StringComparison.Ordinal))?.Value;
}
