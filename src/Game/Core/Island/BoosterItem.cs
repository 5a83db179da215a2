using Ornica.Meta.ScriptableObjects.Wallet;
using Ornica.ScriptableObjects.Wallet;

namespace Ornica.Meta.ScriptableObjects.GameCurrensy;

/// <summary>A booster's stock in the island wallet, with its price and id.</summary>
public class BoosterItem : CurrencyItem
{
    private int m_cost;
    private int m_id;
    private BoostersType m_boosterType;

    public BoosterItem()
    {
    }

    public BoosterItem(BoostersType type, int id, int cost)
    {
        m_boosterType = type;
        m_id = id;
        m_cost = cost;
    }

    /// <summary>The player chose the booster for the next level.</summary>
    public bool UserWantsToActivateThis;

    public BoostersType BoosterType => m_boosterType;

    public int Cost
    {
        get => m_cost;
        set => m_cost = value;
    }

    public int Id => m_id;

    /// <summary>The stock's worth: cost times amount.</summary>
    public int GetBoostersAmount() => Cost * Amount;
}
