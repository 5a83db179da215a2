/// <summary>The languages of the game's settings.</summary>
public enum Languages
{
    English = 0,
    Russian = 1,
    German = 2,
    Spanish = 3,
    French = 4,
    Chinese = 5,
    Japanese = 6,
    Italian = 7,
    Dutch = 8,
    Korean = 9,
    ChineseSimplified = 10,
    Portuguese = 11,
}
