namespace Glimmerdale.Game.UI;

/// <summary>The island's speaking characters, by the numbers dialog files store.</summary>
public enum CharacterNameType
{
    Ray = 0,
    Tequila = 1,
    Grace = 2,
    Baako = 3,
    Ben = 4,
    Jackie = 5,
    L2_MILANA = 6,
    L2_LOU = 7,
    L2_MANDARIN = 8,
    L2_INDIGO = 9,
    L2_ALBERT = 10,
    L3_TIMMY = 11,
    L3_BARRY = 12,
    L3_KIKI = 13,
    L3_BRUNO = 14,
    L3_CHUCKIE = 15,
    Beaver = 16,
    Flamingo = 17,
    Frog = 18,
    Turtle = 19,
    FurSeal = 20,
    Crab = 21,
}
