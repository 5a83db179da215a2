/*
 * Covers the card album from saved bytes to its effects on the wallet. The constructor loads a
 * PlayerWallet, clears its album record and puts a seeded CardsCollectionProvider over it; the
 * tests then write card levels into the provider's units and watch drops, gift boxes, bonuses and
 * purchases. An album is four collections of five cards, one byte a card, and a collection's level
 * is that of its lowest card. The host, the wallet and the player record belong to one test
 * instance, and saves go to the scope's folder.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Bonus.Cards;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Meta.ScriptableObjects.Wallet;
using Ornica.ScriptableObjects.Wallet;
using IslandCurrency = Ornica.Meta.ScriptableObjects.Wallet.CurrencyType;

namespace Glimmerdale.Game.Tests.Bonus;

[Collection(DataCollection.Name)]
public sealed class CardsCollectionTests : IDisposable
{
    private readonly DataScope _scope = new();
    private readonly HeadlessHost _host;
    private readonly PlayerWallet _wallet;
    private readonly PlayerData _player = new();
    private readonly CardsCollectionProvider _cards;

    public CardsCollectionTests()
    {
        // The host is pointed at the scope's folder before the wallet is loaded, so what the tests
        // save lands in a folder that goes away with the scope.
        _host = new HeadlessHost(dataFolder: _scope.Folder);
        IslandAssets.Register();
        _wallet = Resources.Load<PlayerWallet>(PlayerManager.WalletPath)!;
        // With no stored album the first read of Progress has to create one, so each test begins
        // from zero levels.
        _wallet.CardsCollection = null;
        // The provider gets its wallet and player through callbacks. The fixed seed makes its
        // draws repeatable.
        _cards = new CardsCollectionProvider(() => _wallet, () => _player) { Random = new GameRandom(5) };
    }

    public void Dispose()
    {
        // Released in the reverse order of creation: the host works in the scope's folder, so it
        // goes first.
        _host.Dispose();
        _scope.Dispose();
    }

    private CollectionUnit Unit(CardsCollectionType type) => _cards.Progress.Units!.Single(unit => unit.Collection == type);

    /// <summary>
    /// Replaces the five card levels directly, without a drop or a purchase. The values are in card
    /// order, and a test needing an opened box has to raise a card through AddLoot or set Available
    /// itself.
    /// </summary>
    private void SetLevels(CardsCollectionType type, params byte[] levels) => Unit(type).Progress = [.. levels];

    [Fact]
    public void ANewPlayerGetsFourEmptyCollectionsSavedOnce()
    {
        Assert.Equal(Enum.GetValues<CardsCollectionType>(), _cards.Progress.Units!.Select(unit => unit.Collection));
        Assert.All(_cards.Progress.Units!, unit =>
        {
            Assert.Equal(new byte[5], unit.Progress);
            // Each collection carries three boxes, for levels 1, 2 and 3, and all start neither
            // available nor received.
            Assert.Equal([(1, false, false), (2, false, false), (3, false, false)], unit.Loot.Select(box => ((int)box.Level, box.Available, box.Received)));
        });
        Assert.Equal(Convert.ToBase64String(new byte[20]), _cards.Saved);
        // Base64 writes 4 characters for every started group of 3 bytes: 20 bytes make 7 groups,
        // so 28 characters.
        Assert.Equal(28, _cards.Saved.Length);
        Assert.True(File.Exists(_scope.PathOf(DataManager.PLAYER_WALLET_JSON_NAME)));

        SetLevels(CardsCollectionType.AustralianCuties, 1, 2, 0, 3, 1);
        // The bytes follow the order of the units, so the first collection fills bytes 0 to 4 and
        // the other fifteen stay zero.
        Assert.Equal(Convert.ToBase64String([1, 2, 0, 3, 1, .. new byte[15]]), _cards.GetBase64ProgressValue());
    }

    // A record that is no progress starts afresh, but the damaged one is kept aside and the player is told.
    [Fact]
    public void ADamagedProgressIsKeptAsideBeforeTheFreshOneIsSavedOverIt()
    {
        var troubles = new List<StorageTrouble>();
        // The event is static, so the handler is taken off in the finally block; otherwise it
        // would go on collecting troubles from later tests.
        AppFiles.Trouble += troubles.Add;
        try
        {
            // Valid JSON of the wrong shape: Units is a text where a list is expected, so it fails
            // when read as progress and not when parsed.
            _wallet.CardsCollection = Newtonsoft.Json.Linq.JObject.Parse("""{"Units":"not a list"}""");
            Assert.Equal(4, _cards.Progress.Units!.Count);
        }
        finally
        {
            AppFiles.Trouble -= troubles.Add;
        }

        // Exactly one SetAside trouble may be raised, and its Aside path is the way to find the
        // kept copy.
        var aside = Assert.Single(troubles, trouble => trouble.Kind == StorageTroubleKind.SetAside).Aside!;
        Assert.Contains("not a list", File.ReadAllText(aside));
        // Nothing may be left under the fixed DamagedProgressFile name; the copy lives at the path
        // reported above.
        Assert.False(File.Exists(_scope.PathOf(CardsCollectionProvider.DamagedProgressFile)));
    }

    [Fact]
    public void ADropRaisesACardOfAnOpenCollectionAndANewLevelOpensItsBox()
    {
        // Level 3 is the highest, so filling the other collections leaves TalkingFriends as the
        // only one a card can drop from.
        foreach (var type in Enum.GetValues<CardsCollectionType>().Where(type => type != CardsCollectionType.TalkingFriends))
        {
            SetLevels(type, 3, 3, 3, 3, 3);
        }

        SetLevels(CardsCollectionType.TalkingFriends, 3, 3, 0, 1, 1);
        var drop = _cards.GetNewCard(LootSource.Run)!;
        Assert.Equal(CardsCollectionType.TalkingFriends, drop.Collection);
        // Cards 0 and 1 are already at level 3, so only indexes 2, 3 and 4 can still rise.
        Assert.Contains(drop.ID, new[] { 2, 3, 4 });
        Assert.Same(_cards.Info.Collections[2].Images[drop.ID], drop.Info);
        // The test never writes CollectionsData, so the match shows that the drop itself copied
        // the new progress to the player record.
        Assert.Equal(_cards.GetBase64ProgressValue(), _player.CollectionsData);

        SetLevels(CardsCollectionType.TalkingFriends, 1, 1, 0, 1, 1);
        // Card 2 is the only one at 0. Raising it to 1 brings the lowest level from 0 to 1, which
        // opens the first box.
        _cards.AddLoot(new CardLootData { Collection = CardsCollectionType.TalkingFriends, ID = 2 });
        Assert.True(Unit(CardsCollectionType.TalkingFriends).Loot[0].Available);

        // Everything full: nothing drops and nothing changes.
        SetLevels(CardsCollectionType.TalkingFriends, 3, 3, 3, 3, 3);
        Assert.Null(_cards.GetNewCard(LootSource.Run));
        Assert.Null(_cards.GetNewCard(LootSource.None));
    }

    [Fact]
    public void ABoxOpensOnceIntoTheWalletsBoosters()
    {
        Assert.Null(_cards.GetGiftLoot(CardsCollectionType.BrightFeathers, 1)); // not reached yet
        Unit(CardsCollectionType.BrightFeathers).Loot[0].Available = true;
        // The gifts may be of any booster kind, so the sum over all kinds is compared and not a
        // single count.
        var before = Enum.GetValues<BoostersType>().Sum(_wallet.GetBoostersAmount);
        var gifts = _cards.GetGiftLoot(CardsCollectionType.BrightFeathers, 1)!;
        Assert.Equal(_cards.Balance.GiftLoot.Items, gifts.Sum(item => item.Amount));
        Assert.Equal(before + gifts.Sum(item => item.Amount), Enum.GetValues<BoostersType>().Sum(_wallet.GetBoostersAmount));
        // Available is still what the test set, but the box has been received, so a second request
        // gives nothing and adds no boosters.
        Assert.Null(_cards.GetGiftLoot(CardsCollectionType.BrightFeathers, 1));
    }

    [Fact]
    public void BonusesFollowTheCollectionLevel()
    {
        Assert.Equal((0, 0), (_cards.MaxLivesBonus, _cards.RefillMinutesBonus));
        SetLevels(CardsCollectionType.AustralianCuties, 2, 2, 2, 3, 2);
        SetLevels(CardsCollectionType.BrightFeathers, 1, 1, 1, 1, 1);
        // Levels 2, 2, 2, 3, 2 have a lowest of 2, so the collection is at level 2 and its bonus
        // sits at index 1.
        var lives = _cards.Balance.Chances.Single(chance => chance.Collection == CardsCollectionType.AustralianCuties).Bonuses;
        Assert.Equal(lives[1].Amount, _cards.MaxLivesBonus); // the level-2 bonus replaces the level-1 one
        Assert.InRange(_cards.RefillMinutesBonus, 1, 29);

        // The crystal collection at level 3: a normal level is paid its first amount, a hard one its current amount.
        SetLevels(CardsCollectionType.TalkingFriends, 3, 3, 3, 3, 3);
        var crystals = _cards.Balance.Chances.Single(chance => chance.Collection == CardsCollectionType.TalkingFriends).Bonuses;
        // The 99 is what the level would pay without the album. Level 3 replaces it with the bonus
        // at index 0 on a normal level and at index 2 on a hard one.
        Assert.Equal(crystals[0].Amount, _cards.GetCrystalsForLevel(99, hard: false));
        Assert.Equal(crystals[2].Amount, _cards.GetCrystalsForLevel(99, hard: true));
        SetLevels(CardsCollectionType.TalkingFriends, 3, 3, 0, 3, 3);
        // One card at 0 drops the whole collection to level 0, so the passed amount comes back
        // unchanged.
        Assert.Equal(99, _cards.GetCrystalsForLevel(99, hard: false));
    }

    /// <summary>
    /// Another player's text comes from outside this album, so whatever cannot be read as twenty
    /// bytes must give zero levels and not an exception.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("AQID")] // three bytes, not twenty
    [InlineData("not base64 at all!")]
    public void AnotherPlayersUnreadableProgressIsTheEmptyAlbum(string? text) =>
        Assert.All(_cards.GetCollectionData(text), collection => Assert.All(collection.Cards, card => Assert.Equal(0, card.Level)));

    [Fact]
    public void AnotherPlayersProgressIsReadCardByCardAndBuyingNeedsCrystals()
    {
        // Five zeros, then 1, 1, 2, 1, 1, then ten zeros: only the second collection has all its
        // cards, and its lowest is 1, so the levels read 0, 1, 0, 0.
        var album = _cards.GetCollectionData(Convert.ToBase64String([.. new byte[5], 1, 1, 2, 1, 1, .. new byte[10]]));
        Assert.Equal([0, 1, 0, 0], album.Select(collection => collection.Level));
        Assert.Equal([1, 2, 3], album[1].Bonuses.Select(bonus => bonus.Level));
        Assert.True(album[1].Bonuses[0].Available);

        var card = _cards.GetCollectionsData()[0].Cards[0];
        // Leaves exactly one crystal less than the price, so the first Buy must change nothing.
        _wallet.SpendCurrency(IslandCurrency.Crystals, _wallet.GetPlayerCurrencyAmount(IslandCurrency.Crystals) - (card.Price - 1));
        card.Buy();
        Assert.Equal(0, Unit(CardsCollectionType.AustralianCuties).Progress[0]);
        // One more crystal makes the balance equal to the price. The purchase then goes through
        // and leaves zero, which shows the full price is taken.
        _wallet.AddCurrency(IslandCurrency.Crystals, 1);
        card.Buy();
        Assert.Equal(1, Unit(CardsCollectionType.AustralianCuties).Progress[0]);
        Assert.Equal(0, _wallet.GetPlayerCurrencyAmount(IslandCurrency.Crystals));
    }
}
