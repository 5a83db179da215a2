/// <summary>The lobby's currencies, as the player model counts them.</summary>
public enum CurrencyType
{
    Dollar = 0,
    Chips = 1,
    Gold = 2,
    Prestige = 3,
    MarkTessaEventVoucher = 4,
    Palette = 5,
    ChristmasVoucher = 6,
}
