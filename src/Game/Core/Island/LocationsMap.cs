using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.UI.Framework;
using IslandLocation = Ornica.Meta.ScriptableObjects.Locations.LocationType;

namespace Ornica.UI;

/// <summary>The older map of the island's locations: one mark per location, opened ones lit and clickable.</summary>
public class LocationsUIContoller : BaseUIController
{
    public LocationsMarkDictionary m_locationsMarksDictionary = [];

    /// <summary>Opens the marks of the opened locations and lights the current one; the crowns list is not shown.</summary>
    /// <remarks>Marks of locations not in the list keep the template's closed look and click.</remarks>
    public void Init(List<IslandLocation> openedLocationsList, Action<IslandLocation> onSelectLocation, IslandLocation currentLocationType,
        List<CrownsLocationData>? crownsLocationData)
    {
        foreach (var location in openedLocationsList)
        {
            if (!m_locationsMarksDictionary.TryGetValue(location, out var mark) || mark is null)
            {
                continue;
            }

            mark.SetMarkerActive(location == currentLocationType);
            mark.OpenMark(() => onSelectLocation(location));
        }
    }

    public class LocationsMarkDictionary : SerializableDictionary<IslandLocation, LocationMarkUIController?>;
}
