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
        var now = Clock.Now;
        if (_model.DailyRewardData is null)
        {
            _model.DailyRewardData = DailyRewardRules.NewRecord(now);
            _model.Save(null, true);
            return;
        }

        if (DailyRewardRules.ShouldOffer(_model.DailyRewardData, _model.level, _model.MarkTessaEventActive, now))
        {
            _services.OpenPopup(PopupsScoup.DailyRewardPopup);
        }
    }
}
