using Glimmerdale.Game.UI;
using IslandLocation = Ornica.Meta.ScriptableObjects.Locations.LocationType;

namespace Glimmerdale.Game.Island;

/// <summary>Who each bird is: the location that sells it, the speaker it is in the story, and its drawing's name.</summary>
public static class BirdRoster
{
    /// <summary>The birds in the order their locations sell them: five at each, the first at the Parrots' Tree first.</summary>
    public static readonly IReadOnlyList<BirdInfo> All =
    [
        new(BirdType.CockatooInkaMale, IslandLocation.ParrotsTree, CharacterNameType.Tequila, "cockatoo_inka_male"),
        new(BirdType.BlackCockatoo, IslandLocation.ParrotsTree, CharacterNameType.Baako, "black_cockatoo"),
        new(BirdType.CockatooInkaFemale, IslandLocation.ParrotsTree, CharacterNameType.Grace, "cockatoo_inka_female"),
        new(BirdType.Lori, IslandLocation.ParrotsTree, CharacterNameType.Ben, "lori"),
        new(BirdType.Toucan, IslandLocation.ParrotsTree, CharacterNameType.Jackie, "toucan"),
        new(BirdType.HawkHeadedParrot, IslandLocation.Waterfall, CharacterNameType.L2_INDIGO, "hawk_headed_parrot"),
        new(BirdType.RhinocerosHornbill, IslandLocation.Waterfall, CharacterNameType.L2_ALBERT, "rhinoceros_hornbill"),
        new(BirdType.MandarinDuck, IslandLocation.Waterfall, CharacterNameType.L2_MANDARIN, "mandarin_duck"),
        new(BirdType.KingBirdOfParadise, IslandLocation.Waterfall, CharacterNameType.L2_MILANA, "king_bird_of_paradise"),
        new(BirdType.YellowBibbedLory, IslandLocation.Waterfall, CharacterNameType.L2_LOU, "yellow_bibbed_lory"),
        new(BirdType.Canary, IslandLocation.Harbor, CharacterNameType.L3_TIMMY, "canary"),
        new(BirdType.WhiskeredTreeswift, IslandLocation.Harbor, CharacterNameType.L3_BARRY, "whiskered_treeswift"),
        new(BirdType.KingOfSaxony, IslandLocation.Harbor, CharacterNameType.L3_KIKI, "king_of_saxony"),
        new(BirdType.BordBill, IslandLocation.Harbor, CharacterNameType.L3_BRUNO, "bord_bill"),
        new(BirdType.Quetzal, IslandLocation.Harbor, CharacterNameType.L3_CHUCKIE, "quetzal"),
    ];

    public static BirdInfo Of(BirdType bird) => All.First(info => info.Bird == bird);

    /// <summary>The birds a location sells, in shop order.</summary>
    public static IEnumerable<BirdInfo> At(IslandLocation location) => All.Where(info => info.Location == location);

    /// <summary>The template a bird is made from.</summary>
    public static string TemplatePath(BirdType bird) => "Island/Birds/" + bird;

    /// <summary>A speaker's portrait in the story dialogs ("art/island/portraits/" and the speaker's name in lower case).</summary>
    public static string PortraitPath(CharacterNameType speaker) => "art/island/portraits/" + speaker.ToString().ToLowerInvariant();

    /// <summary>A bird's picture on its shop card.</summary>
    public static string IconPath(BirdType bird) => "art/island/birds/icons/" + Of(bird).Art;
}

/// <summary>One bird of the roster.</summary>
public sealed record BirdInfo(BirdType Bird, IslandLocation Location, CharacterNameType Speaker, string Art);
