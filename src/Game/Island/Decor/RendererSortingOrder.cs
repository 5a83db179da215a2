using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.Island;

/// <summary>The drawing order of island scenery, back to front.</summary>
public enum SortingOrderType
{
    BG = 0,
    LevelDecor = 1,
    ShopPlacezone = 2,
    ShopFoliage = 3,
    ShopProps = 4,
    Quest = 5,
    Birds = 6,
    FG = 7,
}

/// <summary>Sets a scenery element's drawing order by its kind, plus an offset within the kind.</summary>
public sealed class RendererSortingOrder : Component
{
    /// <summary>Each kind draws ten orders above the one behind it.</summary>
    private const int OrdersPerKind = 10;

    public SortingOrderType m_currentOrderType;
    public int finalOrder;
    public int orderOffset;
    public Dictionary<SortingOrderType, int> m_ordersDictionary = [];
    public string _sortingLayer = "Default";
    public SpriteRenderer? rendererRef;

    public static int OrderOf(SortingOrderType type) => (int)type * OrdersPerKind;

    public override void OnEnabled()
    {
        rendererRef ??= Node.GetComponent<SpriteRenderer>();
        foreach (var type in Enum.GetValues<SortingOrderType>())
        {
            m_ordersDictionary[type] = OrderOf(type);
        }

        Apply();
    }

    public void SetOrderLayer(SortingOrderType layer)
    {
        m_currentOrderType = layer;
        Apply();
    }

    private void Apply()
    {
        finalOrder = OrderOf(m_currentOrderType) + orderOffset;
        if (rendererRef is not null)
        {
            rendererRef.SortingOrder = finalOrder;
        }
    }
}
