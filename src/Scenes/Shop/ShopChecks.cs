/*
 * Checks the shop's data files against each other and reports each mismatch as a line of text.
 * Register adds Run to the content checks under the name shop; Run loads the catalogue and passes
 * one shared fault list through the four checks, which append to it and return nothing. An empty
 * list means the tables agree. Most rules compare what a window shows with what the catalogue
 * pays, since the two are kept in separate files. The position of a store group carries meaning
 * here: 0 holds combined packs, 1 small packs, 2 and 3 daily deals.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Shop.Offers;
using Glimmerdale.Game.Shop.Store;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Scenes.Shop;

/// <summary>What <c>./dev check</c> proves of the shop's tables: every pack has a price, pictures and terms, and the offers show what they pay.</summary>
public static class ShopChecks
{
    /// <summary>
    /// Used only to name the file in messages; the data itself comes from ShopContent.Catalogue.
    /// </summary>
    private const string Catalogue = "GamePlaySO/InAppStoreAssets.json";
    /// <summary>
    /// Taken from the popup that does the rotating, so the check follows when that number changes.
    /// </summary>
    private const int DealRotation = DailyDealPopupMediator.DealRotation;

    public static void Register() => ContentChecks.Add("shop", Run);

    private static IEnumerable<string> Run()
    {
        var faults = new List<string>();
        // Data that cannot be read or parsed becomes one more fault beside those already found,
        // and the checks after it are skipped. Other kinds of exception pass through to the
        // caller.
        try
        {
            var assets = ShopContent.Catalogue;
            CheckCatalogue(assets, faults);
            CheckCosts(assets, faults);
            CheckOffers(assets, faults);
            CheckAds(faults);
        }
        catch (Exception error) when (error is InvalidDataException or Newtonsoft.Json.JsonException)
        {
            faults.Add(error.Message);
        }

        return faults;
    }

    private static void CheckCatalogue(InAppStoreAssets assets, List<string> faults)
    {
        var priced = ShopContent.Prices.Select(p => p.id).ToHashSet(StringComparer.Ordinal);
        // Walks the enum rather than the dictionary, so a newly added currency is reported until
        // it has a picture. The booster loop below works the same way.
        foreach (var type in Enum.GetValues<CurrencyType>().Where(t => !assets.m_currencySpritesDictionary.ContainsKey(t)))
        {
            faults.Add($"{Catalogue}: currencyIcons has no picture for {type}.");
        }

        foreach (var type in Enum.GetValues<BoostersType>().Where(t => !assets.m_boostersSpritesDictionary.ContainsKey(t)))
        {
            faults.Add($"{Catalogue}: boosterIcons has no picture for {type}.");
        }

        for (var g = 0; g < assets.storeGroups.Count; g++)
        {
            var group = assets.storeGroups[g];
            Term(group.termNameOfGroup, $"{Catalogue}: groups[{g}].term", faults);
            for (var i = 0; i < group.items.Count; i++)
            {
                var item = group.items[i];
                var field = $"{Catalogue}: groups[{g}].items[{i}]";
                Term(item.name, field + ".name", faults);
                // Ids are compared ordinally, so a difference in case alone counts as a missing
                // price.
                if (!priced.Contains(item.idInApp!))
                {
                    faults.Add($"{field}.id '{item.idInApp}' has no price in {Game.Shop.Purchasing.TestStorePriceList.ResourcePath}.json.");
                }

                if (item.icon is null)
                {
                    faults.Add($"{field}.icon is missing.");
                }
            }
        }

        // Needs at least two groups in the catalogue, and the loop after it needs four, as both
        // index them directly.
        if (assets.storeGroups[0].hasBottomBar || !assets.storeGroups[1].hasBottomBar)
        {
            faults.Add($"{Catalogue}: group 0 holds the combined packs without a bottom bar, group 1 the small packs with one.");
        }

        // Each deal group must hold at least as many items as the rotation has steps; more are
        // allowed.
        foreach (var g in new[] { 2, 3 })
        {
            if (assets.storeGroups[g].items.Count < DealRotation)
            {
                faults.Add($"{Catalogue}: groups[{g}] holds {assets.storeGroups[g].items.Count} deals; the daily deal rotates through {DealRotation}.");
            }

            // For group 3 this covers groups 0, 1 and 2. An id repeated within the same group is
            // not a fault here, and Distinct keeps it from being reported twice.
            var earlier = assets.storeGroups.Take(g).SelectMany(x => x.items).Select(x => x.idInApp).ToHashSet();
            foreach (var id in assets.storeGroups[g].items.Select(x => x.idInApp).Distinct().Where(earlier.Contains))
            {
                faults.Add($"{Catalogue}: groups[{g}] deal '{id}' stands in an earlier group too, which would pay instead.");
            }
        }
    }

    /// <summary>
    /// The cost arrays carry no ids, so only their lengths can be held against the groups:
    /// boosterPrices against group 0 and chestPrices against group 1.
    /// </summary>
    private static void CheckCosts(InAppStoreAssets assets, List<string> faults)
    {
        var costs = Engine.PlainJson.FromJson<ItemCostReference>(ShopContent.Text(ShopContent.CostConfigPath).Text);
        if (costs.boosterPrices.Length != assets.storeGroups[0].items.Count)
        {
            faults.Add($"{ShopContent.CostConfigPath}.json: boosterPrices needs one price per combined pack ({assets.storeGroups[0].items.Count}).");
        }

        if (costs.chestPrices.Length != assets.storeGroups[1].items.Count)
        {
            faults.Add($"{ShopContent.CostConfigPath}.json: chestPrices needs one price per small pack ({assets.storeGroups[1].items.Count}).");
        }
    }

    // An offer window shows each of its kinds with the one multiplier; the kinds are numbered as the party's are.
    private static string Shown(IEnumerable<int> kinds, int multiplier) => string.Join(", ",
        kinds.Select(k => PartyForThreePopUpMediator.BoosterOf((PartyForThreeBoosterType)k)).Order().Select(b => $"{b} x{multiplier}"));

    // The offer windows show their own figures; what is paid is the catalogue entry of their product.
    private static void CheckOffers(InAppStoreAssets assets, List<string> faults)
    {
        // Flattened in group order, so Find below returns the entry from the earliest group when
        // an id occurs more than once.
        var entries = assets.storeGroups.SelectMany(g => g.items).ToList();
        var achievement = Engine.PlainJson.FromJson<AchievementPackConfig>(ShopContent.Text(AchievementPackConfig.ResourcePath).Text);
        var bundle = Engine.PlainJson.FromJson<BundlePackConfig>(ShopContent.Text(BundlePackConfig.ResourcePath).Text);
        // Brings both configs into one shape, each pack with its file name for the message. The
        // cast to int lets Shown read either config's booster kinds as party kinds, which holds
        // only while the enums are numbered alike.
        var shown = achievement.allPacks.Select(p => (p.productId, p.coins, Boosters: Shown(p.boosters.Select(b => (int)b), p.boosterMultiplier),
                File: AchievementPackConfig.ResourcePath))
            .Concat(bundle.allPacks.Select(p => (p.productId, p.coins, Boosters: Shown(p.boosters.Select(b => (int)b), p.boosterMultiplier),
                File: BundlePackConfig.ResourcePath)));
        foreach (var (id, coins, boosters, file) in shown)
        {
            var entry = entries.Find(e => e.idInApp == id);
            // Null when the product has no catalogue entry, which differs from any number and is
            // reported as paying nothing. An entry without gold sums to 0 and so agrees with a
            // pack that shows 0.
            var paid = entry?.CurrencyInfoList.Where(c => c.CurrencyType == CurrencyType.Gold).Sum(c => c.Amount);
            if (paid != coins)
            {
                faults.Add($"{file}.json: pack '{id}' shows {coins} gold but its catalogue entry pays {paid?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "nothing"}.");
            }

            // Sorted by booster type and written in the same form as Shown, so plain string
            // comparison is enough and the order in the files does not matter. Amounts are not
            // added up: a kind listed twice with x1 does not equal one shown as x2. A missing
            // entry gives an empty text.
            var paidBoosters = string.Join(", ", (entry?.BoosterInfoList ?? []).OrderBy(b => b.BoostersType).Select(b => $"{b.BoostersType} x{b.Amount}"));
            if (paidBoosters != boosters)
            {
                faults.Add($"{file}.json: pack '{id}' shows the boosters {boosters} but its catalogue entry pays {paidBoosters}.");
            }

            // Comparing with true also covers a missing entry, where the result is null.
            if (entry?.BoosterInfoList.Any(b => b.BoostersType == BoostersType.Time) == true)
            {
                faults.Add($"{Catalogue}: '{id}' carries Time, which its window pays itself.");
            }
        }

        var party = Engine.PlainJson.FromJson<PartyForThreeConfig>(ShopContent.Text(PartyForThreeConfig.ResourcePath).Text);
        for (var i = 0; i < party.partyPacks.Length; i++)
        {
            foreach (var (part, name) in new[] { (party.partyPacks[i].firstPart, "firstPart"), (party.partyPacks[i].secondPart, "secondPart"), (party.partyPacks[i].thirdPart, "thirdPart") })
            {
                // Money is left out of the count, so a part with three boosters and Money still
                // passes, while a part with Money alone counts 0 and is reported.
                var kinds = part.boosters.Count(b => b.boosterType != PartyForThreeBoosterType.Money);
                if (kinds is < 1 or > 3)
                {
                    faults.Add($"{PartyForThreeConfig.ResourcePath}.json: partyPacks[{i}].{name} holds {kinds} boosters; a panel shows 1 to 3.");
                }
            }

            // A party product with no catalogue entry passes this test; only an entry that lists
            // currency or boosters is a fault, as the player would be paid from both places.
            if (entries.Find(e => e.idInApp == party.partyPacks[i].productId) is { } paid && (paid.CurrencyInfoList.Count > 0 || paid.BoosterInfoList.Count > 0))
            {
                faults.Add($"{Catalogue}: party product '{paid.idInApp}' must be empty: its window pays the part itself.");
            }
        }
    }

    private static void CheckAds(List<string> faults)
    {
        var ads = ShopContent.Ads;
        // The count must be exactly four, so a surplus is reported as well as a shortage.
        if (ads.adUnitIds.Length != 4)
        {
            faults.Add($"{ShopContent.AdSettingsPath}.json: adUnitIds holds {ads.adUnitIds.Length} ad units; the game asks for 4.");
        }

        // Each missing placement gives its own fault, so one run lists them all.
        foreach (var place in new[] { "LostLevel", "LevelStart", "GetLives", "DailyDeal", "PaletteShop", "PaletteVideo", "WatchAdPanel" })
        {
            if (!ads.placements.ContainsKey(place))
            {
                faults.Add($"{ShopContent.AdSettingsPath}.json: placements has no '{place}'.");
            }
        }
    }

    /// <summary>
    /// Null, empty and unknown terms all end in the same message; the field text tells where in the
    /// catalogue the term stands.
    /// </summary>
    private static void Term(string? term, string field, List<string> faults)
    {
        if (string.IsNullOrEmpty(term) || !Localization.Has(term))
        {
            faults.Add($"{field}: the term '{term}' is not in the English texts.");
        }
    }
}
