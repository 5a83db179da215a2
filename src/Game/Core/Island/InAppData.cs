namespace Glimmerdale.Game.Core;

/// <summary>The size and price of a crystal-shop pack.</summary>
public class InAppData
{
    private int m_count;
    private float m_price;

    public InAppData()
    {
    }

    public InAppData(int count, float price)
    {
        m_count = count;
        m_price = price;
    }

    public int Count => m_count;

    public float Price => m_price;
}

/// <summary>A crystal-shop pack, by the plain number the shop stores for it.</summary>
public enum IAPPackType;

/// <summary>The crystal shop's packs: size and price by pack.</summary>
public class InAppDataInfoDitionary : SerializableDictionary<IAPPackType, InAppData>;
