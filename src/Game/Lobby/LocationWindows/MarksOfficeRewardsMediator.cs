using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Models;

namespace Glimmerdale.Game.Lobby;

/// <summary>The office's reward shelf: a trophy for every completed location, in the order they were won.</summary>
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

    public override Sprite?[] GetSprites() => [.. _locationInfos.Select(info => Resources.Load<Sprite>(info.Reward))];

    public override string GetDescription(int index) =>
        index >= 0 && index < _locationInfos.Length ? _locationInfos[index].RewardDescriptionKey : string.Empty;

    public override void Show()
    {
        base.Show();
        m_view.SetItemsState([.. m_view.locationItems.Select(_ => true)], -1, false);
        m_view.SetDescription(string.Empty);
    }

    public override void OnLoadClicked()
    {
    }
}
