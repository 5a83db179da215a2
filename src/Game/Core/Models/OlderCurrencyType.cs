namespace Ornica.Models.Data;

/// <summary>The older currencies of the lobby's windows; not the player model's currencies.</summary>
public enum CurrencyType
{
    Nope = 0,
    Money = 1,
    Coins = 2,
    Chips = 3,
}
