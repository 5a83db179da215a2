using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Models;

namespace Glimmerdale.Game.Lobby;

/// <summary>
/// The office's reward shelf: a trophy for every completed location, in the order they were won, then the trophies
/// still to win, dimmed and locked under their places' names.
/// </summary>
public class MarksOfficeRewardsMediator : CasinoLocationMediator
{
    public override string[] GetLocationsNames() =>
        ShelfOrder(Model.LocationsCompletionOrder, Model.LocationsProgress.Count, (int)Model.MarkTessaEventMaxCompletedLocationType);

    /// <summary>
    /// The completion order, with the city locations finished before the order was kept put in front of it. The order
    /// counts as whole when it holds (c - 1) + m names.
    /// </summary>
    public static string[] ShelfOrder(IReadOnlyList<string> order, int mainEntries, int maxEventCompleted)
    {
        if (order.Count == mainEntries - 1 + maxEventCompleted)
        {
            return [.. order];
        }

        var copy = order.ToList();
        var names = Enum.GetNames<LocationType>();
        var first = names.FirstOrDefault(copy.Contains);
        for (var i = 0; i <= mainEntries - 2 && i < names.Length; i++)
        {
            if (names[i] == first)
            {
                break;
            }

            copy.Insert(i, names[i]);
        }

        return [.. copy];
    }

    /// <summary>Every trophy there is, in shelf order: the cities, the trips, then the Christmas cabin's (in both its names).</summary>
    public static IReadOnlyList<string> Trophies { get; } =
    [
        .. Enum.GetNames<LocationType>().Where(name => name != nameof(LocationType.Christmas)),
        .. Enum.GetValues<MarkTessaEventLocationType>().Where(trip => trip >= 0).Select(trip => trip.ToString()),
        nameof(ChristmasLocationType.SantaHouse),
        nameof(TessasDayLocationType.Love),
    ];

    /// <summary>The places whose trophies are still to win, in shelf order.</summary>
    public static string[] StillToWin(IReadOnlyCollection<string> won) =>
        [.. Trophies.Where(name => !won.Contains(name) && LocationsInfo.Instance.GetInfo(name) is { Reward.Length: > 0 })];

    private LocationInfo[] Shelf => [.. _locationInfos, .. LocationsInfo.Instance.GetInfos(StillToWin([.. _locationInfos.Select(info => info.Name)]))];

    public override Sprite?[] GetSprites() => [.. Shelf.Select(info => Resources.Load<Sprite>(info.Reward))];

    public override string GetDescription(int index) =>
        index >= 0 && index < _locationInfos.Length ? _locationInfos[index].RewardDescriptionKey : string.Empty;

    public override void Show()
    {
        base.Show();
        var shelf = Shelf;
        m_view.SetItemsState([.. m_view.locationItems.Select((_, i) => i < _locationInfos.Length)], -1, false);
        for (var i = 0; i < m_view.locationItems.Length; i++)
        {
            var tile = m_view.locationItems[i];
            tile.Node.SetActive(i < shelf.Length);
            if (tile is MarksOfficeRewardItem trophy && i < shelf.Length)
            {
                trophy.SetPlace(Localization.Get(shelf[i].NameKey), won: i < _locationInfos.Length);
            }
        }

        m_view.SetDescription(string.Empty);
    }

    public override void OnLoadClicked()
    {
    }
}
