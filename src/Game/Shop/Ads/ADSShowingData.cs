/*
 * Counts the videos shown and, once the count reaches the limit, records the time and refuses more
 * until the cooldown has passed. OnAdsShowed must follow each video; CanShowAds runs CheckAds
 * first, which lifts an expired refusal.
 */
using System.Globalization;
using Glimmerdale.Engine;
using Timer = Ornica.Common.Timer;

namespace Glimmerdale.Game.Shop.Ads;

/// <summary>The island hub's older limit of videos a day, with a cooldown once the limit is reached.</summary>
public sealed class ADSShowingData
{
    public const string ResourcePath = "GamePlaySO/ADSShowingData";

    public int CountOfShowedAds;
    public string LastAdsShowedTime = "";
    public int TimesToShowAdsPerDay = 3;
    public int CooldownToShowInHours = 24;

    public void CheckAds()
    {
        if (CountOfShowedAds != TimesToShowAdsPerDay
            || !DateTime.TryParse(LastAdsShowedTime, CultureInfo.CurrentCulture, DateTimeStyles.None, out var last))
        {
            return;
        }

        // With the defaults, a third video noted at 10:00 on Monday frees the count from 10:00 on
        // Tuesday.
        if ((Clock.Now - last).TotalHours >= CooldownToShowInHours)
        {
            CountOfShowedAds = 0;
        }
    }

    public bool CanShowAds()
    {
        CheckAds();
        return CountOfShowedAds != TimesToShowAdsPerDay;
    }

    public void OnAdsShowed()
    {
        if (CountOfShowedAds < TimesToShowAdsPerDay)
        {
            CountOfShowedAds++;
        }

        if (CountOfShowedAds == TimesToShowAdsPerDay)
        {
            // CheckAds parses this text with the same culture setting.
            LastAdsShowedTime = Clock.Now.ToString(CultureInfo.CurrentCulture);
        }
    }
}
