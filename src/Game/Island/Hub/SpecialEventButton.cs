using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Island.Events;
using Glimmerdale.Game.Social.Weekend;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// An event's button on the HUD: shown or hidden, pressable or not, with a countdown under it; one that counts down
/// by itself follows the weekend event's end.
/// </summary>
public sealed class SpecialEventButton : Component
{
    public bool m_canHaveTimer;
    public Button? m_buttonController;
    public Label? m_timerLabel;

    private EventsManager? m_eventsManager;
    private DateTime m_endTime;

    public bool IsInteractable => m_buttonController?.Interactable ?? false;

    public bool IsTimerVisible => m_timerLabel?.Node.ActiveSelf ?? false;

    public string TimerText => m_timerLabel?.Text ?? "";

    public override void OnStart()
    {
        if (m_canHaveTimer)
        {
            m_eventsManager = EventsManager.Instance;
            m_endTime = WeekendEventDataProvider.Instance.GetEndTime();
        }
    }

    public override void OnUpdate()
    {
        if (m_canHaveTimer && m_eventsManager is { } events)
        {
            SetTimerValue(events.GetDateTimeCommon(m_endTime));
        }
    }

    public void SetInteractable(bool state) => m_buttonController?.Interactable = state;

    public void SetVisibleTimer(bool state) => m_timerLabel?.Node.SetActive(state);

    public void SetTimerValue(string value) => m_timerLabel?.Text = value;

    public void SetVisible(bool state) => Node.SetActive(state);
}
