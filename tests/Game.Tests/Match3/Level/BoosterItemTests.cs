/*
 * Checks how a booster entry shows its stock and reacts to being picked. Make wires the toggle,
 * amount label and check mark by hand and then calls Initialize, and Setup is what puts the entry
 * into one of its states. Engine state is static, so each test ends by disposing the host and
 * resetting that state.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.UI.Popups.Data;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

/// <summary>A booster to pick in a popup's list: locked, empty (buy) and in stock, and its stock hiding while picked.</summary>
[Collection(DataCollection.Name)]
public sealed class BoosterItemTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
        StaticState.ResetAll();
    }

    private static BoosterItem Make()
    {
        var node = Node.CreateUI("Booster");
        var item = node.AddComponent<BoosterItem>();
        item.m_toggle = node.AddComponent<Toggle>();
        item.m_amount = Node.CreateUI("Amount", node).AddComponent<Label>();
        // A marker text: if it is still there after Setup, the label was not written.
        item.m_amount.Text = "-";
        item.m_check = Node.CreateUI("Check", node);
        item.Initialize();
        return item;
    }

    /// <summary>
    /// The toggle works only for an active item with stock above zero. An empty or negative stock
    /// shows the plus, and an inactive item keeps its old text and hides the check.
    /// </summary>
    [Theory]
    [InlineData(3, false, false, "-", false)]
    [InlineData(0, true, false, BoosterItem.PLUS, true)]
    [InlineData(-1, true, false, BoosterItem.PLUS, true)]
    [InlineData(7, true, true, "7", true)]
    public void Setup_shows_the_stock_offers_a_purchase_when_empty_and_locks_an_inactive_one(
        int amount, bool active, bool interactable, string text, bool checkShown)
    {
        var item = Make();
        // Picked beforehand, so that the assertion after Setup proves the pick was cleared.
        item.IsOn = true;
        item.Setup(null, amount, active);
        Assert.False(item.IsOn);
        Assert.Equal(interactable, item.m_toggle!.Interactable);
        Assert.Equal(text, item.m_amount!.Text);
        Assert.Equal(checkShown, item.m_check!.ActiveSelf);
    }

    [Fact]
    public void The_stock_hides_while_the_item_is_picked_and_an_emptied_item_can_be_picked_again_once_restocked()
    {
        var item = Make();
        // The empty stock disables the toggle first; the second Setup has to enable it again.
        item.Setup(null, 0, true);
        item.Setup(null, 2, true);
        Assert.True(item.m_toggle!.Interactable);
        item.IsOn = true;
        Assert.False(item.m_amount!.Node.ActiveSelf);
        item.IsOn = false;
        Assert.True(item.m_amount.Node.ActiveSelf);
    }
}
