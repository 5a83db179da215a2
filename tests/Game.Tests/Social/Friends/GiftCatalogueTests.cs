/*
 * Opens the gift window in a loaded lobby with a small catalogue read from JSON and checks how
 * rows, prices and tabs follow it. The catalogue is bound into the scene container first, then the
 * popup signal is fired and the host runs for a second before the window is looked up. Rows are
 * shared by the tabs, so choosing a tab changes what they show and which are active.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Social.Friends;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.Tests.Lobby;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Social.Friends;

/// <summary>The gift catalogue over the real lobby, which nothing opens but a call.</summary>
[Collection(DataCollection.Name)]
public sealed class GiftCatalogueTests : IDisposable
{
    private readonly ReturningLobby _lobby = new();

    public GiftCatalogueTests() => _lobby.Load();

    public void Dispose() => _lobby.Dispose();

    [Fact]
    public void Groups_of_three_and_five_gifts_make_five_rows_and_the_first_tab_shows_three_with_their_prices()
    {
        var scene = SceneManager.ActiveScene.Container!;
        scene.BindInstance(GiftCatalogue.Read(
            """
            { "groups": [
              { "term": "Gifts/GROUP_SWEET", "gifts": [ { "name": "Gifts/BASKET", "icon": "", "price": 2 }, { "name": "Gifts/GIFTBOX", "icon": "", "price": 5 },
                { "name": "Gifts/CHEST", "icon": "", "price": 7 } ] },
              { "term": "Gifts/GROUP_TREASURE", "gifts": [ { "name": "Gifts/GOLD_POUCH", "icon": "", "price": 1 }, { "name": "Gifts/GOLD_STACK", "icon": "", "price": 1 },
                { "name": "Gifts/GOLD_HEAP", "icon": "", "price": 1 }, { "name": "Gifts/CHEST", "icon": "", "price": 1 }, { "name": "Gifts/ROYAL_CHEST", "icon": "", "price": 9 } ] } ] }
            """, _ => null));
        scene.Bus.Fire(OpenPopupSignal.Create(PopupsScoup.GiftForFriendPopup, null, null));
        _lobby.Host.RunSeconds(1);
        var window = Node.FindObjectOfType<GiftForFriendsMediator>(includeInactive: true)!;

        // The row count is that of the largest group, max(3, 5) = 5, not the sum of 8. The first
        // tab therefore leaves the last two rows inactive.
        Assert.Equal(5, window.Gifts.Count);
        Assert.Equal(2, window.Tabs.Count);
        Assert.Equal(0, window.SelectedTab);
        Assert.Equal([true, true, true, false, false], window.Gifts.Select(gift => gift.Node.ActiveSelf));
        Assert.Equal(["2 $", "5 $", "7 $"], window.Gifts.Take(3).Select(gift => gift.m_price.Text));

        // Setting the toggle is enough to switch groups; the fifth row, hidden until now, must
        // become active and take the fifth gift's name.
        window.Tabs[1].IsOn = true;
        Assert.Equal(1, window.SelectedTab);
        Assert.All(window.Gifts, gift => Assert.True(gift.Node.ActiveSelf));
        Assert.Equal("Gifts/ROYAL_CHEST", window.Gifts[4].m_name.Term);
    }
}
