using Glimmerdale.Engine;
using Ornica.Models;
using Timer = Ornica.Common.Timer;

namespace Glimmerdale.Game.Shop.Ads;

/// <summary>
/// Rations rewarded videos per offer tag: how many were collected since the count last started again, and when it
/// starts again (after some hours, or on a new day). All its state lives in the player model.
/// </summary>
public sealed class TimedRewardManager(PlayerModel playerModel) : Glimmerdale.Engine.IInitializable
{
    public void Initialize() => playerModel.timedRewardData ??= [];

    public bool CanCollect(string tag, int resetTimeInHours, int attemptsCount, bool isDailyReset)
    {
        var record = Find(tag);
        if (record is null)
        {
            Create(tag);
            return true;
        }

        if (record.rewardIdx < attemptsCount)
        {
            return true;
        }

        var now = Clock.Now;
        if (isDailyReset)
        {
            // A whole later date: the 5th of April is a new day after the 5th of March, but a clock set back to the
            // day before gives no second round of videos.
            if (now.Date <= record.lastTimeCollected.Date)
            {
                return false;
            }
        }
        else if ((now - record.lastTimeCollected).TotalHours <= resetTimeInHours)
        {
            return false;
        }

        record.rewardIdx = 0;
        record.lastTimeCollected = now;
        playerModel.Save(null, true);
        return true;
    }

    public void Collect(string tag)
    {
        var record = Find(tag) ?? Create(tag);
        record.rewardIdx++;
        playerModel.Save(null, true);
    }

    public void ResetAttempts(string tag)
    {
        var record = Find(tag) ?? Create(tag);
        record.rewardIdx = 0;
        playerModel.Save(null, true);
    }

    private TimedRewardData? Find(string tag) => playerModel.timedRewardData?.Find(r => r.tag == tag);

    private TimedRewardData Create(string tag)
    {
        var record = new TimedRewardData { tag = tag, rewardIdx = 0, lastTimeCollected = Clock.Now };
        (playerModel.timedRewardData ??= []).Add(record);
        playerModel.Save(null, true);
        return record;
    }
}
