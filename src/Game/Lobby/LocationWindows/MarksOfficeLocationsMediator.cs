using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Lobby;

/// <summary>The office's list of the event's locations; it refreshes when a waiting time runs out.</summary>
public class MarksOfficeLocationsMediator : CasinoLocationMediator
{
    public override void Initialize()
    {
        base.Initialize();
        m_signalBus.Subscribe<MarkTessaEventTimerEndsSignal>(SetItems);
    }

    public override void Dispose()
    {
        m_signalBus.Unsubscribe<MarkTessaEventTimerEndsSignal>(SetItems);
        base.Dispose();
    }

    /// <summary>The event's locations in their listing order, without the none value that lists last.</summary>
    public override string[] GetLocationsNames() =>
        [.. Enum.GetValues<MarkTessaEventLocationType>().Where(type => type != MarkTessaEventLocationType.None).Select(type => type.ToString())];

    public override int GetCurrentLocationIndex()
    {
        var index = Model.CurrentLocationIndex;
        return index != -1 ? index : Model.MarkTessaEventProgress.FindLastIndex(progress => progress.IsActivated);
    }

    public override void GoToCurrentLocation() => m_signalBus.Fire(new CloseAllPopupSignal());
}
