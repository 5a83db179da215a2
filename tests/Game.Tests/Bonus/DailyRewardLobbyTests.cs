/*
 * Checks when entering the lobby opens the daily reward popup. Each entry calls CheckDailyReward,
 * and recording services keep the names of the opened popups; the test clock moves the days.
 */
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.Tests.Lobby;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;

namespace Glimmerdale.Game.Tests.Bonus;

[Collection(DataCollection.Name)]
public sealed class DailyRewardLobbyTests : IDisposable
{
    private readonly DataScope _scope = new();
    private readonly PlayerModel _model = new() { level = 5 };

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// The services and the mediator are new on each call, so the count starts at zero, while
    /// _model carries the reward record from one call to the next.
    /// </summary>
    private int Entries(int times)
    {
        var services = new RecordingServices();
        var lobby = new MetaScreenMediator(_model, new RecordingView(), services);
        for (var i = 0; i < times; i++)
        {
            lobby.CheckDailyReward();
        }

        return services.Opened.Count(name => name == PopupsScoup.DailyRewardPopup);
    }

    [Fact]
    public void ComesOnALaterDayNotTheFirst()
    {
        Assert.Equal(0, Entries(3));
        Assert.NotNull(_model.DailyRewardData);

        _scope.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(1, Entries(1));

        // Until it is collected it is offered at each entry of that day; once collected, not again that day.
        _model.DailyRewardData!.lastTimeCollected = Glimmerdale.Engine.Clock.UtcNow;
        Assert.Equal(0, Entries(2));
    }
}
