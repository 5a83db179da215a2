/*
 * Holds a daily bonus state as plain data: a day number, a time, a first-bonus flag and the
 * bonuses as name and value pairs.
 */
namespace Track.WWWObjects.PlayerServerData;

/// <summary>The older daily bonus as the server keeps it.</summary>
public class WWWPlayerDailyBonus
{
    public const string ROOT_END_POINT = "DailyBonuses";

    public bool isFirstDailyBonus;
    public int Day;
    public DateTime TimeGetBonus;
    public CampaignDataObject[]? Bonuses;

    /// <summary>
    /// Leaves Day at zero and Bonuses null, so readers must allow for both.
    /// </summary>
    public WWWPlayerDailyBonus()
    {
    }

    public WWWPlayerDailyBonus(int day, DateTime timeGetBonus, CampaignDataObject[]? bonuses, bool isFirstDailyBonus)
    {
        Day = day;
        TimeGetBonus = timeGetBonus;
        Bonuses = bonuses;
        this.isFirstDailyBonus = isFirstDailyBonus;
    }

    public string EndPoint() => string.Empty;
}
