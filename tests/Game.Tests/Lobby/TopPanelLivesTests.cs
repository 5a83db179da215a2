/*
 * Puts the player at no lives, loads the lobby and moves the fake clock, comparing the counter's
 * text with the lives controller's own timer and with bounds worked out from the static data.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Common;
using Ornica.Models;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>The top panel's lives: out of lives, the counter tells how long until the next one comes.</summary>
[Collection(DataCollection.Name)]
public sealed class TopPanelLivesTests
{
    [Fact]
    public void At_no_lives_the_counter_counts_down_to_the_next_life_then_shows_it()
    {
        using var lobby = new ReturningLobby();
        var perLife = TimeSpan.FromSeconds(lobby.Player.ModelStaticData.livesCountdownInSeconds);
        // Started at the present time, so nearly a whole life's wait lies ahead after loading.
        lobby.Player.MainLivesController = new LivesController(0, 0, Clock.UtcNow.Ticks, lobby.Player.ModelStaticData, lobby.Player);
        var view = lobby.Load();
        var lives = lobby.Player.LivesController;
        string Wait() => lives.IsTimerRunning(out var left) ? left.ToString(@"mm\:ss", System.Globalization.CultureInfo.InvariantCulture) : "none";

        Assert.Equal(Wait(), view.TopBar.m_playerLivesView!._livesText!.Text);
        Assert.InRange(TimeSpan.ParseExact(view.TopBar.m_playerLivesView!._livesText!.Text, @"mm\:ss", null), perLife - TimeSpan.FromSeconds(10), perLife);

        lobby.Host.FakeClock.Advance(TimeSpan.FromMinutes(5));
        lobby.Host.Step();
        Assert.Equal(Wait(), view.TopBar.m_playerLivesView!._livesText!.Text);
        // The lower bound leaves 12 seconds for loading and dropped fractions: with 30 minutes per
        // life, 24:48 to 25:00 passes.
        Assert.InRange(TimeSpan.ParseExact(view.TopBar.m_playerLivesView!._livesText!.Text, @"mm\:ss", null), perLife - TimeSpan.FromMinutes(5.2), perLife - TimeSpan.FromMinutes(5));

        // With the five minutes already gone, this passes the end of the first wait.
        lobby.Host.FakeClock.Advance(perLife);
        lobby.Host.Step();
        Assert.Equal("1", view.TopBar.m_playerLivesView!._livesText!.Text);
    }
}
