using Ornica.Models;
using Ornica.Services;

namespace Glimmerdale.Game.Lobby;

/// <summary>
/// Proves that the lobby's tables agree: every place has its prices, its completion Prestige and its display entry;
/// the Prestige of its items adds up to the maximum; and every picture and text they name exists. Each fault is one
/// line naming the table, the place or item, and what was expected.
/// </summary>
public sealed class LobbyTablesCheck
{
    public const string EconomicsFile = "content/Parameters/Economics.json";
    public const string ConfigFile = "content/Locations/LocationsConfig.json";
    public const string InfoFile = "content/Locations/LocationsInfo.json";

    /// <summary>The place descriptions by location name, with the file each was read from, in the order the lobby reads them.</summary>
    public required IReadOnlyList<(string Location, string File, LocationData Data)> Places { get; init; }

    /// <summary>
    /// Where a place's story ends: the item count at which its last chain plays, and that chain. A place must have
    /// exactly that many items, or its last chain never plays, or plays with items still to buy.
    /// </summary>
    public Func<string, (int Items, string Chain)?> StoryEnd { get; init; } = _ => null;

    /// <summary>
    /// The item ids a city's story chains build (its items that the player never buys), or null for a place without a
    /// story. Each story item must be among them, or it is never built and the place never completes.
    /// </summary>
    public Func<string, IReadOnlyCollection<int>?> StoryBuilds { get; init; } = _ => null;

    /// <summary>
    /// The item ids an art folder's items.json draws, or null when the folder has none; left unset, the art folders
    /// are not read.
    /// </summary>
    public Func<string, IReadOnlyCollection<int>?>? DrawnItems { get; init; }

    /// <summary>
    /// Where an art folder's build slots stand on its canvas, by item id, or null when the folder has none; left
    /// unset, the slots are not measured.
    /// </summary>
    public Func<string, IReadOnlyDictionary<int, (float X, float Y)>?>? DrawnSlots { get; init; }

    /// <summary>How wide a build slot stands on the place, in canvas units: two slots offered together keep that far apart.</summary>
    public float SlotWidth { get; init; }

    public required LocationsEconomicContainer Economics { get; init; }

    public required LocationsConfig Config { get; init; }

    public required LocationsInfo Info { get; init; }

    /// <summary>The colouring pictures, in painting-index order; they are coloured, not bought.</summary>
    public IReadOnlyList<(string Location, string File, LocationData Data)> Paintings { get; init; } = [];

    /// <summary>The colouring pictures' cards, in painting-index order: each card's price and title.</summary>
    public IReadOnlyList<ColoringPreviewItem> Colorings { get; init; } = [];

    /// <summary>The colouring pictures' colour table.</summary>
    public PalettePrefab Palettes { get; init; } = new();

    /// <summary>How many swatches the palette shows: every part needs at least this many colours.</summary>
    public int Swatches { get; init; }

    /// <summary>Whether a picture key (without extension) has its art in the content folder.</summary>
    public required Func<string, bool> PictureExists { get; init; }

    /// <summary>The codes of the shipped languages that have no line for a text term ("en" first); none when all have it.</summary>
    public required Func<string, IReadOnlyList<string>> LanguagesLacking { get; init; }

    /// <summary>The location name a place description's file stands for: "00_Tahoe" is Tahoe.</summary>
    public static string LocationOfFile(string fileName)
    {
        var cut = fileName.IndexOf('_', StringComparison.Ordinal);
        return cut >= 0 && cut < fileName.Length - 1 && int.TryParse(fileName.AsSpan(0, cut), out _) ? fileName[(cut + 1)..] : fileName;
    }

    public IEnumerable<string> Run()
    {
        foreach (var (location, file, data) in Places)
        {
            foreach (var fault in CheckPlace(location, file, data))
            {
                yield return fault;
            }
        }

        for (var index = 0; index < Paintings.Count; index++)
        {
            foreach (var fault in CheckPainting(index, Paintings[index].Location, Paintings[index].Data))
            {
                yield return fault;
            }
        }

        foreach (var fault in CheckInfo())
        {
            yield return fault;
        }

        var placed = Places.Select(place => place.Location).ToHashSet(StringComparer.Ordinal);
        foreach (var entry in Economics.lobbyContainer.Where(entry => !placed.Contains(entry.LocationName)))
        {
            yield return $"{EconomicsFile}: {entry.LocationName} has prices but no place description";
        }
    }

    private IEnumerable<string> CheckPlace(string location, string file, LocationData data)
    {
        var reference = data.GetVariant(LocationData.REFERENCE_VARIANT_INDEX);
        if (reference is null || reference.data.Count == 0)
        {
            yield return $"{file}: {location} has no first look to buy";
            yield break;
        }

        if (StoryEnd(location) is { } end && end.Items != reference.data.Count)
        {
            yield return $"{file}: {location} has {reference.data.Count} items, but its story ends with \"{end.Chain}\" at {end.Items}";
        }

        var ids = reference.data.Select(item => item.id).ToList();
        if (!ids.SequenceEqual(Enumerable.Range(1, ids.Count)))
        {
            yield return $"{location}: item ids must run 1 to {ids.Count} without gaps, found {string.Join(", ", ids)}";
        }

        foreach (var fault in CheckLooks(location, data, ids)
            .Concat(CheckPrerequisites(location, reference, ids))
            .Concat(CheckStory(location, file, data, reference, ids))
            .Concat(CheckArt(location, file, data, ids)))
        {
            yield return fault;
        }

        if (Info.GetInfo(location) is null)
        {
            yield return $"{InfoFile}: {location} has no entry, so its tile and completion have no name or picture";
        }

        var economics = Economics.GetLocation(location);
        if (economics is null)
        {
            yield return $"{EconomicsFile}: {location} has no entry, so none of its {ids.Count} items can be bought";
            yield break;
        }

        foreach (var fault in CheckPrices(location, economics, ids))
        {
            yield return fault;
        }

        var maximum = Config.locationConfigs?.FirstOrDefault(entry => entry.location == location)?.prestige;
        if (maximum is null)
        {
            yield return $"{ConfigFile}: {location} has no entry, so it needs the default {Config.defaultPrestige} Prestige";
        }

        var sum = economics.ObjectsData.Sum(item => item.RewardList.Where(reward => reward.Type == CurrencyType.Prestige).Sum(reward => reward.Value));
        var needed = maximum ?? Config.defaultPrestige;
        if (sum != needed)
        {
            yield return $"{ConfigFile}: {location} needs {needed} Prestige, but its items give {sum}";
        }

        if (reference.items.TryGetValue(ids[^1], out var last) && !last.canBuild)
        {
            yield return $"{location}: the last item ({last.id}) is built by the story, so the place would never complete";
        }
    }

    // A picture is finished at exactly its part count, so it must have exactly that many, each with a palette.
    private IEnumerable<string> CheckPainting(int index, string location, LocationData data)
    {
        const int parts = 15;
        var ids = data.GetVariant(LocationData.REFERENCE_VARIANT_INDEX)?.data.Select(item => item.id).ToList() ?? [];
        if (!ids.SequenceEqual(Enumerable.Range(1, parts)))
        {
            yield return $"{location}: a picture has parts 1 to {parts}, found {string.Join(", ", ids)}";
        }

        if (data.variantsData.Count != 2)
        {
            yield return $"{location}: a picture has a sketch look and a look to colour, found {data.variantsData.Count} looks";
        }

        foreach (var fault in CheckLooks(location, data, ids))
        {
            yield return fault;
        }

        foreach (var fault in CheckTitle(index, location))
        {
            yield return fault;
        }

        foreach (var fault in CheckPalettes(index, location, ids))
        {
            yield return fault;
        }
    }

    // The card's title is its entry's term; a language without a line for it falls back to English, else shows nothing.
    private IEnumerable<string> CheckTitle(int index, string location)
    {
        var picture = $"{ColoringPreviews.ResourcePath}: picture {index + 1} ({location})";
        if (index >= Colorings.Count)
        {
            yield return $"{picture} has no entry, so it is never offered";
            yield break;
        }

        if (Colorings[index].descriptionKey is not { Length: > 0 } term)
        {
            yield return $"{picture} has no descriptionKey, so its card has no title";
            yield break;
        }

        var lacking = LanguagesLacking(term);
        if (lacking.Count == 0)
        {
            yield break;
        }

        var languages = string.Join(", ", lacking);
        var shown = lacking.Contains(Glimmerdale.Engine.Localization.EnglishCode)
            ? $"so its card has no title in {languages}"
            : $"so its card in {languages} shows the English title";
        yield return $"{picture} names the title \"{term}\", which {languages} {(lacking.Count == 1 ? "lacks" : "lack")}, {shown}";
    }

    // Each part takes the palette its number names, so a picture left out of either list has no colours at all.
    private IEnumerable<string> CheckPalettes(int index, string location, List<int> ids)
    {
        var picture = $"{PalettePrefab.ResourcePath}: {location} (picture {index + 1})";
        var palettes = index < Palettes.locations.Count ? Palettes.locations[index].palettes : null;
        var numbers = index < Palettes.indeces.Length ? Palettes.indeces[index].indeces : null;
        if (palettes is null || palettes.Count == 0)
        {
            yield return $"{picture} has no palettes in \"locations\", so none of its parts has colours";
        }

        if (numbers is null || numbers.Length == 0)
        {
            yield return $"{picture} has no palette numbers in \"indeces\", so none of its parts has colours";
        }

        if (palettes is not { Count: > 0 } || numbers is not { Length: > 0 })
        {
            yield break;
        }

        if (numbers.Length != ids.Count)
        {
            var uncoloured = numbers.Length < ids.Count ? $", so parts {numbers.Length + 1} to {ids.Count} have no colours" : "";
            yield return $"{picture} has {numbers.Length} palette numbers in \"indeces\" for its {ids.Count} parts{uncoloured}";
        }

        foreach (var id in ids.Where(id => id >= 1 && id <= numbers.Length))
        {
            var number = numbers[id - 1];
            if (number < 1 || number > palettes.Count)
            {
                yield return $"{picture}: part {id} takes palette {number}, but there are palettes 1 to {palettes.Count}";
            }
            else if (Palettes.GetColors(index, id).Count < Swatches)
            {
                yield return $"{picture}: part {id} takes palette {number}, which has fewer than {Swatches} colours";
            }
        }
    }

    private IEnumerable<string> CheckLooks(string location, LocationData data, List<int> ids)
    {
        foreach (var variant in data.variantsData)
        {
            var variantIds = variant.data.Select(item => item.id).ToList();
            if (!variantIds.SequenceEqual(ids))
            {
                yield return $"{location}: look {variant.id} lists items {string.Join(", ", variantIds)}, not 1 to {ids.Count}";
            }

            foreach (var item in variant.data.Where(item => item.assetPath is null || !PictureExists(item.assetPath)))
            {
                yield return $"{location}: item {item.id} in look {variant.id} names the missing picture \"{item.assetPath}\"";
            }
        }
    }

    // Every item waits only on items of its own place, never on itself or on a ring of items that wait on each other:
    // such an item is never offered, and the place never completes.
    private static IEnumerable<string> CheckPrerequisites(string location, VariantsData reference, List<int> ids)
    {
        var known = ids.ToHashSet();
        foreach (var item in reference.data)
        {
            foreach (var other in item.prerequisitesIds.Where(other => other == item.id || !known.Contains(other)))
            {
                yield return other == item.id
                    ? $"{location}: item {item.id} waits on itself, so it is never offered"
                    : $"{location}: item {item.id} waits on item {other}, which the place does not have, so it is never offered";
            }
        }

        var waits = reference.data.ToDictionary(item => item.id, item => item.prerequisitesIds.Where(known.Contains).ToArray());
        var state = new Dictionary<int, bool>();
        foreach (var id in ids)
        {
            if (FindRing(id, waits, state, []) is { } ring)
            {
                yield return $"{location}: items {string.Join(", ", ring)} wait on each other, so none of them is ever offered";
            }
        }
    }

    // A depth-first walk: true marks an item already walked, false one on the path being walked. A ring found is
    // named once: every item on the path then counts as walked.
    private static List<int>? FindRing(int id, Dictionary<int, int[]> waits, Dictionary<int, bool> state, List<int> path)
    {
        if (state.TryGetValue(id, out var done))
        {
            return done ? null : [.. path[path.IndexOf(id)..]];
        }

        state[id] = false;
        path.Add(id);
        foreach (var other in waits.GetValueOrDefault(id, []))
        {
            if (FindRing(other, waits, state, path) is { } ring)
            {
                foreach (var walked in path)
                {
                    state[walked] = true;
                }

                return ring;
            }
        }

        path.RemoveAt(path.Count - 1);
        state[id] = true;
        return null;
    }

    // The items the story names are the place's own; the story builds each item the player can't buy.
    private IEnumerable<string> CheckStory(string location, string file, LocationData data, VariantsData reference, List<int> ids)
    {
        var known = ids.ToHashSet();
        if (data.locationEventItem != 0 && !known.Contains(data.locationEventItem))
        {
            yield return $"{file}: locationEventItem {data.locationEventItem} is not an item of {location}";
        }

        foreach (var id in data.eventPrerequesites.Where(id => !known.Contains(id)))
        {
            yield return $"{file}: eventPrerequesites names item {id}, which {location} does not have";
        }

        if (StoryBuilds(location) is not { } built)
        {
            yield break;
        }

        foreach (var item in reference.data.Where(item => !item.canBuild && !built.Contains(item.id)))
        {
            yield return $"{location}: item {item.id} is built by the story (canBuild false), but no chain of its story builds it, so the place never completes";
        }

        foreach (var id in built.Where(id => !known.Contains(id)))
        {
            yield return $"{location}: its story builds item {id}, which the place does not have";
        }
    }

    // A place drawn in its own art folder draws every item at its box, stands on its backdrop and tells its intro.
    private IEnumerable<string> CheckArt(string location, string file, LocationData data, List<int> ids)
    {
        foreach (var page in data.introPages.Where(page => !PictureExists(page)))
        {
            yield return $"{file}: {location}'s intro page \"{page}\" does not exist";
        }

        if (DrawnItems is null || LocationDataManager.ArtFolderOf(data) is not { } folder)
        {
            yield break;
        }

        if (!PictureExists($"art/places/{folder}/backdrop"))
        {
            yield return $"{location}: art/places/{folder}/backdrop.svg does not exist, so the place stands on nothing";
        }

        if (DrawnItems(folder) is not { } drawn)
        {
            yield return $"{location}: art/places/{folder}/items.json does not exist, so none of its items has a box to be drawn at";
            yield break;
        }

        var missing = ids.Where(id => !drawn.Contains(id)).ToList();
        if (missing.Count > 0)
        {
            yield return $"{location}: art/places/{folder}/items.json has no box for items {string.Join(", ", missing)}, so they are never drawn";
        }

        var extra = drawn.Where(id => !ids.Contains(id)).Order().ToList();
        if (extra.Count > 0)
        {
            yield return $"{location}: art/places/{folder}/items.json draws items {string.Join(", ", extra)}, which {file} does not have";
        }

        if (DrawnSlots?.Invoke(folder) is { } slots)
        {
            foreach (var fault in CheckSlots(location, folder, data, ids, slots))
            {
                yield return fault;
            }
        }
    }

    // Any two items the player buys, where neither waits on the other, can be on offer together: their slots must not
    // lie on each other, or the one beneath can't be tapped.
    private IEnumerable<string> CheckSlots(string location, string folder, LocationData data, List<int> ids, IReadOnlyDictionary<int, (float X, float Y)> slots)
    {
        var items = data.GetVariant(LocationData.REFERENCE_VARIANT_INDEX)?.items ?? [];
        var bought = ids.Where(id => items.TryGetValue(id, out var item) && item.canBuild && slots.ContainsKey(id)).ToList();
        var before = bought.ToDictionary(id => id, id => Before(items, id));
        for (var i = 0; i < bought.Count; i++)
        {
            for (var j = i + 1; j < bought.Count; j++)
            {
                var (a, b) = (bought[i], bought[j]);
                if (before[a].Contains(b) || before[b].Contains(a))
                {
                    continue;
                }

                var gap = MathF.Sqrt(MathF.Pow(slots[a].X - slots[b].X, 2) + MathF.Pow(slots[a].Y - slots[b].Y, 2));
                if (gap < SlotWidth)
                {
                    yield return $"{location}: art/places/{folder}/items.json puts the build slots of items {a} and {b} {gap:0} apart, closer than a slot's width ({SlotWidth:0}), so one covers the other when both are on offer";
                }
            }
        }
    }

    // The items that must be bought before an item, however far back; a ring of waits ends where it closes.
    private static HashSet<int> Before(IReadOnlyDictionary<int, LocationItemData> items, int id)
    {
        var found = new HashSet<int>();
        var open = new Stack<int>([id]);
        while (open.TryPop(out var next))
        {
            foreach (var need in items.GetValueOrDefault(next)?.prerequisitesIds ?? [])
            {
                if (found.Add(need))
                {
                    open.Push(need);
                }
            }
        }

        return found;
    }

    private static IEnumerable<string> CheckPrices(string location, EconomicsLobbyContainer economics, List<int> ids)
    {
        var priced = economics.ObjectsData.Select(item => item.ItemId).ToList();
        if (!priced.SequenceEqual(ids))
        {
            yield return $"{EconomicsFile}: {location} prices items {string.Join(", ", priced)}, expected 1 to {ids.Count} in id order";
        }

        foreach (var item in economics.ObjectsData)
        {
            if (item.RewardList.Count == 0 || item.RewardList[0].Type != CurrencyType.Prestige)
            {
                yield return $"{EconomicsFile}: {location} item {item.ItemId} must give Prestige as its first reward";
            }

            if (item.PriceList.Count != 1)
            {
                yield return $"{EconomicsFile}: {location} item {item.ItemId} has {item.PriceList.Count} prices, expected one";
            }
        }
    }

    private IEnumerable<string> CheckInfo()
    {
        foreach (var info in Info.Locations)
        {
            foreach (var picture in new[] { info.Icon, info.Reward }.Where(picture => !PictureExists(picture)))
            {
                yield return $"{InfoFile}: {info.Name} names the missing picture \"{picture}\"";
            }

            foreach (var term in new[] { info.NameKey, info.DescriptionKey, info.RewardDescriptionKey })
            {
                if (LanguagesLacking(term) is { Count: > 0 } lacking)
                {
                    yield return $"{InfoFile}: {info.Name} names the text \"{term}\", which {string.Join(", ", lacking)} {(lacking.Count == 1 ? "lacks" : "lack")}";
                }
            }
        }
    }
}
