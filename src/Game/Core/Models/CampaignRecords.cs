namespace Ornica.Models.Data;

/// <summary>The kind of lives campaign the player is making.</summary>
public enum CampaignType
{
    Nope = 0,
    AskLife = 1,
    SendLife = 2,
}

/// <summary>A friend in a lives campaign, with the moment until which they stay hidden (ticks; 0 in the friends' lists).</summary>
public class CampaignLifeDataItem
{
    public string? playerID;
    public long time;

    public CampaignLifeDataItem()
    {
    }

    public CampaignLifeDataItem(string? PlayerID, long Time)
    {
        playerID = PlayerID;
        time = Time;
    }
}
