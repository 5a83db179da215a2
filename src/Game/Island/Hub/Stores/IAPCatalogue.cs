using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Ornica.Meta.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>A pack's good and how much of it the pack holds.</summary>
public class IAPItem
{
    public IAPType MainCurrencyType { get; set; }

    public int MainCurrencyCount { get; set; }
}

/// <summary>A good and its amount, as older catalogues listed them.</summary>
public class IAPItemInfo
{
    public IAPType CurrencyType { get; set; }

    public int Count { get; set; }
}

/// <summary>The sticker on a pack: its picture (none for a pack without one) and its term below "Sticker/".</summary>
public class StickerData
{
    public Sprite? StickerSprite { get; set; }

    public string StitckerTerm { get; set; } = "";
}

/// <summary>One pack of the crystal store: its product, whether it is a special offer, its sticker, picture and main good.</summary>
public class IAPBaseItem
{
    public string ProductName { get; set; } = "";

    public bool IsBoughtOnce { get; set; }

    public StickerData StickerData { get; set; } = new();

    public Sprite? ProductImage { get; set; }

    public IAPItem MainIAPItem { get; set; } = new();
}

/// <summary>A pack with extra goods shown beside its main one.</summary>
public class IAPCombinedItem : IAPBaseItem
{
    public List<IAPItem> IapItemsList { get; set; } = [];
}

/// <summary>The island's crystal store catalogue: the goods' icons, the combined packs and the single packs, in store order.</summary>
public class IAPData
{
    public const string ResourcePath = "GamePlaySO/IAPData/IAPData";

    public IAPIconsDictioanry CurrenciesSpritesDictionary { get; set; } = [];

    public List<IAPCombinedItem> CombinedIAPItemsList { get; set; } = [];

    public List<IAPBaseItem> BaseIAPItemsList { get; set; } = [];
}

/// <summary>The older price table of the crystal store: each numbered pack's amount and price.</summary>
public class InAppDataInfo
{
    public const string ResourcePath = "GamePlaySO/InAppDataInfo";

    public InAppDataInfoDitionary m_inAppInfoDitionary = [];

    public InAppData GetInAppDataInfo(IAPPackType type)
    {
        try
        {
            return m_inAppInfoDitionary[type];
        }
        catch (KeyNotFoundException error)
        {
            Engine.Log.Error("Can`t get InApp " + type + "  info  ---" + error.Message);
            throw;
        }
    }
}
