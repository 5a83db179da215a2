/*
 * Fires the open request, then listens to popup closings until one carries the requested name,
 * compared by exact case; other popups' closings leave the wait pending.
 */
using Glimmerdale.Engine;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Core.Tasks;

/// <summary>Opens a popup and waits until that popup has closed.</summary>
public sealed class WaitPopupTask(string popupName, SignalBus signalBus) : ATask
{
    private readonly string m_popupName = popupName;
    private SignalBus? m_signalBus = signalBus;

    public override void Activate()
    {
        m_signalBus!.Fire(OpenPopupSignal.Create(m_popupName, null, []));
        m_signalBus.Subscribe<LastPopupClosedSignal>(OnPopupClosed);
    }

    private void OnPopupClosed(LastPopupClosedSignal signal)
    {
        if (!string.Equals(signal.popupName, m_popupName, StringComparison.Ordinal))
        {
            return;
        }

        // Unsubscribed before completion is reported, so a later closing of the same popup cannot
        // complete the task again.
        m_signalBus?.Unsubscribe<LastPopupClosedSignal>(OnPopupClosed);
        m_signalBus = null;
        Completed();
    }
}
