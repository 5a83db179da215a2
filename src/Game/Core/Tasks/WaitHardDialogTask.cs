using Glimmerdale.Engine;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Core.Tasks;

/// <summary>Asks for a story dialog and waits until a dialog has ended.</summary>
public sealed class WaitHardDialogTask(string message, SignalBus signalBus, AssistantType assistantType, bool useDefaultAssistant) : ATask
{
    private readonly string m_name = message;
    private readonly AssistantType m_assistantType = assistantType;
    private readonly bool m_useDefaultAssistant = useDefaultAssistant;
    private SignalBus? m_signalBus = signalBus;

    /// <summary>Whether the dialog's dim layer reacts to clicks; the creator sets it after construction.</summary>
    public bool activeFadeHandler;

    public override void Activate()
    {
        m_signalBus!.Fire(OpenHardDialogSignal.Create(m_name, m_assistantType, activeFadeHandler, m_useDefaultAssistant));
        m_signalBus.Subscribe<HardDialogCompletedSignal>(OnDialogCompleted);
    }

    private void OnDialogCompleted()
    {
        m_signalBus?.Unsubscribe<HardDialogCompletedSignal>(OnDialogCompleted);
        m_signalBus = null;
        Completed();
    }
}
