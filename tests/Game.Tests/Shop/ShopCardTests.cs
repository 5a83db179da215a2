/*
 * Measures the shop's pack cards and the test store's dialog as laid out in a booted game, using
 * the packs of the shipped catalogue. Each pack gets its own card or dialog, a few frames to lay
 * it out, and a check of texts, icons and world rectangles before it is removed for the next one.
 * WorldRect supplies the boxes that are compared. The last theory checks the number and time texts
 * directly.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Shop.Purchasing;
using Glimmerdale.Game.Shop.Store;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Scenes.Shop;

namespace Glimmerdale.Game.Tests.Shop;

/// <summary>How the shop's pack cards and the test store's question show what a pack holds.</summary>
[Collection(DataCollection.Name)]
public sealed class ShopCardTests : IDisposable
{
    private readonly ShopStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private static IEnumerable<Ornica.Models.InAppPurchaseData> Packs =>
        ShopContent.Catalogue.storeGroups.SelectMany(group => group.items);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Every_packs_lines_stay_clear_of_its_buy_button_and_its_time_reads_as_unlimited_lives(int width, int height)
    {
        Screen.SetWindowSize(width, height);
        var canvas = Node.FindInScenes("Canvas")!;
        var packs = Packs.Where(pack => pack.BoosterInfoList.Count > 0).ToList();
        // Guards the test itself: without a pack of four or more lines the crowded case would go
        // unmeasured and the loop would still pass.
        Assert.Contains(packs, pack => pack.BoosterInfoList.Count >= 4);
        foreach (var pack in packs)
        {
            var card = ShopKit.CombinedCard(canvas, "Card");
            var (lines, time) = InAppStoreMediator.BoosterLines(ShopContent.Catalogue, pack);
            card.SetBoostersRewards(lines, time);
            _stage.Run(0.1f);

            var button = WorldRect(card.m_buyButton.Node.RectTransform!);
            var shown = card.m_rewardBoostersList.Where(slot => slot.Node.ActiveInHierarchy).ToList();
            // Slots are filled in the order of the lines, which is why the index of the time line
            // finds its slot further down.
            Assert.Equal(lines.Count, shown.Count);
            foreach (var slot in shown)
            {
                // Y grows upwards, so the line's lower edge has to be at or above the button's
                // upper edge.
                Assert.True(WorldRect(slot.m_amountText!.Node.RectTransform!).Min.Y >= button.Max.Y,
                    $"{pack.idInApp}: the line {slot.m_amountText.Text} runs under the buy button");
            }

            if (time is not null)
            {
                Assert.Same(card.m_livesTimeIcon, card.m_timeReward!.m_icon!.Sprite);
                Assert.Same(card.m_livesTimeIcon, shown[lines.IndexOf(time)].m_icon!.Sprite);
                // The time amount comes as a text such as x120, in minutes; Hours turns it into
                // 2h, which is why no x may remain.
                Assert.Equal(ShopText.Hours(time.amount), shown[lines.IndexOf(time)].m_amountText!.Text);
                Assert.DoesNotContain("x", shown[lines.IndexOf(time)].m_amountText!.Text, StringComparison.Ordinal);
            }

            Node.Destroy(card.Node);
        }
    }

    [Fact]
    public void The_test_store_asks_with_the_packs_name_contents_and_price_and_never_its_store_id()
    {
        foreach (var pack in Packs.Where(pack => pack.idInApp is not null))
        {
            var product = new StoreProduct(pack.idInApp!, "test." + pack.idInApp, 1.99m, "$1.99", "USD");
            var dialog = TestStoreWindow.Build(product);
            _stage.Run(0.1f);
            // The argument true takes in inactive labels too, so a hidden label that held the id
            // would also be found.
            var texts = dialog.Node.GetComponentsInChildren<Label>(true).Select(label => label.Text).ToList();
            Assert.Contains(Localization.Get(pack.name), texts);
            Assert.Contains("$1.99", texts);
            // The store id is test. followed by this id, so ruling out the shorter text rules out
            // both.
            Assert.DoesNotContain(texts, text => text.Contains(pack.idInApp!, StringComparison.Ordinal));
            foreach (var currency in pack.CurrencyInfoList)
            {
                Assert.Contains(Glimmerdale.Game.UI.Common.Amounts.Grouped(currency.Amount), texts);
            }

            var box = WorldRect(dialog.Node.Find("Window/Body/Inset")!.RectTransform!);
            foreach (var line in dialog.Node.GetComponentsInChildren<RectTransform>(true).Where(rect => rect.Node.Name == "Line"))
            {
                var (min, max) = WorldRect(line);
                Assert.True(min.X >= box.Min.X && max.X <= box.Max.X && min.Y >= box.Min.Y, $"{pack.idInApp}: a line leaves the box");
            }

            // Refusing closes the question, so the next pack's dialog is searched and measured
            // alone.
            dialog.Give(false);
            _stage.Run(0.1f);
        }
    }

    private static (Vector2 Min, Vector2 Max) WorldRect(RectTransform rect)
    {
        // Taking the least and greatest of the corners gives an upright box in whatever order they
        // come.
        var corners = rect.GetWorldCorners();
        return (new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y)), new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y)));
    }

    [Theory]
    [InlineData(999, "999", "999")]
    [InlineData(1000, "1000", "1 000")]
    [InlineData(1234567, "1234567", "1 234 567")]
    [InlineData(25000, "25000", "25 000")]
    public void Small_packs_write_plain_digits_and_big_packs_group_them_by_blanks(int amount, string small, string big)
    {
        // Plain never groups, while Long sets a blank before each three digits from the right:
        // 1234567 becomes 1 234 567.
        Assert.Equal(small, ShopText.Plain(amount));
        Assert.Equal(big, ShopText.Long(amount));
        Assert.Equal("2h", ShopText.Hours("x120"));
        Assert.Equal("30m", ShopText.Minutes(30));
    }
}
