/*
 * Checks the card album and the profile header of the island profile window, built from its
 * template on a bare canvas instead of through a booted game. The constructor joins the window to
 * a card provider over a shared wallet and replaces its outward calls with stubs, so the tests can
 * read rewards, shop requests and avatar requests as plain values. A test prepares progress or
 * crystals first, then fills the window with InitCardCollections, where null means the player's
 * own album and a text means another player's. Results are read both from the provider's progress
 * and from the card views, so that stored state and display are held to agree.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Bonus.Cards;
using Glimmerdale.Game.Bonus.Collections;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Online;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Scenes.Bonus;
using Ornica.Meta.ScriptableObjects.Wallet;
using IslandCurrency = Ornica.Meta.ScriptableObjects.Wallet.CurrencyType;

namespace Glimmerdale.Game.Tests.Bonus;

/// <summary>The island profile's card album, built from its template over a wallet of the test's own.</summary>
[Collection(DataCollection.Name)]
public sealed class ProfileAlbumTests : IDisposable
{
    private readonly DataScope _scope = new();
    private readonly HeadlessHost _host;
    private readonly PlayerWallet _wallet;
    private readonly CardsCollectionProvider _cards;
    private readonly UserProfileController _window;
    /// <summary>
    /// Filled by the window's OnReceivingReward, one entry for each call, with the amounts of its
    /// items added up.
    /// </summary>
    private readonly List<(CardsCollectionType Collection, int Boosters)> _rewards = [];

    public ProfileAlbumTests()
    {
        _host = new HeadlessHost(failOnError: false, dataFolder: _scope.Folder);
        IslandAssets.Register();
        _wallet = Resources.Load<PlayerWallet>(PlayerManager.WalletPath)!;
        // Cleared before the provider is built over the wallet, so a test does not start with
        // cards left in the loaded asset.
        _wallet.CardsCollection = null;
        _cards = new CardsCollectionProvider(() => _wallet, () => new PlayerData()) { Random = new GameRandom(3) };
        var canvas = Node.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        _window = ProfileAlbumTemplates.Build(canvas);
        _window.Collections = () => _cards;
        // Reports the flight as done at once, so whatever waits for the card to land goes on
        // without an animation.
        _window.FlyCard = (_, _, done) => done();
        _window.OnReceivingReward = (items, collection) => _rewards.Add((collection, items.Sum(item => item.Amount)));
        // Activated only after the provider and the stubs are in place, so nothing that runs on
        // activation meets the window half set up.
        _window.Node.SetActive(true);
        _host.RunSeconds(0.05f);
    }

    /// <summary>
    /// The host works in the scope's data folder, so it is disposed first.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        _scope.Dispose();
    }

    /// <summary>
    /// Adds up all the booster types, so a reward can be checked without knowing which kinds it
    /// held.
    /// </summary>
    private int Boosters() => Enum.GetValues<Ornica.ScriptableObjects.Wallet.BoostersType>().Sum(_wallet.GetBoostersAmount);

    private CollectionUnit Unit(CardsCollectionType type) => _cards.Progress.Units!.Single(unit => unit.Collection == type);

    /// <summary>
    /// The pages are indexed by the number of the collection type, so their order must follow the
    /// enum.
    /// </summary>
    private ProfileAlbumPageView Page(CardsCollectionType type) => _window.Pages[(int)type];

    [Fact]
    public void The_own_album_opens_a_box_that_came_due_once_and_greys_the_cards_not_owned()
    {
        // Four of the five cards are owned and the last, at index 4, is missing; the loot for ID 4
        // then completes the set, and its box is due when the album is filled.
        Unit(CardsCollectionType.AustralianCuties).Progress = [1, 1, 1, 1, 0];
        _cards.AddLoot(new CardLootData { Collection = CardsCollectionType.AustralianCuties, ID = 4 });
        var boosters = Boosters();

        _window.InitCardCollections(null);
        Assert.Equal(4, _window.Pages.Count);
        Assert.Equal([CardsCollectionType.AustralianCuties], _rewards.Select(reward => reward.Collection));
        Assert.Equal(boosters + _rewards[0].Boosters, Boosters());

        // Filling the album again with the same progress must not pay the box a second time, so
        // the list still holds one entry.
        _window.InitCardCollections(null);
        Assert.Single(_rewards);

        var fresh = Page(CardsCollectionType.TalkingFriends).CardList[0];
        Assert.True(fresh._cardImage.Grey);
        Assert.False(fresh._levelImage.Node.ActiveSelf);
        Assert.False(fresh._cardInfoButton.Interactable);
        Assert.True(fresh._buyOrUpgradeButton.Node.ActiveSelf);
        var owned = Page(CardsCollectionType.AustralianCuties).CardList[0];
        Assert.False(owned._cardImage.Grey);
        Assert.Same(owned._levelsImages[0], owned._levelImage.Sprite);
    }

    [Fact]
    public void Another_players_album_is_only_shown_and_a_text_that_is_no_progress_gives_the_empty_album()
    {
        // Twenty bytes, five for each of the four pages: the first page's cards are at level 3 and
        // the rest at 0. Level 3 shows the level image at index 2, just as level 1 shows index 0
        // in the test above.
        byte[] theirs = [3, 3, 3, 3, 3, .. new byte[15]];
        _window.InitCardCollections(Convert.ToBase64String(theirs));
        var top = Page(CardsCollectionType.AustralianCuties).CardList;
        Assert.All(_window.Pages.SelectMany(page => page.CardList), card => Assert.False(card._buyOrUpgradeButton.Node.ActiveSelf));
        Assert.All(top, card => Assert.Same(card._levelsImages[2], card._levelImage.Sprite));
        Assert.Empty(_rewards);

        // Spaces and the exclamation mark are not valid Base64. The window must take this as an
        // album with no cards, all of them grey, and not throw.
        _window.InitCardCollections("not base64 at all!");
        Assert.All(_window.Pages.SelectMany(page => page.CardList), card => Assert.True(card._cardImage.Grey));
    }

    [Fact]
    public void An_upgrade_for_crystals_shows_the_new_level_at_once_and_short_of_crystals_asks_for_the_shop()
    {
        var shop = 0;
        _window.OnNotEnoughCurrency = () => shop++;
        _window.InitCardCollections(null);
        var card = _cards.GetCollectionsData()[0].Cards[1];
        // Adds the card's full price, so the upgrade can be paid whatever the wallet held before.
        _wallet.AddCurrency(IslandCurrency.Crystals, card.Price);
        var before = _wallet.GetPlayerCurrencyAmount(IslandCurrency.Crystals);

        Page(CardsCollectionType.AustralianCuties).CardList[1]._buyOrUpgradeButton.Press();
        Assert.Equal(1, Unit(CardsCollectionType.AustralianCuties).Progress[1]);
        Assert.Equal(before - card.Price, _wallet.GetPlayerCurrencyAmount(IslandCurrency.Crystals));
        Assert.False(Page(CardsCollectionType.AustralianCuties).CardList[1]._cardImage.Grey);
        Assert.Equal(0, shop);

        // Empties the crystals, so the next press must call OnNotEnoughCurrency once and leave the
        // card at 0.
        _wallet.SpendCurrency(IslandCurrency.Crystals, _wallet.GetPlayerCurrencyAmount(IslandCurrency.Crystals));
        Page(CardsCollectionType.AustralianCuties).CardList[2]._buyOrUpgradeButton.Press();
        Assert.Equal(1, shop);
        Assert.Equal(0, Unit(CardsCollectionType.AustralianCuties).Progress[2]);
    }

    // The avatar service may announce a new picture at any time: it reaches the own profile only, however often the
    // window was filled.
    [Fact]
    public void A_changed_avatar_reaches_the_own_profile_once_and_never_another_players()
    {
        var info = _window._userProfileView._userInfoView;
        var asked = 0;
        info.RequestAvatar = (_, _, _) => asked++;
        info.LocalPlayer = () => ("Robin", null, 1);
        // Filled three times on purpose: if each filling added another listener, a single
        // announcement would ask for the avatar three times.
        for (var i = 0; i < 3; i++)
        {
            _window.InitProfileInfo(null, "Robin", "3", "0", "", "-", "5");
        }

        // Filling the profile may ask for an avatar by itself, so the count starts again here and
        // holds only what the announcement causes.
        asked = 0;
        TopAvatarsManager.RaiseAvatarChanged();
        Assert.Equal(1, asked);

        // After the switch to another player the count must stay at 1, which shows that the own
        // profile's listener no longer answers.
        _window.InitTargetProfile(null, "Kim", "9", "4", "", "-", null);
        TopAvatarsManager.RaiseAvatarChanged();
        Assert.Equal(1, asked);
        Assert.Equal("Kim", info._nameText.Text);
    }
}
