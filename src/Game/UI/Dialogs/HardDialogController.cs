using Glimmerdale.Engine;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.UI.Dialogs;

/// <summary>Loads the story dialog that is asked for and tells the panel to show it.</summary>
public sealed class HardDialogController(SignalBus signalBus, HardDialogModel model) : IInitializable, IDisposable
{
    public void Initialize()
    {
        signalBus.Subscribe<OpenHardDialogSignal>(OnOpenHardDialog);
        signalBus.Subscribe<HardDialogCompletedSignal>(OnHardDialogCompleted);
    }

    public void Dispose()
    {
        signalBus.Unsubscribe<OpenHardDialogSignal>(OnOpenHardDialog);
        signalBus.Unsubscribe<HardDialogCompletedSignal>(OnHardDialogCompleted);
    }

    private void OnOpenHardDialog(OpenHardDialogSignal signal)
    {
        var data = HardDialogService.LoadHardDialogDataResources(signal.name);
        if (data?.items is not { Count: > 0 })
        {
            // The asking task subscribes to the end only after its request, so the end is told next frame.
            Log.Warning($"No story dialog '{signal.name}' with lines; it is skipped");
            MainThread.Post(() => signalBus.Fire(new HardDialogCompletedSignal()));
            return;
        }

        model.SetHardDialog(data);
        signalBus.Fire(HardDialogLoadedSignal.Create(signal.assistantType, signal.activeFadeHandler, signal.useDefaultAssistant));
    }

    private void OnHardDialogCompleted()
    {
    }
}
