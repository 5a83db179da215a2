/*
 * Bundles the island world's tables and two probe functions into an IslandWorldRules and registers
 * a run of it with ContentChecks. Register supplies the deferred run, Build fills in the rules,
 * and MissingArt is the probe for a shop item's click sound.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island;
using Glimmerdale.Scenes.Core.Audio;
using IslandCurrency = Ornica.Meta.ScriptableObjects.Wallet.CurrencyType;

namespace Glimmerdale.Scenes.Island;

/// <summary>Adds the island world's tables to the content check: the sums of its economy, its seats, terms, sounds and art.</summary>
public static class IslandWorldChecks
{
    /// <summary>The languages every island text is written in.</summary>
    private static readonly string[] Languages = ["en", "ru"];

    /// <summary>
    /// The lambda calls Build on each run, so the tables are read when the check runs and not at
    /// registration.
    /// </summary>
    public static void Register() => ContentChecks.Add("island world", () => Build().Run().ToList());

    public static IslandWorldRules Build() => new()
    {
        Locations = IslandAssets.Locations,
        Shop = IslandWorldAssets.Shop,
        Quests = IslandWorldAssets.Quests,
        Feeding = IslandWorldAssets.Feeding,
        StartCoins = IslandAssets.NewWallet().GetPlayerCurrencyAmount(IslandCurrency.Coins),
        Seats = IslandWorldAssets.Stages.ToDictionary(location => location, IslandWorldAssets.Seats),
        LanguagesLacking = term => [.. Languages.Where(code => string.IsNullOrEmpty(term) || !Localization.Has(term, code))],
        MissingArt = MissingArt,
    };

    private static string? MissingArt(InGameShopItem item)
    {
        // The `or` joins the two item types before && applies, so items of other types return null
        // without a sound lookup.
        if (item.ItemType is ItemType.Organic or ItemType.NonOrganic && GameSounds.Clip(GameSounds.IslandFile(item.ClickAudioType)) is null)
        {
            return $"its click sound {item.ClickAudioType} has no file";
        }

        return null;
    }
}
