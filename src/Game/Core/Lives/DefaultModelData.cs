namespace Ornica.Models;

/// <summary>The lives limits and the refill price of one game: the main story or an event.</summary>
public class DefaultModelData
{
    private const int MainMaxLives = 5;
    private const int MainSecondsPerLife = 1800;
    private const int EventMaxLives = 3;
    private const int EventSecondsPerLife = 900;
    private const int RefillPrice = 90;

    public int maxLives;
    public int livesCountdownInSeconds;
    public CurrencyType costType;
    public int restorePrice;

    /// <summary>The main game: 5 lives, one per 30 minutes, a refill for 90 gold.</summary>
    public static DefaultModelData DefModelData() => new()
    {
        maxLives = MainMaxLives,
        livesCountdownInSeconds = MainSecondsPerLife,
        costType = CurrencyType.Gold,
        restorePrice = RefillPrice,
    };

    /// <summary>Both events: 3 lives, one per 15 minutes, a refill for 90 gold.</summary>
    public static DefaultModelData MarkTessalData() => new()
    {
        maxLives = EventMaxLives,
        livesCountdownInSeconds = EventSecondsPerLife,
        costType = CurrencyType.Gold,
        restorePrice = RefillPrice,
    };
}
