/*
 * Takes the mid-level offer through its conditions one at a time, for a payer and a non-payer.
 * Roll must find the card game before it arms, and the window then waits for both the moves and a
 * loaded video.
 */
namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

/// <summary>The mid-level offer: armed every few starts, shown after a few moves when a video is ready, never to payers.</summary>
public sealed class MidLevelOfferTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_offer_waits_for_its_game_its_moves_and_a_video(bool paying)
    {
        using var screen = new LevelScreen("levels/A/002", shape: level =>
        {
            // A goal of 500 with 30 moves keeps the level running while the moves are played.
            level.Conditions[0].Count = 500;
            level.LimitCount = 30;
        });
        var hook = screen.Hud.Offer!;
        var video = false;
        // The lambda reads the local variable at each call, so setting it to true later makes a
        // video available without touching the hook again.
        hook.VideoLoaded = () => video;
        screen.Model.IsPurchasingPlayer = paying;

        // Without the card game in the game there is nothing to offer.
        hook.BonusGameExists = () => false;
        screen.Model.levelSpecialOfferCount = 10;
        hook.Roll();
        Assert.False(hook.IsArmed);

        hook.BonusGameExists = () => true;
        hook.Roll();
        Assert.True(hook.IsArmed);
        // Arming uses up the count of starts.
        Assert.Equal(0, screen.Model.levelSpecialOfferCount);

        for (var move = 0; move < Ornica.Match3.UI.TestHook.MaxMoves; move++)
        {
            Assert.True(screen.PlayAMove());
            screen.Host.RunUntil(() => !screen.Map.IsHasActionsOnMap(), 60 * 20);
        }

        Assert.False(hook._window!.ActiveSelf, "the offer came without a video");
        video = true;
        Assert.True(screen.PlayAMove());
        screen.Host.RunUntil(() => !screen.Map.IsHasActionsOnMap(), 60 * 20);
        Assert.Equal(!paying, hook._window.ActiveSelf);
        if (!paying)
        {
            screen.Host.Step(60);
            screen.Shot("mid-level-offer");
            screen.Click("Close");
            Assert.False(hook._window.ActiveSelf);
        }
    }
}
