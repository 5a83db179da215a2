using Glimmerdale.Engine;
using Glimmerdale.Game.Bonus.DailyReward;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Lobby;

public partial class MetaScreenMediator
{
    /// <summary>At lobby entry: makes the daily reward's record on the first visit (so that day passes without one),
    /// then offers the reward when its day has come.</summary>
    public void CheckDailyReward()
    {
        InitDailyRewards();
        InitDailyPopupAndOffer();
    }
}
