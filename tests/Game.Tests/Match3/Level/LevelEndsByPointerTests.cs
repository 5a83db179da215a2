/*
 * Plays attempts at one real level through a LevelScreen, with buttons pressed by taps at their
 * place on screen, then checks money, lives, level number and files on disk. The shape callback
 * rewrites the goal count and move limit before play, which decides the ending: 3 pieces in 30
 * moves gets won, 500 pieces in 1 or 2 moves gets lost. PlayUntil makes moves until the director
 * reports that ending, and Host.RunUntil then waits for the panel or scene that follows. Balances
 * and lives are read before play, because the checks compare the state after the attempt with the
 * state before it.
 */
using Glimmerdale.Engine;
using Ornica.Match3;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

/// <summary>How an attempt ends, played by taps on the screen of the real level: what it pays, costs and keeps.</summary>
public sealed class LevelEndsByPointerTests
{
    private const string Level = "levels/A/001";
    private const string Restart = Glimmerdale.Game.UI.Framework.PopupsScoup.ReStartM3LevelPopup;

    [Fact]
    public void A_win_tapped_through_pays_stores_the_crowns_raises_and_saves_the_level_and_returns_to_the_lobby()
    {
        using var screen = new LevelScreen(Level, shape: level =>
        {
            level.Conditions[0].Count = 3;
            level.LimitCount = 30;
        });
        // Read before the first move, because the win raises this number on the same model; the
        // checks below expect exactly one more.
        var level = screen.Model.level;
        var dollars = screen.Model.GetCurrencyAmount(CurrencyType.Dollar);
        var lives = screen.Model.LivesController.LivesCount;

        Assert.True(screen.PlayUntil(() => screen.Director.IsGameWon), "the level was never won");
        Assert.True(screen.Host.RunUntil(() => screen.Hud.WinPrefab!.Node.ActiveInHierarchy, 60 * 60), "no win panel");
        screen.TapOnScreen(LevelScreen.ButtonIn(screen.Hud.Node, "Continue"));

        Assert.True(screen.Host.RunUntil(() => SceneManager.ActiveScene.Name == LevelProgressDirector.MetaSceneName, 60 * 3), "still in the level");
        Assert.Equal(level + 1, screen.Model.level);
        // A lower bound, not an equality: play can earn dollars on top of the level's fixed
        // banknote reward.
        Assert.True(screen.Model.GetCurrencyAmount(CurrencyType.Dollar) >= dollars + screen.Level.RewardBanknotes);
        Assert.Equal(lives, screen.Model.LivesController.LivesCount);
        var crowns = Ornica.Common.Managers.CrownProgressManager.Instance.GetProgress(screen.Level.Identification.LevelNumber);
        // The pattern fails on null as well as on a score of 0, so a record that was never stored
        // is caught here too.
        Assert.True(crowns is { Score: > 0 }, "no score stored for the level");

        // What is on disk already knows the level was passed.
        var saved = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(
            Ornica.Services.LocalDataStoreService.GetPathForType(typeof(Ornica.Models.PlayerModel))));
        Assert.Equal(level + 1, (int)saved["Level"]!);
    }

    [Fact]
    public void Out_of_moves_the_panel_sells_more_moves_for_gold_and_offers_a_video_only_until_moves_were_bought()
    {
        using var screen = new LevelScreen(Level, shape: level =>
        {
            // The goal is far out of reach of one move and of the bought ones, so the attempt runs
            // out twice, as the test needs.
            level.Conditions[0].Count = 500;
            level.LimitCount = 1;
        });
        var gold = screen.Model.GetCurrencyAmount(CurrencyType.Gold);
        var lives = screen.Model.LivesController.LivesCount;
        Assert.True(screen.PlayUntil(() => screen.Director.IsGameOver), "the moves never ran out");
        Assert.True(screen.Host.RunUntil(() => screen.Hud.LosePrefab!.Node.ActiveInHierarchy, 60 * 10), "no out-of-moves panel");
        screen.Host.Step(30);
        Assert.True(Glimmerdale.Engine.Input.Pointer.IsReachable(screen.Hud.LosePrefab!.Video!.Node, out var onVideo), $"the video lies under {onVideo?.Name}");

        // The price is taken before the purchase and must be above 0, or the balance check after
        // buying would pass without anything being paid.
        var price = screen.Director.CurrentMovesPrice();
        Assert.True(price > 0 && price <= gold, $"a price of {price} for {gold} gold");
        screen.TapOnScreen(LevelScreen.ButtonIn(screen.Hud.Node, "Buy"));
        // The single move is used up by now, so a count equal to RestartMoves can only come from
        // the purchase.
        Assert.True(screen.Host.RunUntil(() => screen.Director.FlowLevel!.LimitCount == GameTypeController.RestartMoves, 60 * 10), "no moves bought");
        Assert.Equal(gold - price, screen.Model.GetCurrencyAmount(CurrencyType.Gold));
        Assert.False(screen.Hud.LosePrefab.Node.ActiveInHierarchy);

        Assert.True(screen.PlayUntil(() => screen.Director.IsGameOver), "the bought moves never ran out");
        Assert.True(screen.Host.RunUntil(() => screen.Hud.LosePrefab.Node.ActiveInHierarchy, 60 * 10));
        // ActiveSelf reads the button's own flag. The panel around it is open at this point, so
        // the button itself must have been switched off.
        Assert.False(screen.Hud.LosePrefab.Video.Node.ActiveSelf);
        // Running out twice has cost no life, since the player bought on the first time and has
        // not given up on the second.
        Assert.Equal(lives, screen.Model.LivesController.LivesCount);
    }

    /// <summary>
    /// The strings choose the branch of the switch below. "close the window" has no case of its own
    /// and takes the default branch, so a misspelt way would also be played as a quit.
    /// </summary>
    [Theory]
    [InlineData("give up")]
    [InlineData("leave")]
    [InlineData("close the window")]
    public void Every_way_out_of_a_played_attempt_costs_exactly_one_life_and_writes_its_log(string way)
    {
        using var screen = new LevelScreen(Level, shape: level =>
        {
            level.Conditions[0].Count = 500;
            level.LimitCount = 2;
        });
        var lives = screen.Model.LivesController.LivesCount;
        var level = screen.Model.level;
        var fails = PlayerProgressDirector.Instance.GetCurrentLevelFailsCount();
        var log = $"Logs/1/{screen.Level.Identification.GetLevelID()}_1.bl";

        switch (way)
        {
            case "give up":
                Assert.True(screen.PlayUntil(() => screen.Director.IsGameOver), "the moves never ran out");
                Assert.True(screen.Host.RunUntil(() => screen.Hud.LosePrefab!.Node.ActiveInHierarchy, 60 * 10), "no out-of-moves panel");
                screen.TapOnScreen(LevelScreen.ButtonIn(screen.Hud.Node, "GiveUp"));
                break;
            case "leave":
                // Waits until the director reports a move by the player, because the life is
                // expected to be lost only for an attempt that was really played.
                Assert.True(screen.PlayUntil(() => screen.Director.IsUserMakeMove()));
                screen.TapOnScreen(LevelScreen.ButtonIn(screen.Hud.Node, "Exit"));
                var exit = screen.Hud.UserWantsExitPanel!;
                Assert.True(exit.Node.ActiveInHierarchy, "no exit question");
                // The exit question shows the one goal with its picture and no done mark; the slot
                // for a second goal stays off because the level has a single condition.
                Assert.NotNull(exit.ObjectiveOne!.ObjectiveSprite);
                Assert.False(exit.ObjectiveOne.MarkSuccess!.ActiveSelf);
                Assert.False(exit.ObjectiveTwo!.Node.ActiveSelf);
                screen.TapOnScreen(LevelScreen.ButtonIn(exit.Node, "Leave"));
                break;
            default:
                Assert.True(screen.PlayUntil(() => screen.Director.IsUserMakeMove()));
                GameLoop.NotifyQuit();
                break;
        }

        // However often the game is closed afterwards and whatever the board still does, one life is all it costs.
        screen.Host.RunSeconds(2);
        // For "close the window" this is the second quit, for the other two ways the first. Two
        // seconds run on either side of it, so a late charge would show in the count below.
        GameLoop.NotifyQuit();
        screen.Host.RunSeconds(2);
        Assert.Equal(lives - 1, screen.Model.LivesController.LivesCount);
        Assert.True(AppFiles.Exists(log), "the attempt's log was not written");
        // The steps below need the retry window, which is expected after giving up or leaving but
        // not after a quit.
        if (way == "close the window")
        {
            return;
        }

        // Played again from the retry window, the level keeps the player's progress and counts the failure.
        Assert.True(screen.Host.RunUntil(() => LevelScreen.OpenPopup(Restart) != null, 60 * 5), "no retry window");
        screen.Host.Step(30);
        // The old director is kept so that the new attempt can be told from it by reference; its
        // FlowLevel must also be set before the level counts as started.
        var lost = screen.Director;
        screen.TapOnScreen(LevelScreen.ButtonIn(LevelScreen.OpenPopup(Restart)!, "Play"));
        Assert.True(screen.Host.RunUntil(() => LevelProgressDirector.Instance is { FlowLevel: not null } next && next != lost, 60 * 20),
            "the level never started again");
        Assert.Equal(LevelProgressDirector.GameplaySceneName, SceneManager.ActiveScene.Name);
        Assert.Equal(level, screen.Model.level);
        Assert.Equal(lives - 1, screen.Model.LivesController.LivesCount);
        Assert.Equal(fails + 1, PlayerProgressDirector.Instance.GetCurrentLevelFailsCount());
    }
}
