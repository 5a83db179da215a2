namespace Glimmerdale.Game.Island;

/// <summary>What one feeding of the birds pays, and how long the birds stay full.</summary>
public class BirdsFeedingData
{
    private Ornica.Meta.ScriptableObjects.Wallet.CurrencyType m_awardCurrency;
    private int m_awardAmount;
    private int m_feedingCooldownInHours;

    public Ornica.Meta.ScriptableObjects.Wallet.CurrencyType AwardCurrency { get => m_awardCurrency; set => m_awardCurrency = value; }

    public int AwardAmount { get => m_awardAmount; set => m_awardAmount = value; }

    public int FeedingCooldownInHours { get => m_feedingCooldownInHours; set => m_feedingCooldownInHours = value; }
}
