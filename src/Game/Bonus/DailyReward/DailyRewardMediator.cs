using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Bonus.DailyReward;

/// <summary>Opens the daily reward and closes it once the collected rewards have flown.</summary>
public sealed class DailyRewardMediator : APopupMonoMediator<DailyRewardWindow>
{
    public override void Initialize()
    {
        m_view.Bus = m_signalBus;
        base.Initialize();
        m_view.OnRewardCollect += OnRewardCollect;
    }

    public override void Dispose()
    {
        m_view.OnRewardCollect -= OnRewardCollect;
        base.Dispose();
    }

    private void OnRewardCollect()
    {
        // The popup closes itself here; a waiting close callback would run for a window the player did not dismiss.
        OnPopupClosed = null;
        CloseLastPopup();
    }
}
