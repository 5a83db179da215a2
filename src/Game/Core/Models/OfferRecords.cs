namespace Ornica.Models;

/// <summary>A timed reward's state, by its tag.</summary>
public class TimedRewardData
{
    public string? tag;
    public int rewardIdx;
    public DateTime lastTimeCollected;
}

/// <summary>The daily reward's state.</summary>
public class DailyRewardData
{
    public int lastRewardIndex;
    public DateTime lastTimeCollected;
    public DateTime firstInit;
}

/// <summary>The state of the three-part offer.</summary>
public class PartyForThreeData
{
    public int lastRewardIndex;
    public DateTime lastTimeShowed;
    public DateTime firstInit;
    public PartyPack? currentPack;
    public List<int>? activePacksId;
    public List<int>? finishedPacksId;
}

/// <summary>One pack of the three-part offer and which of its parts are open.</summary>
public class PartyPack
{
    public int id;
    public bool firstPartOpened;
    public bool secondPartOpened;
    public bool thirdPartOpened;
}

/// <summary>The state of the bundle offer.</summary>
public class BundlePackData
{
    public bool packCollected;
    public int gameEnterCount;
    public DateTime lastTimeShowed;
    public DateTime firstInit;
}

/// <summary>The kind of the last real-money purchase.</summary>
public struct PlayerPurchase
{
    public int id;
    public bool isBooster;

    public PlayerPurchase(int id, bool isBooster)
    {
        this.id = id;
        this.isBooster = isBooster;
    }
}
