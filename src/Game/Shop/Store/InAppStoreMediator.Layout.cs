/*
 * Lays out the shop's packs from views that are created once and reused. BuildViews fills the
 * pools of small views, combined views and two-slot columns, and ResetLayout parks them inactive
 * under the mediator's node. InitGroup shows one group, in full or as a short selection, by moving
 * pooled nodes under the matching scroll parent; the pools must exist by then, since slots index
 * straight into them. Each shown pack gets a buy listener that leads to StartPurchase, which hands
 * the product id to the purchase manager.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Shop.Store;

public sealed partial class InAppStoreMediator
{
    private const int RowSize = 2;
    private const int ShortSmallCount = 3;

    private void BuildViews()
    {
        var small = m_storeAssets.storeGroups[SmallGroup].items;
        foreach (var _ in small)
        {
            m_purchaseItems.Add(m_storeItemFactory.Create(Node));
        }

        // Columns of two for every small pack and the full list's button beside them.
        for (var i = 0; i < (small.Count + RowSize) / RowSize; i++)
        {
            // The button needs one slot beyond the packs: five packs give (5 + 2) / 2 = 3 columns,
            // six give 4. Each stays hidden until a pack or the button lands in it.
            var row = makeRow(Node);
            row.Name = "Row" + i;
            row.SetActive(false);
            combinedItemGroup.Add(row);
        }

        foreach (var _ in m_storeAssets.storeGroups[CombinedGroup].items)
        {
            m_purchaseCombinedItems.Add(m_storeCombinedItemFactory.Create(Node));
        }
    }

    private void ResetLayout()
    {
        // The button and the views leave their columns before the columns are parked, so none
        // stays nested in a column that a later layout shows again.
        var button = m_view.fullListButton.Node;
        button.SetActive(false);
        button.SetParent(Node, keepWorld: false);
        foreach (var view in m_purchaseItems)
        {
            Park(view.Node);
        }

        foreach (var view in m_purchaseCombinedItems)
        {
            Park(view.Node);
        }

        foreach (var row in combinedItemGroup)
        {
            Park(row);
        }
    }

    private void Park(Node node)
    {
        node.SetParent(Node, keepWorld: false);
        node.SetActive(false);
    }

    private void InitGroup(InAppGroup group, bool full)
    {
        m_currentTabGroupData = group;
        var parent = full ? m_view.purchaseFullParent : m_view.m_purcahseCombinedParent;
        m_view.SetScrollsActive(full);
        if (group.hasBottomBar)
        {
            LayOutSmallPacks(group, parent, full);
        }
        else
        {
            LayOutCombinedPacks(group, parent, full);
        }

        m_view.MovePurchseContentToBegin();
    }

    private void LayOutSmallPacks(InAppGroup group, Node parent, bool full)
    {
        if (full)
        {
            if (group.items.Count == 0)
            {
                m_view.MovePurchseContentToBegin();
                return;
            }

            // Packs beyond the number of pooled views are dropped, which also keeps the column
            // index within the columns built.
            var count = Math.Min(group.items.Count, m_purchaseItems.Count);
            for (var i = 0; i < count; i++)
            {
                SetChestItem(i, ColumnOf(i, count), group.items[i], i, parent);
            }

            return;
        }

        // The ids are positions in the group, not slots: with six packs, a purchasing player whose
        // closest pack is 4 gets 3, 4, 5, and a player without that flag gets 0, 1, 2.
        var ids = ShortChestSelection(group.items.Count, Model.IsShopPurchasingPlayer, ClosestPacks().Chest);
        // The full list's button takes the slot after the last pack.
        var shown = Math.Min(ids.Count, m_purchaseItems.Count);
        for (var k = 0; k < shown; k++)
        {
            SetChestItem(k, ColumnOf(k, shown + 1), group.items[ids[k]], ids[k], parent);
        }

        var button = m_view.fullListButton.Node;
        // Three packs and the button make four slots in two columns, so the button, slot 3, shares
        // column 1 with slot 1. With no packs it is alone in column 0, so the column has to be
        // attached and activated here too.
        var last = ColumnOf(shown, shown + 1);
        var column = combinedItemGroup[last];
        column.SetParent(parent, keepWorld: false);
        column.SetActive(true);
        button.SetParent(column, keepWorld: false);
        button.Transform.LocalScale = Vector3.One;
        button.SetActive(true);
        button.GetComponent<StoreItemAnimation>()?.EnableAnim(_currentDelay);
    }

    private void LayOutCombinedPacks(InAppGroup group, Node parent, bool full)
    {
        foreach (var view in m_purchaseCombinedItems)
        {
            view.SetVisible(false);
        }

        var n = group.items.Count;
        var quickHelpUsed = Model.QuickHelpUsed;
        // With five packs and quick help not yet bought, the full order is 4, 0, 1, 2, 3; once
        // bought, it is 0, 1, 2, 3.
        var shown = full ? FullPackOrder(n, quickHelpUsed) : ShortPackSelection(n, quickHelpUsed, Model.IsShopPurchasingPlayer, ClosestPacks().Booster);
        for (var k = 0; k < shown.Count && k < m_purchaseCombinedItems.Count; k++)
        {
            var id = shown[k];
            // Both selections put quick help first until it is bought, so only slot 0 can carry
            // the badge. The purchase keeps id rather than k, because ClosestPacks looks up
            // reference prices by position in the group.
            InitCombinedItem(group.items[id], m_purchaseCombinedItems[k], k == 0 && !quickHelpUsed, parent, new PlayerPurchase(id, true));
        }
    }

    /// <summary>
    /// The column of two that slot k of a count takes, so that the packs read in list order along the top row and then
    /// along the bottom one: with four slots the top row holds 0 and 1, the bottom 2 and 3.
    /// </summary>
    public static int ColumnOf(int k, int count) => k % Math.Max(1, (count + RowSize - 1) / RowSize);

    private void SetChestItem(int k, int column, InAppPurchaseData item, int itemId, Node parent)
    {
        var row = combinedItemGroup[column];
        row.SetParent(parent, keepWorld: false);
        row.Transform.LocalScale = Vector3.One;
        row.SetActive(true);
        InitItem(item, m_purchaseItems[k], row, new PlayerPurchase(itemId, false));
    }

    private void InitItem(InAppPurchaseData item, StorePurchaseItem view, Node row, PlayerPurchase info)
    {
        view.Node.SetParent(row, keepWorld: false);
        view.Transform.LocalScale = Vector3.One;
        view.SetIcon(ShopText.SpriteOf(item.icon));
        // A small pack shows only its first currency, though SetIAPData pays every one in the
        // list.
        view.SetAmountInfo(item.CurrencyInfoList.Count > 0 ? ShopText.Plain(item.CurrencyInfoList[0].Amount) : "");
        var id = item.idInApp ?? "";
        view.SetBuyListener(() => StartPurchase(id, info));
        view.SetPriceInfo(m_manager?.GetProductPrice(id));
        view.SetVisible(true);
        view.Animation?.EnableAnim(_currentDelay);
    }

    private void InitCombinedItem(InAppPurchaseData item, StorePurchaseCombinedItem view, bool badge, Node parent, PlayerPurchase info)
    {
        var (boosters, time) = BoosterLines(m_storeAssets, item);
        view.SetBoostersRewards(boosters, time);
        var id = item.idInApp ?? "";
        view.SetBuyListener(() => StartPurchase(id, info));
        view.SetCurrenciesRewards(CurrencyLines(m_storeAssets, item, ShopText.Long));
        view.Node.SetParent(parent, keepWorld: false);
        view.Transform.LocalScale = Vector3.One;
        view.SetIcon(ShopText.SpriteOf(item.icon), true);
        view.SetPackNameLocalized(item.name);
        view.SetPriceInfo(m_manager?.GetProductPrice(id));
        view.ShowOfferImage(badge);
        view.SetVisible(true);
        view.Animation?.EnableAnim(_currentDelay);
        // Advancing here gives each following combined pack its own delay; small packs read the
        // delay without moving it and so share one.
        _currentDelay += StaggerStep;
    }

    private void StartPurchase(string id, PlayerPurchase info)
    {
        m_view.Fade(true);
        // Both fields are set before BuyProductID, which can raise PurchaseFailedEvent before it
        // returns, so a handler reads this purchase and not the previous one.
        _lastPurchaseId = id;
        _currentPurchaseInfo = info;
        // Position 0 makes FindEntry pay the first entry when a group holds this id more than
        // once.
        m_manager?.BuyProductID(id, 0);
    }

    /// <summary>The booster lines of a pack ("x" and the amount), with the first line whose picture is the time booster's.</summary>
    public static (List<RewardData> Lines, RewardData? Time) BoosterLines(InAppStoreAssets assets, InAppPurchaseData item)
    {
        var lines = new List<RewardData>();
        RewardData? time = null;
        var timeArt = assets.m_boostersSpritesDictionary.TryGetValue(BoostersType.Time, out var art) ? art : null;
        foreach (var booster in item.BoosterInfoList)
        {
            var picture = assets.GetBoostersSprite(booster.BoostersType);
            var line = new RewardData(ShopText.SpriteOf(picture), ShopText.Times(booster.Amount));
            lines.Add(line);
            // The time line is recognised by its picture, not its type, so a booster with the same
            // art would match too; without art for Time the result is null. The matched line also
            // stays in the list.
            if (time is null && timeArt is not null && picture == timeArt)
            {
                time = line;
            }
        }

        return (lines, time);
    }

    /// <summary>The currency lines of a pack, the amounts written by <paramref name="write"/>.</summary>
    public static List<RewardData> CurrencyLines(InAppStoreAssets assets, InAppPurchaseData item, Func<int, string> write) =>
        [.. item.CurrencyInfoList.Select(c => new RewardData(ShopText.SpriteOf(assets.GetCurrencySprite(c.CurrencyType)), write(c.Amount)))];
}
