namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>The lobby refreshes its lives panel every frame; at rest that allocates nothing, and the badge stays parked.</summary>
public sealed class RestingLobbyTests
{
    [Fact]
    public void The_lobby_frame_with_its_offer_countdowns_allocates_nothing_within_a_second()
    {
        using var lobby = new ReturningLobby();
        var view = lobby.Load(settle: 3);
        Assert.NotNull(lobby.Player.BundlePackData);
        view.OnUpdate();

        // The clock stands still between these frames, as it does within a second: no countdown's text changes.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 120; frame++)
        {
            view.OnUpdate();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_lobby_lives_panel_allocates_nothing_at_rest()
    {
        using var lobby = new ReturningLobby();
        var view = lobby.Load(settle: 3);
        var lives = lobby.Player.LivesController;
        Assert.Equal(0, lives.ExtraLives);
        var panel = view.TopBar.m_playerLivesView!;

        // As the lobby's frame refreshes it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 120; frame++)
        {
            panel.SetLives(lives.MainLives, lives.ExtraLives, false, TimeSpan.Zero, moveExtraLives: true);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        lobby.Host.Step();
        Assert.Equal(200f, panel._extraLives!.AnchoredPosition.Y);

        // A slide begun for an extra life gives way to the lobby's parking on the next frames.
        panel.SetLives(5, 2, false, TimeSpan.Zero, moveExtraLives: true);
        lobby.Host.Step(10);
        Assert.Equal(200f, panel._extraLives.AnchoredPosition.Y);
    }
}
