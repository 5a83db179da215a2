using System.Numerics;
using Glimmerdale.Game.Lobby;

namespace Glimmerdale.Game.Island;

/// <summary>
/// The description file of one furnishable item of the earlier location screen: its identity, the pictures of each of
/// its looks and of their glow, and the look shown before any is chosen.
/// </summary>
public class InteractiveObject
{
    public InteractiveObjectSettings info = new();
    public List<InteractiveObjectInfo> variants = [];
    public List<InteractiveObjectInfo> variantsGlow = [];
    public bool hasDefaultState;
    public InteractiveObjectInfo? defaultStateVariant;
    public InteractiveObjectInfo? defaultStateVariantGlow;
}

/// <summary>An item's identity: its location, its name without the id prefix and its two-digit id.</summary>
public class InteractiveObjectSettings
{
    public int locationId;
    public string name = "";
    public int itemId;
    public bool active = true;
    public bool stateinmiddle;
}

/// <summary>One look of an item: where its view stands, its icon's picture name and its pictures, one per picture slot.</summary>
public class InteractiveObjectInfo
{
    public Vector2 variantPosition;
    public string? interactiveCustomMiniature;
    public List<InteractiveObjectData> interactiveObjects = [];
}

/// <summary>One picture of a look: its name, its place and size within the item.</summary>
public class InteractiveObjectData
{
    public string interactiveObjectName = "";
    public Vector2 position;
    public Vector2 size;
    public List<Currency> priceList = [];
    public List<Currency> giveList = [];
}
