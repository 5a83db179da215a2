using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.Shop.Store;

/// <summary>One line of a pack's contents: a picture and the amount as shown.</summary>
public sealed class RewardData
{
    public Sprite? sprite;
    public string amount = "";

    public RewardData()
    {
    }

    public RewardData(Sprite? sprite, string amount)
    {
        this.sprite = sprite;
        this.amount = amount;
    }
}

/// <summary>The reference prices by which the store finds the packs next above the last one bought.</summary>
public sealed class ItemCostReference
{
    public float[] chestPrices = [];
    public float[] boosterPrices = [];
}
