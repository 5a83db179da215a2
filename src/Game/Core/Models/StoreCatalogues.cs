/*
 * Holds two catalogues as in-memory lists and dictionaries: the store's, with icons by currency or
 * booster and products by tab, and that of gifts for friends. Icon lookups answer a missing key
 * with a logged error and null, while gift lookups go by position and throw on an index outside
 * the lists. Both catalogues also report the size of their largest tab.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Ornica.ScriptableObjects.Wallet;

namespace Ornica.Models;

/// <summary>The store's catalogue: the icon of each currency and booster, and the store's tabs.</summary>
public class InAppStoreAssets
{
    public CurrencySpritesDictionary m_currencySpritesDictionary = new();
    public BoostersSpritesDictionary m_boostersSpritesDictionary = new();
    public List<InAppGroup> storeGroups = [];

    /// <summary>
    /// A missing entry costs only the icon: the caller gets null and must cope without a picture.
    /// </summary>
    public SvgArt? GetCurrencySprite(CurrencyType type)
    {
        if (m_currencySpritesDictionary.TryGetValue(type, out var sprite))
        {
            return sprite;
        }

        Log.Error("There is no sprite for currency: " + type);
        return null;
    }

    public SvgArt? GetBoostersSprite(BoostersType type)
    {
        if (m_boostersSpritesDictionary.TryGetValue(type, out var sprite))
        {
            return sprite;
        }

        Log.Error("There is no sprite for booster: " + type);
        return null;
    }

    /// <summary>
    /// Takes the fullest tab's count, not the total: tabs of 4 and 7 products give 7. The empty
    /// case is answered first because Max throws on an empty sequence of numbers.
    /// </summary>
    public int GetMaxAmountPurchases() => storeGroups.Count == 0 ? 0 : storeGroups.Max(group => group.items.Count);

    public class CurrencySpritesDictionary : SerializableDictionary<CurrencyType, SvgArt>;

    public class BoostersSpritesDictionary : SerializableDictionary<BoostersType, SvgArt>;
}

/// <summary>One tab of the store.</summary>
public class InAppGroup
{
    public string? termNameOfGroup;
    public List<InAppPurchaseData> items = [];
    /// <summary>
    /// True for a group made without arguments; only the constructor that takes a flag can set it
    /// otherwise.
    /// </summary>
    private bool m_hasBottomBar = true;

    public bool hasBottomBar => m_hasBottomBar;

    public InAppGroup()
    {
    }

    public InAppGroup(bool hasBottomBar) => m_hasBottomBar = hasBottomBar;
}

/// <summary>One product of the store and what it gives.</summary>
public class InAppPurchaseData
{
    public string? name;
    public string? idInApp;
    public SvgArt? icon;
    public List<CurrencyItemIfo> CurrencyInfoList = [];
    public List<BoosterItemInfo> BoosterInfoList = [];
}

/// <summary>The catalogue of gifts for friends, by tab.</summary>
public class GiftForFriendsdAssets
{
    public List<GiftForFriendGroup> m_groups = [];

    public int GetAmountGroups() => m_groups.Count;

    public int GetMaxAmountGifts() => m_groups.Count == 0 ? 0 : m_groups.Max(group => group.items.Count);

    public string? GetGroupTerm(int groupIndex) => m_groups[groupIndex].termOfGroup;

    /// <summary>
    /// Hands out the catalogue's own list, so a caller that changes it changes the catalogue.
    /// </summary>
    public List<GiftForFriendItem> GetGiftItems(int groupIndex) => m_groups[groupIndex].items;

    public GiftForFriendItem GetGiftInfoFrom(int groupIndex, int giftIndex) => m_groups[groupIndex].items[giftIndex];

    public class GiftForFriendGroup
    {
        public string? termOfGroup;
        public List<GiftForFriendItem> items = [];
    }

    public class GiftForFriendItem
    {
        public string? termOfName;
        public SvgArt? icon;
        public int price;
    }
}
