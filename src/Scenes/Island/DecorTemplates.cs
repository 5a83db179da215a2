using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Island;

namespace Glimmerdale.Scenes.Island;

/// <summary>
/// The island's decorations as templates, one per picture under the decor folder: a holder whose child is the item,
/// standing on the holder's origin, so that a drop zone scales the holder and a zoom or a flip the item.
/// </summary>
public static class DecorTemplates
{
    /// <summary>The item stands on its floor shadow, a little above the picture's lower edge.</summary>
    private static readonly Vector2 StandingPivot = new(0.5f, 0.04f);

    public const string ItemName = "Item";

    public static void Register()
    {
        foreach (var key in Keys())
        {
            Resources.RegisterTemplate(IslandShopTable.DecorTemplateRoot + key, () => Build(key));
        }
    }

    /// <summary>The keys of the decorations that have a picture.</summary>
    public static IEnumerable<string> Keys()
    {
        var folder = Path.Combine(Resources.ContentRoot, IslandShopTable.DecorArtRoot);
        return Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*.svg").Select(file => Path.GetFileNameWithoutExtension(file)).Order(StringComparer.Ordinal)
            : [];
    }

    private static Node Build(string key)
    {
        var holder = new Node(key);
        var item = new Node(ItemName);
        item.SetParent(holder, false);
        var renderer = item.AddComponent<SpriteRenderer>();
        renderer.Sprite = Resources.Load<Sprite>(IslandShopTable.DecorArtRoot + key);
        renderer.Pivot = StandingPivot;
        return holder;
    }
}
