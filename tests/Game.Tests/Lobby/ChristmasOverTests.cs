/*
 * Checks the window that says goodbye to the Christmas cabin in both states of the cabin. If the
 * story has finished it, the window comes by itself when the city loads and only marks the reward;
 * if not, the window finishes the cabin and lets the trophy fly before it closes. What Saved()
 * returns decides whether the result was kept.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Framework;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>The goodbye to the Christmas cabin: it comes once, home in the city, and leaves the cabin finished and rewarded.</summary>
[Collection(DataCollection.Name)]
public sealed class ChristmasOverTests : IDisposable
{
    private readonly ReturningLobby _lobby = new();

    private HeadlessHost Host => _lobby.Host;

    public void Dispose() => _lobby.Dispose();

    /// <summary>
    /// Gives the window only while it is alive and visible, so null means closed or never opened,
    /// even if its node is still in the scene.
    /// </summary>
    private static ChristmasEventOverPopupView? Shown() =>
        Node.FindObjectOfType<ChristmasEventOverPopupView>() is { IsAlive: true } view && view.IsVisible() ? view : null;

    [Fact]
    public void Home_from_the_finished_cabin_the_city_says_christmas_is_over_once()
    {
        _lobby.Player.IsTessasDayLocationCompleted = true;
        _lobby.Load(3);
        var view = Shown()!;
        var trophy = view.reward;

        view.rewardButton.Press();
        Host.RunSeconds(1);

        // The story finished the cabin already: no flight, only the reward is marked.
        Assert.Null(Shown());
        Assert.True(trophy.IsAlive);
        Assert.True(ReturningLobby.Saved().IsTessasDayEventRewarded);

        // The city is loaded again with the reward marked, and that mark keeps the window from
        // coming a second time.
        _lobby.Load(3);
        Assert.Null(Shown());
    }

    [Fact]
    public void An_unfinished_cabin_is_finished_by_the_window_and_its_trophy_flies_away_before_it_closes()
    {
        _lobby.Load(3);
        Assert.Null(Shown());
        // With the cabin unfinished the window doesn't come by itself, so the signal opens it.
        SceneManager.ActiveScene.Container!.Bus.Fire(OpenPopupSignal.Create(PopupsScoup.ChristmasEventOverPopup, null, null));
        Host.RunSeconds(1);
        var view = Shown()!;
        var trophy = view.reward;

        view.closeButton.Press();
        // Halfway through the flight the window must still be open. The next wait makes two and a
        // half flight times in all, enough for the flight and the closing after it.
        Host.RunSeconds(view.flyDuration / 2);
        Assert.NotNull(Shown());
        Host.RunSeconds(view.flyDuration * 2);

        Assert.False(trophy.IsAlive);
        Assert.Null(Shown());
        var saved = ReturningLobby.Saved();
        Assert.True(saved.IsTessasDayLocationCompleted && saved.IsTessasDayEventRewarded);
        Assert.Equal(["Love"], saved.LocationsCompletionOrder);
    }
}
