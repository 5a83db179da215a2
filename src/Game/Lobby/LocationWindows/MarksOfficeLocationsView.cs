/*
 * Adds event progress to the plain location row. SetItemsState picks the tile of the last progress
 * entry and keeps it in _locationItem, which OnUpdate then feeds with the remaining time on each
 * update.
 */
using Ornica.Models;
using Ornica.Services;

namespace Glimmerdale.Game.Lobby;

/// <summary>The office's event list: the newest place shows its waiting time or its Prestige, the earlier ones their mark.</summary>
public class MarksOfficeLocationsView : CasinoLocationView
{
    private MarksOfficeLocationItem? _locationItem;

    private static PlayerModel Model => PlayerModel.Instance!;

    public override void SetItemsState(bool[] available, int currentLocationIndex, bool newLocation)
    {
        base.SetItemsState(available, currentLocationIndex, newLocation);
        var progress = Model.MarkTessaEventProgress;
        var n = progress.Count;
        // Forgotten first, so that OnUpdate does not write to an earlier tile when no newest one
        // is found.
        _locationItem = null;
        if (n >= 1 && n - 1 < locationItems.Length && locationItems[n - 1] is MarksOfficeLocationItem newest)
        {
            _locationItem = newest;
            newest.SetTimerActive(!(n - 1 < available.Length && available[n - 1]));
        }

        // Stops before the newest entry: with n = 3, tiles 0 and 1 get the mark and tile 2 is the
        // newest.
        for (var i = 0; i < n - 1 && i < locationItems.Length; i++)
        {
            (locationItems[i] as MarksOfficeLocationItem)?.SetComplete(true);
        }

        if (_locationItem is null)
        {
            return;
        }

        if (Model.MarkTessaEventLastLocationActivated)
        {
            var max = LocationsConfigProvider.GetMaxProgress(Model.LastLocationName);
            // A Prestige of 30 out of 120 fills 0.25 of the bar; a maximum of zero gives an empty
            // bar instead of a division by zero.
            _locationItem.SetPrestige(true, max > 0 ? progress[^1].Prestige / (float)max : 0f);
        }
        else
        {
            _locationItem.SetPrestige(false, 0f);
        }
    }

    public override void OnUpdate()
    {
        if (_locationItem is not null && Model.MarkTessaEventTimer is { } timer && timer.IsTimerRunning(out var remaining))
        {
            _locationItem.SetTimer(remaining);
        }
    }
}
