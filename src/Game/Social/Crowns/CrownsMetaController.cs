using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Social.Weekend;
using Ornica.Common.Managers;

namespace Glimmerdale.Game.Social.Crowns;

/// <summary>
/// While the weekend crowns event runs and already counts crowns, the crowns of the last level fly once more on the
/// hub, from one point to another, once the transition's wing has opened.
/// </summary>
public sealed class CrownsMetaController : Component
{
    public const float TIME_TO_CLOSE_WING = 3.5f;
    public const float FlightTime = 1f;

    public Image? _targetCrown;
    public Node? _startPoint;
    public Node? _endPoint;

    private PlayerData? _playerData;

    /// <summary>How many crowns the last launch sent.</summary>
    public int Launched { get; private set; }

    public override void OnStart()
    {
        _playerData ??= PlayerManager.Instance.PlayerData;
        var weekend = WeekendEventDataProvider.Instance;
        // An event that runs but was not joined yet has no crowns of its own: none are counted.
        var crowns = weekend.IsEventActive ? weekend.Current?.Crowns ?? 0 : 0;
        if (_playerData.CurrentLevelNumber < WeekendEventDataProvider.MinimumLevel || crowns == 0)
        {
            return;
        }

        this.After(TIME_TO_CLOSE_WING, () =>
        {
            var earned = RankingManager.Instance.LastCrownEarned;
            if (WeekendEventDataProvider.Instance.IsEventActive && earned > 0)
            {
                LaunchCrowns(earned);
            }
        });
    }

    /// <summary>Copies of the crown fly from the start point to the end point in a second, each gone on arrival.</summary>
    public void LaunchCrowns(int amount)
    {
        if (_targetCrown is not { } crown || crown.Node.Parent is not { } parent || _startPoint is null || _endPoint is null)
        {
            return;
        }

        Launched = amount;
        for (var i = 0; i < amount; i++)
        {
            var copy = Node.Instantiate(crown.Node, parent);
            copy.SetActive(true);
            copy.Transform.Position = _startPoint.Transform.Position;
            copy.Transform.MoveTo(_endPoint.Transform.Position, FlightTime).OnComplete(() => Node.Destroy(copy));
        }
    }
}
