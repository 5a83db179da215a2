using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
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
        var item = new Node(ItemName, holder);
        var sprite = Resources.Load<Sprite>(IslandShopTable.DecorArtRoot + key);
        var size = sprite?.WorldSize ?? Vector2.One;

        // The outline is the picture again behind it, a little larger, in the selection's gold.
        var outline = new Node(Decoration.OutlineName, item);
        var glow = outline.AddComponent<SpriteRenderer>();
        glow.Sprite = sprite;
        glow.Pivot = StandingPivot;
        glow.Color = SelectionGold;
        glow.SortingOrder = RendererSortingOrder.OrderOf(SortingOrderType.ShopFoliage) - 1;
        outline.Transform.LocalScale = new Vector3(OutlineGrowth, OutlineGrowth, 1);
        outline.SetActive(false);

        var renderer = item.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Pivot = StandingPivot;
        var sorting = item.AddComponent<RendererSortingOrder>();
        sorting.m_currentOrderType = SortingOrderType.ShopFoliage;
        sorting.rendererRef = renderer;
        var area = item.AddComponent<BoxHitArea>();
        area.Size = size;
        area.Offset = new Vector2(0, size.Y * (0.5f - StandingPivot.Y));
        item.AddComponent<Decoration>();
        return holder;
    }

    private const float OutlineGrowth = 1.06f;

    private static readonly Color SelectionGold = new(1f, 0.84f, 0.3f, 0.9f);
}
