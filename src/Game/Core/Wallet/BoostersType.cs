namespace Ornica.ScriptableObjects.Wallet;

/// <summary>The in-level power-ups the player keeps in stock; <see cref="Time"/> stands for minutes of infinite lives.</summary>
public enum BoostersType
{
    TwoDynamites = 0,
    TwoRockets = 1,
    Joker = 2,
    Stick = 3,
    Safe = 4,
    Glove = 5,
    Marker = 6,
    Time = 7,
}

/// <summary>How lives are given: a number of lives or minutes of infinite lives.</summary>
public enum LivesType
{
    Amount = 0,
    Infinite = 1,
}
