using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Newtonsoft.Json.Linq;
using Ornica.Meta.ScriptableObjects.Wallet;
using IslandCurrency = Ornica.Meta.ScriptableObjects.Wallet.CurrencyType;

namespace Glimmerdale.Game.Bonus.Cards;

/// <summary>
/// The island's four card collections: the progress kept in the island wallet and mirrored as a Base64 text in the
/// player record, the drops and upgrades that raise cards, the gift boxes a collection's levels open, and the bonuses
/// those levels give the lives and the levels.
/// </summary>
public sealed class CardsCollectionProvider : ICardCollections
{
    private readonly Func<PlayerWallet> _wallet;
    private readonly Func<PlayerData?> _player;
    private CardsCollectionBalance? _balance;
    private CardsCollectionInfos? _info;
    private CardsCollectionProgress? _progress;

    public CardsCollectionProvider()
        : this(() => PlayerManager.Instance.Wallet, () => PlayerManager.Instance.PlayerData)
    {
    }

    internal CardsCollectionProvider(Func<PlayerWallet> wallet, Func<PlayerData?> player)
    {
        _wallet = wallet;
        _player = player;
    }

    /// <summary>The run's collections, as the container holds them.</summary>
    public static CardsCollectionProvider? Instance => Container.Need<ICardCollections>() as CardsCollectionProvider;

    public GameRandom Random { get; set; } = GameRandom.Shared;

    public CardsCollectionBalance Balance => _balance ??= Read<CardsCollectionBalance>(CardsCollectionBalance.ResourcePath);

    public CardsCollectionInfos Info => _info ??= Read<CardsCollectionInfos>(CardsCollectionInfos.ResourcePath);

    public CardsCollectionProgress Progress => CheckProgress();

    public int MaxLivesBonus => GetBonus(CardsBonuseType.Lifes, false);

    public int RefillMinutesBonus => GetBonus(CardsBonuseType.LifeRestorationTime, false);

    public string Saved => GetBase64ProgressValue();

    /// <summary>Makes the progress whole: a unit for every collection, created empty and saved when missing.</summary>
    public CardsCollectionProgress CheckProgress()
    {
        var wallet = _wallet();
        var progress = _progress is not null && ReferenceEquals(_progressOwner, wallet.CardsCollection) ? _progress : ReadProgress(wallet.CardsCollection);
        var changed = progress.Units is null;
        progress.Units ??= [];
        foreach (var type in Enum.GetValues<CardsCollectionType>())
        {
            if (progress.Units.All(unit => unit.Collection != type))
            {
                progress.Units.Add(CollectionUnit.Empty(type));
                changed = true;
            }
        }

        _progress = progress;
        if (changed || wallet.CardsCollection is null)
        {
            WriteProgress(wallet, progress);
            wallet.Save();
        }

        return progress;
    }

    public string GetBase64ProgressValue() => Convert.ToBase64String([.. Progress.Units!.SelectMany(unit => unit.Progress)]);

    public List<CollectionData> GetCollectionsData() => GetDataForProgress(Progress.Units!);

    public List<CollectionData> GetEmptyProgress() =>
        GetDataForProgress([.. Enum.GetValues<CardsCollectionType>().Select(CollectionUnit.Empty)]);

    /// <summary>Another player's album from their progress text; a text of the wrong length, or no Base64 at all, is the empty album.</summary>
    public List<CollectionData> GetCollectionData(string? base64Progress)
    {
        var album = GetEmptyProgress();
        if (string.IsNullOrEmpty(base64Progress))
        {
            return album;
        }

        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(base64Progress);
        }
        catch (FormatException)
        {
            return album;
        }

        if (bytes.Length != Progress.Units!.Sum(unit => unit.Progress.Count))
        {
            return album;
        }

        for (var c = 0; c < album.Count; c++)
        {
            var collection = album[c];
            foreach (var card in collection.Cards)
            {
                var index = card.ID + (c * collection.Cards.Count);
                if (index < bytes.Length)
                {
                    card.Level = bytes[index];
                }
            }

            collection.Level = collection.Cards.Count == 0 ? 0 : collection.Cards.Min(card => card.Level);
            var chance = ChanceOf(collection.CardsCollection);
            collection.Bonuses = [.. Enumerable.Range(1, 3).Select(level =>
            {
                var bonus = new BonusData
                {
                    Collection = collection.CardsCollection,
                    Type = chance.Bonuses[0].Type,
                    Level = level,
                    Amount = chance.Bonuses[level - 1].Amount,
                    Info = collection.Info.Bonuses[level - 1],
                };
                bonus.SetCollection(collection);
                return bonus;
            })];
            collection.CurrentBonus = chance.Bonuses.FirstOrDefault(entry => entry.Level == collection.Level);
        }

        return album;
    }

    public List<CollectionData> GetDataForProgress(IEnumerable<CollectionUnit> units)
    {
        var result = new List<CollectionData>();
        foreach (var unit in units)
        {
            var info = Info.Collections.FirstOrDefault(entry => entry.CollectionType == unit.Collection)
                ?? throw new InvalidDataException("The collections' pictures list no " + unit.Collection + ".");
            var chance = ChanceOf(unit.Collection);
            var data = new CollectionData { CardsCollection = unit.Collection, Info = info, LootBoxes = unit.Loot };
            for (var k = 0; k < unit.Progress.Count; k++)
            {
                data.Cards.Add(new CardData
                {
                    Collection = unit.Collection,
                    Level = unit.Progress[k],
                    Info = info.Images[k],
                    ID = k,
                    Price = chance.CardPrice,
                    Provider = this,
                });
            }

            data.Level = data.Cards.Count == 0 ? 0 : data.Cards.Min(card => card.Level);
            for (var j = 0; j < chance.Bonuses.Count; j++)
            {
                var entry = chance.Bonuses[j];
                var bonus = new BonusData { Collection = unit.Collection, Level = entry.Level, Amount = entry.Amount, Type = entry.Type, Info = info.Bonuses[j] };
                bonus.SetCollection(data);
                data.Bonuses.Add(bonus);
            }

            data.CurrentBonus = chance.Bonuses.FirstOrDefault(entry => entry.Level == data.Level);
            result.Add(data);
        }

        return result;
    }

    /// <summary>Drops one card level into a collection chosen by weight for the source, and applies it; none when all is full.</summary>
    public CardLootData? GetNewCard(LootSource lootSource)
    {
        if (lootSource == LootSource.None)
        {
            return null;
        }

        var max = Balance.MaxCards;
        var units = Progress.Units!;
        var open = units.Where(unit => unit.Progress.Sum(level => level) < unit.Progress.Count * max).Select(unit => unit.Collection).ToHashSet();
        var candidates = Balance.Chances.Where(chance => open.Contains(chance.Collection)).ToList();
        if (candidates.Count == 0)
        {
            return null;
        }

        var chosen = candidates[WeightedDraw.Pick([.. candidates.Select(chance => chance.GetWeight(lootSource))], Random)];
        var unit = units.First(entry => entry.Collection == chosen.Collection);
        var cards = Enumerable.Range(0, unit.Progress.Count).Where(k => unit.Progress[k] < max).ToList();
        var id = cards[Random.Range(0, cards.Count)];
        var info = Info.Collections.FirstOrDefault(entry => entry.CollectionType == chosen.Collection);
        var loot = new CardLootData { Collection = chosen.Collection, ID = id, Info = info?.Images[id] };
        AddLoot(loot);
        return loot;
    }

    /// <summary>Raises one card a level; a new collection level opens its gift box. Progress, player and wallet are saved.</summary>
    public void AddLoot(CardLootData? loot)
    {
        if (loot is null)
        {
            return;
        }

        var wallet = _wallet();
        var progress = Progress;
        var unit = progress.Units!.First(entry => entry.Collection == loot.Collection);
        var before = unit.Progress.Min();
        if (loot.ID >= 0 && loot.ID < unit.Progress.Count && unit.Progress[loot.ID] < Balance.MaxCards)
        {
            unit.Progress[loot.ID]++;
            var after = unit.Progress.Min();
            if (after > before)
            {
                var box = unit.Loot.FirstOrDefault(entry => entry.Level == after);
                if (box is null)
                {
                    unit.Loot.Add(new LootBoxUnit { Level = after, Available = true });
                }
                else if (!box.Received)
                {
                    box.Available = true;
                }

                Levelled?.Invoke(unit.Collection);
            }
        }

        WriteProgress(wallet, progress);
        if (_player() is { } player)
        {
            player.CollectionsData = GetBase64ProgressValue();
            DataManager.SavePlayerData(player);
        }

        wallet.Save();
    }

    /// <summary>Raised when a collection reaches a new level (the lives refill listens for the feathers' one).</summary>
    public event Action<CardsCollectionType>? Levelled;

    /// <summary>Opens a collection's gift box of a level: boosters drawn by weight into the wallet; none for a box locked or opened.</summary>
    public List<GiftLootItem>? GetGiftLoot(CardsCollectionType collection, int level)
    {
        var wallet = _wallet();
        var progress = Progress;
        var box = progress.Units!.FirstOrDefault(unit => unit.Collection == collection)?.Loot.FirstOrDefault(entry => entry.Level == level);
        if (box is null || !box.Available || box.Received)
        {
            return null;
        }

        var weights = Balance.GiftLoot.Weights;
        var items = new List<GiftLootItem>();
        for (var i = 0; i < Balance.GiftLoot.Items && weights.Count > 0; i++)
        {
            var entry = weights[WeightedDraw.Pick([.. weights.Select(weight => weight.Weight)], Random)];
            if (items.FirstOrDefault(item => item.Type == entry.Type) is { } item)
            {
                item.Amount += entry.Amount;
            }
            else
            {
                items.Add(new GiftLootItem { Type = entry.Type, Amount = entry.Amount });
            }
        }

        box.Available = false;
        box.Received = true;
        WriteProgress(wallet, progress);
        wallet.AddReward(items.Select(item => (item.Type, item.Amount)));
        wallet.Save();
        return items;
    }

    /// <summary>
    /// The amount of a bonus now in force. Only the crystal collection can have two at once: then a normal level is paid
    /// the first level's amount and a hard level the current one's.
    /// </summary>
    public int GetBonus(CardsBonuseType type, bool hardLevel)
    {
        var collection = GetCollectionsData().FirstOrDefault(data => data.Bonuses.Any(bonus => bonus.Type == type));
        if (collection is null)
        {
            return 0;
        }

        var available = collection.Bonuses.Where(bonus => bonus.Type == type && bonus.Available).ToList();
        if (available.Count <= 1)
        {
            return available.FirstOrDefault()?.Amount ?? 0;
        }

        var result = 0;
        foreach (var bonus in available)
        {
            if ((bonus.Level == 1 && !hardLevel) || (bonus.Level != 1 && hardLevel))
            {
                result = bonus.Amount;
            }
        }

        return result;
    }

    public int GetCrystalsForLevel(int crystals, bool hard) => GetBonus(CardsBonuseType.CrystalsM3, hard) is var bonus and not 0 ? bonus : crystals;

    internal int Crystals() => _wallet().GetPlayerCurrencyAmount(IslandCurrency.Crystals);

    internal void SpendCrystals(int price) => _wallet().SpendCurrency(IslandCurrency.Crystals, price);

    private DropChance ChanceOf(CardsCollectionType collection) =>
        Balance.Chances.FirstOrDefault(entry => entry.Collection == collection)
        ?? throw new InvalidDataException("The collections' balance lists no " + collection + ".");

    private JObject? _progressOwner;

    private CardsCollectionProgress ReadProgress(JObject? kept)
    {
        _progressOwner = kept;
        if (kept is null)
        {
            return new CardsCollectionProgress { Units = null };
        }

        try
        {
            return kept.ToObject<CardsCollectionProgress>() ?? new CardsCollectionProgress { Units = null };
        }
        catch (Exception error) when (error is Newtonsoft.Json.JsonException or ArgumentException or InvalidCastException)
        {
            // The fresh progress is saved over the record, so the damaged one is kept first, as a file of its own set
            // aside as every damaged file is: the player hears that it is kept, and it can be mended by hand.
            AppFiles.WriteText(DamagedProgressFile, kept.ToString());
            AppFiles.SetAside(DamagedProgressFile, "the card collections' progress in the wallet: " + error.Message);
            return new CardsCollectionProgress { Units = null };
        }
    }

    /// <summary>Where a damaged progress record is written before it is set aside.</summary>
    public const string DamagedProgressFile = "CardsCollection.json";

    private void WriteProgress(PlayerWallet wallet, CardsCollectionProgress progress)
    {
        wallet.CardsCollection = JObject.FromObject(progress);
        _progressOwner = wallet.CardsCollection;
    }

    private static T Read<T>(string path)
        where T : new()
    {
        if (Resources.Load<TextAsset>(path)?.Text is not { } text)
        {
            throw new InvalidDataException("The table " + path + " is missing.");
        }

        return PlainJson.FromJson<T>(text);
    }
}
