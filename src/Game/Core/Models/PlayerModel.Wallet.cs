/*
 * Reads and changes the player's currency and booster counts through two dictionaries keyed by
 * type. SetWalletInfo fills them from the amount fields and has to run again after those fields
 * are loaded or reset. The getters and CanSpend tests read the dictionaries, while adding,
 * spending and resetting change an entry and then call SetValues. No method here calls Save
 * itself, so the caller has to do it for a change to reach the local file.
 */
using Glimmerdale.Engine;
using Ornica.ScriptableObjects.Wallet;

namespace Ornica.Models;

/// <summary>
/// The wallet lives twice: in the public amount fields (what is saved and what screens read) and in two maps
/// (what the wallet operations change). Every operation ends by copying the maps back into the fields.
/// </summary>
public partial class PlayerModel
{
    private const int DebugCurrencyGift = 10000;
    private const int DebugVoucherGift = 15;
    private const int DebugPaletteGift = 100;

    /// <summary>Builds the wallet maps from the amount fields.</summary>
    public void SetWalletInfo()
    {
        // Both maps are replaced by snapshots of the fields. A field changed later without a new
        // snapshot is overwritten by the next operation: with 210 gold in the map and amountCoins
        // set to 500 by hand, adding dollars runs SetValues and puts amountCoins back to 210.
        m_currenciesDict = new Dictionary<CurrencyType, int>
        {
            [CurrencyType.Dollar] = amountMoney,
            [CurrencyType.Chips] = amountChips,
            [CurrencyType.Gold] = amountCoins,
            [CurrencyType.Prestige] = prestige,
            [CurrencyType.MarkTessaEventVoucher] = MarkTessaEventAmountVoucher,
            [CurrencyType.Palette] = AmountPalette,
            [CurrencyType.ChristmasVoucher] = ChristmasEventAmountVoucher,
        };
        // BoostersType.Time has no entry here, and AddBoosters relies on that to reach its
        // infinite-lives branch.
        m_boostersiesDict = new Dictionary<BoostersType, int>
        {
            [BoostersType.TwoDynamites] = amountTwoDynamites,
            [BoostersType.TwoRockets] = amountTwoRockets,
            [BoostersType.Joker] = amountJokers,
            [BoostersType.Stick] = amountSticks,
            [BoostersType.Safe] = amountSafes,
            [BoostersType.Glove] = amountGloves,
            [BoostersType.Marker] = amountMarkers,
        };
    }

    /// <summary>Copies the wallet maps back into the amount fields.</summary>
    public void SetValues()
    {
        // A model built as a copy has no maps until a save is applied to it, and its fields then
        // stay as they are. Once a map exists, each key read below must be in it, since the
        // indexer throws on a missing key; a new currency therefore needs a line both here and in
        // SetWalletInfo.
        if (m_currenciesDict is { } currencies)
        {
            amountMoney = currencies[CurrencyType.Dollar];
            amountCoins = currencies[CurrencyType.Gold];
            amountChips = currencies[CurrencyType.Chips];
            prestige = currencies[CurrencyType.Prestige];
            MarkTessaEventAmountVoucher = currencies[CurrencyType.MarkTessaEventVoucher];
            ChristmasEventAmountVoucher = currencies[CurrencyType.ChristmasVoucher];
            AmountPalette = currencies[CurrencyType.Palette];
        }

        if (m_boostersiesDict is { } boosters)
        {
            amountGloves = boosters[BoostersType.Glove];
            amountMarkers = boosters[BoostersType.Marker];
            amountJokers = boosters[BoostersType.Joker];
            amountSticks = boosters[BoostersType.Stick];
            amountSafes = boosters[BoostersType.Safe];
            amountTwoDynamites = boosters[BoostersType.TwoDynamites];
            amountTwoRockets = boosters[BoostersType.TwoRockets];
        }
    }

    public int GetCurrencyAmount(CurrencyType type)
    {
        // The answer comes from the map and not from the amount field. An unknown type gives 0,
        // the same as an empty balance, and differs only by the logged error.
        if (m_currenciesDict is not null && m_currenciesDict.TryGetValue(type, out var amount))
        {
            return amount;
        }

        LogMissingCurrency(type);
        return 0;
    }

    public int GetBalance(CurrencyType type) => GetCurrencyAmount(type);

    public int GetBoostersAmount(BoostersType type)
    {
        if (m_boostersiesDict is not null && m_boostersiesDict.TryGetValue(type, out var amount))
        {
            return amount;
        }

        LogMissingBooster(type);
        return 0;
    }

    /// <summary>
    /// Spending the exact balance is allowed: with 210 gold, a cost of 210 passes and 211 does not.
    /// A type missing from the map counts as 0, so a cost of 0 still passes.
    /// </summary>
    public bool CanSpendCurrency(CurrencyType type, int cost) => GetCurrencyAmount(type) - cost >= 0;

    public bool CanSpendBooster(BoostersType type, int amount) => GetBoostersAmount(type) - amount >= 0;

    /// <summary>Adds to a currency (a negative amount subtracts, with no lower bound) and gives the new amount.</summary>
    public int AddCurrencies(CurrencyType type, int amount)
    {
        // A return of 0 can mean either a missing type or a balance that has come to exactly 0.
        if (m_currenciesDict is null || !m_currenciesDict.ContainsKey(type))
        {
            LogMissingCurrency(type);
            return 0;
        }

        m_currenciesDict[type] += amount;
        SetValues();
        return m_currenciesDict[type];
    }

    /// <summary>
    /// Takes the amount first and the type second, the reverse of AddCurrencies.
    /// </summary>
    public int ChangeBalance(int delta, CurrencyType type) => AddCurrencies(type, delta);

    /// <summary>Subtracts without a balance test: callers test first.</summary>
    public void SpendCurrencies(CurrencyType type, int amount)
    {
        if (m_currenciesDict is null || !m_currenciesDict.ContainsKey(type))
        {
            LogMissingCurrency(type);
            return;
        }

        // Without a prior CanSpendCurrency test the entry can go negative: 100 less 150 leaves
        // -50, which SetValues copies into the field.
        m_currenciesDict[type] -= amount;
        SetValues();
    }

    /// <summary>Subtracts boosters without a balance test: callers test first.</summary>
    public void SpendBoosters(BoostersType type, int amount)
    {
        if (m_boostersiesDict is null || !m_boostersiesDict.ContainsKey(type))
        {
            LogMissingBooster(type);
            return;
        }

        m_boostersiesDict[type] -= amount;
        SetValues();
    }

    /// <summary>Adds boosters and remembers the type as received; <see cref="BoostersType.Time"/> adds minutes of infinite lives.</summary>
    public void AddBoosters(BoostersType type, int amount)
    {
        if (m_boostersiesDict is not null && m_boostersiesDict.ContainsKey(type))
        {
            m_boostersiesDict[type] += amount;
            SetValues();
            // The list holds a type once however often it is received, and spending the last
            // booster doesn't remove it.
            if (!UnlockedBoosters.Contains(type))
            {
                UnlockedBoosters.Add(type);
            }

            return;
        }

        // Time is kept as lives and not as a count, so it neither touches the maps nor enters
        // UnlockedBoosters.
        if (type == BoostersType.Time)
        {
            LivesController.AddLives(LivesType.Infinite, amount);
            return;
        }

        LogMissingBooster(type);
    }

    public void ResetCurrency(CurrencyType type)
    {
        if (m_currenciesDict is null || !m_currenciesDict.ContainsKey(type))
        {
            LogMissingCurrency(type);
            return;
        }

        // Works for any type in the map, prestige included, unlike ResetPlayerCurrency.
        m_currenciesDict[type] = 0;
        SetValues();
    }

    /// <summary>The debug panel's gift of every currency but prestige.</summary>
    public void IncreasePlayerCurrency()
    {
        // AddDebug changes the map alone, so the six gifts share the one SetValues call at the
        // end. A new player's 350 dollars become 10350.
        AddDebug(CurrencyType.Dollar, DebugCurrencyGift);
        AddDebug(CurrencyType.Gold, DebugCurrencyGift);
        AddDebug(CurrencyType.Chips, DebugCurrencyGift);
        AddDebug(CurrencyType.MarkTessaEventVoucher, DebugVoucherGift);
        AddDebug(CurrencyType.Palette, DebugPaletteGift);
        AddDebug(CurrencyType.ChristmasVoucher, DebugVoucherGift);
        SetValues();
    }

    /// <summary>The debug panel's reset of every currency but prestige.</summary>
    public void ResetPlayerCurrency()
    {
        // Assigning 0 through the indexer works whether or not the entry exists; with no maps the
        // loop changes nothing.
        foreach (var type in DebugCurrencies)
        {
            if (m_currenciesDict is not null)
            {
                m_currenciesDict[type] = 0;
            }
        }

        SetValues();
    }

    /// <summary>
    /// The types that ResetPlayerCurrency clears. IncreasePlayerCurrency names the same six by
    /// hand, so a new currency has to be added in both places.
    /// </summary>
    private static readonly CurrencyType[] DebugCurrencies =
    [
        CurrencyType.Dollar, CurrencyType.Gold, CurrencyType.Chips, CurrencyType.MarkTessaEventVoucher,
        CurrencyType.Palette, CurrencyType.ChristmasVoucher,
    ];

    /// <summary>
    /// Leaves the amount fields behind the map until the caller runs SetValues. The type must have
    /// an entry, because += reads it first.
    /// </summary>
    private void AddDebug(CurrencyType type, int amount)
    {
        if (m_currenciesDict is not null)
        {
            m_currenciesDict[type] += amount;
        }
    }

    private static void LogMissingCurrency(CurrencyType type) =>
        Log.Error("There is no Currency - " + type + " in playerModel");

    private static void LogMissingBooster(BoostersType type) =>
        Log.Error("There is no Boosters - " + type + " in playerModel");
}
