using Glimmerdale.Engine;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>The lobby refreshes its lives panel every frame; at rest that allocates nothing, and the badge stays parked.</summary>
public sealed class RestingLobbyTests
{
    [Fact]
    public void The_lobby_frame_with_its_offer_countdowns_allocates_nothing_within_a_second()
    {
        using var lobby = new ReturningLobby();
        var view = lobby.Load(settle: 3);

        // Both offers shown ten minutes ago: their buttons show, and each frame asks whether their windows exist.
        lobby.Player.BundlePackData!.lastTimeShowed = Clock.Now.AddMinutes(-10);
        lobby.Player.PartyForThreeData!.lastTimeShowed = Clock.Now.AddMinutes(-10);
        view.OnUpdate();
        Assert.True(view.TopBar.m_bundlePackBtn!.Node.ActiveSelf);
        Assert.True(view.TopBar.m_partyForThreeBtn!.Node.ActiveSelf);

        // The host's clock moves only when it steps, so no countdown's text changes between these frames.
        Assert.Equal(0, LeastAllocated(view.OnUpdate));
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
        Assert.Equal(0, LeastAllocated(() => panel.SetLives(lives.MainLives, lives.ExtraLives, false, TimeSpan.Zero, moveExtraLives: true)));
        lobby.Host.Step();
        Assert.Equal(200f, panel._extraLives!.AnchoredPosition.Y);

        // A slide begun for an extra life gives way to the lobby's parking on the next frames.
        panel.SetLives(5, 2, false, TimeSpan.Zero, moveExtraLives: true);
        lobby.Host.Step(10);
        Assert.Equal(200f, panel._extraLives.AnchoredPosition.Y);
    }

    /// <summary>
    /// What 120 frames allocate, the least of three such runs after a frame to warm up. An allocation of the frame's own
    /// shows in every run; the runtime's own work on this thread while the code warms up (a method compiled afresh, a
    /// type set up) comes once, and lands in one run at most.
    /// </summary>
    private static long LeastAllocated(Action frame)
    {
        frame();
        var least = long.MaxValue;
        for (var run = 0; run < 3 && least > 0; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 120; i++)
            {
                frame();
            }

            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
