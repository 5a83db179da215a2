/*
 * Plays attempts at real levels to their end and checks what the player gains or loses, what the
 * panels show and which scene or window comes next. Tests shape the level first: a small goal with
 * many moves gives a win, a goal of 500 with a move or two gives a loss. The usual path is
 * PlayUntil to reach the ending, Host.RunUntil to wait for the win or out-of-moves panel, then
 * clicks on its buttons. Some tests call the director or the panel directly to reach a state
 * without playing for it. ExitEvents records analytics events, and hears only those sent after
 * Listen was called.
 */
using Glimmerdale.Engine;
using Ornica.Match3;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

/// <summary>Whole attempts played through the pointer: a win pays and raises the level, a loss offers more or costs one life.</summary>
public sealed class LevelOutcomeTests
{
    private const string Level = "levels/A/001";
    private const string Restart = Glimmerdale.Game.UI.Framework.PopupsScoup.ReStartM3LevelPopup;

    // A level of three goal pieces and moves to spare: a few moves win it.
    private static LevelScreen Winnable() => new(Level, shape: level =>
    {
        level.Conditions[0].Count = 3;
        level.LimitCount = 30;
    });

    /// <summary>
    /// Follows one win from the last match to the lobby. The order of checks matters: the balance
    /// must still be the old one at the moment of winning, and the new one only by the time the win
    /// panel stands.
    /// </summary>
    [Fact]
    public void A_win_runs_the_victory_pays_once_raises_the_level_and_returns_to_the_lobby()
    {
        using var screen = new LevelScreen(Level, shape: level =>
        {
            level.Conditions[0].Count = 3;
            level.LimitCount = 30;
            // Without a gold reward the gold slot of the case has to read "0" later, which shows
            // that an empty reward does not hide the slot.
            level.RewardGold = 0;
        });
        var level = screen.Model.level;
        var dollars = screen.Model.GetCurrencyAmount(CurrencyType.Dollar);
        var lives = screen.Model.LivesController.LivesCount;
        // Listening has to start before play, since the LevelAchieved event is sent with the win
        // itself and would otherwise be missed.
        var events = ExitEvents.Listen();

        Assert.True(screen.PlayUntil(() => screen.Director.IsGameWon), "the level was never won");
        // The win itself tells analytics the level was achieved; the rewards come at the end of the victory run.
        Assert.Contains(Glimmerdale.Game.Shop.Analytics.MarketingAnalytics.LevelAchieved, events.Names);
        // The dollars are still unchanged here. If a payment were moved forward to the moment of
        // winning, this line would fail.
        Assert.Equal(dollars, screen.Model.GetCurrencyAmount(CurrencyType.Dollar));

        // The victory overlay: the heroine comes in mirrored from the right, and the banknotes fly into the case.
        Assert.True(screen.Host.RunUntil(() => screen.Hud.Celebration != null, 60 * 5), "no victory overlay");
        var celebration = screen.Hud.Celebration!;
        // Waits out the delay before the reward flights and another 2.5 seconds for the banknotes
        // to land, because the slot's amount is checked straight after.
        screen.Host.RunSeconds(Ornica.Match3.UI.LvlCompleteParticlesController.RewardFlightsDelay + 2.5f);
        screen.Shot("victory");
        Assert.True(screen.Hud.Character!._levelWin!.ActiveInHierarchy);
        Assert.True(screen.Hud.Character._image!.LocalScale.X < 0);
        Assert.True(celebration.firstSlot!.currentAmount >= screen.Level.RewardBanknotes, "the banknotes never reached the case");
        // The case counts the banknotes, and the coins of bonus hits on top of them.
        Assert.InRange(int.Parse(celebration.firstSlot.currentObjectiveText!.Text, System.Globalization.CultureInfo.InvariantCulture),
            screen.Level.RewardBanknotes, screen.Level.RewardBanknotes + 30);
        // The goal slot must be back at exactly its normal size, so no scaling from play may be
        // left over during the victory.
        Assert.Equal(System.Numerics.Vector3.One, screen.Hud.TaskSlotOne.Transform.LocalScale);

        Assert.True(screen.Host.RunUntil(() => screen.Hud.WinPrefab!.Node.ActiveInHierarchy, 60 * 60), "no win panel");
        screen.Shot("win-panel");

        // A win that pays no gold keeps both slots of the case, the gold one at "0"; the panel keeps its gold counter,
        // and hides only the palettes.
        var win = screen.Hud.WinPrefab!;
        Assert.True(celebration.secondSlot!.Node.ActiveSelf);
        Assert.Equal("0", celebration.secondSlot.currentObjectiveText!.Text);
        Assert.True(win.coinSlot!.Node.ActiveSelf);
        Assert.True(win.moneySlot!.Node.ActiveSelf);
        Assert.False(win.paletteSlot!.Node.ActiveSelf);
        // The banknotes count up from the balance before the win to the balance after it.
        var after = screen.Model.GetCurrencyAmount(CurrencyType.Dollar);
        // The counter runs up over time, so the test waits for the final text instead of reading
        // it once. The invariant culture keeps the expected digits independent of the machine's
        // settings.
        Assert.True(screen.Host.RunUntil(() => win.moneySlot.currentObjectiveText!.Text == after.ToString(System.Globalization.CultureInfo.InvariantCulture), 60 * 4),
            $"the banknotes never counted up to {after}: {win.moneySlot.currentObjectiveText!.Text}");

        Assert.Equal(level + 1, screen.Model.level);
        // The balance may exceed the banknote reward, because bonus hits add coins; the exact
        // amount paid is compared with the panel's text further down.
        Assert.True(screen.Model.GetCurrencyAmount(CurrencyType.Dollar) >= dollars + screen.Level.RewardBanknotes);
        Assert.Equal(lives, screen.Model.LivesController.LivesCount);
        var crowns = Ornica.Common.Managers.CrownProgressManager.Instance.GetProgress(screen.Level.Identification.LevelNumber);
        Assert.NotNull(crowns);
        // The stored score must be the one the match counted, so nothing may add to the score
        // after it was saved.
        Assert.Equal(Ornica.Match3.InmatchScoreManager.Instance!.Score, crowns.Score);
        // Under the new balance the panel says what this level paid, and it lights the crowns the score reached.
        Assert.Equal("+" + (after - dollars).ToString(System.Globalization.CultureInfo.InvariantCulture), win.moneyPaid!.Text);
        // Counts the lit crown nodes and compares them with the stored result, so the panel and
        // the saved progress cannot disagree.
        Assert.Equal(crowns.Crowns, win.CrownsLit.Count(c => c!.ActiveSelf));

        screen.Click("Continue");
        // Leaving from the win panel is quick: the lobby scene must be active within these two
        // steps, with no long wait allowed.
        screen.Host.Step(2);
        Assert.Equal(Glimmerdale.Game.Core.PlayerLevelStatusType.Win, Glimmerdale.Game.Core.PlayerManager.Instance.PlayerData.LevelStatusType);
        Assert.Equal(LevelProgressDirector.MetaSceneName, SceneManager.ActiveScene.Name);
        Assert.Equal(level + 1, screen.Model.level);
        // A win is no exit: nothing reports the level as left.
        Assert.Empty(events.Kinds);
    }

    /// <summary>
    /// A victory run can be interrupted by its skip button, the exit button or the end of the
    /// program. Whichever it is, the player must get the raised level and the reward and keep the
    /// lives.
    /// </summary>
    [Theory]
    [InlineData("Skip")]
    [InlineData("Exit")]
    [InlineData("quit")]
    public void A_win_cut_short_during_its_victory_run_is_paid_once_whichever_way(string way)
    {
        using var screen = Winnable();
        var level = screen.Model.level;
        var dollars = screen.Model.GetCurrencyAmount(CurrencyType.Dollar);
        var lives = screen.Model.LivesController.LivesCount;
        Assert.True(screen.PlayUntil(() => screen.Director.IsGameWon), "the level was never won");
        Assert.True(screen.Host.RunUntil(() => screen.Hud.SkipButton!.Node.ActiveInHierarchy, 60 * 5), "no skip during the victory");
        // Confirms that the interruption really falls inside the victory run; after it the rewards
        // would have been paid anyway and the test would prove nothing.
        Assert.True(InmatchScoreManager.Current.WinSequence);
        // The board is locked behind the fader, which has no dim then.
        Assert.True(screen.Hud.Fader!.Node.ActiveInHierarchy);

        if (way == "quit")
        {
            // The quit goes straight to the director, as there is no button for it. No panel or
            // scene is expected afterwards, so neither branch further down applies to it.
            screen.Director.OnAppQuit();
        }
        else
        {
            // Through the hit list, as a real tap: nothing may lie over the button.
            var button = (way == "Skip" ? screen.Hud.SkipButton : screen.Hud.ExitButton)!.Node;
            // If something covers the button, the out value names the node on top, which makes the
            // failure message useful.
            Assert.True(Glimmerdale.Engine.Input.Pointer.IsReachable(button, out var onTop), $"{way} lies under {onTop?.Name}");
            Glimmerdale.Engine.Input.Pointer.PostTap(Glimmerdale.Engine.Input.Pointer.ScreenPointOf(button));
            // PostTap only queues the tap, so the host has to step before its effect can be seen.
            screen.Host.Step(2);
        }

        // Checked straight after the interruption: the win has to be settled at once, not when
        // some animation gets to its end.
        Assert.Equal(level + 1, screen.Model.level);
        Assert.True(screen.Model.GetCurrencyAmount(CurrencyType.Dollar) >= dollars + screen.Level.RewardBanknotes);
        Assert.Equal(lives, screen.Model.LivesController.LivesCount);
        if (way == "Skip")
        {
            Assert.True(screen.Host.RunUntil(() => screen.Hud.WinPrefab!.Node.ActiveInHierarchy, 60 * 5), "no win panel after the skip");
        }
        else if (way == "Exit")
        {
            Assert.True(screen.LeavesBehindTheWings(), "the lobby was not reached behind the transition screen");
        }

        // Ten more seconds give whatever is left of the victory run time to finish; if it raised
        // the level again, the number would be level + 2.
        screen.Host.RunSeconds(10);
        Assert.Equal(level + 1, screen.Model.level);
    }

    /// <summary>
    /// Goes through a whole loss in one attempt: run out, buy moves, run out again, give up, close
    /// a video early and play again. The steps build on each other, so the life count and the
    /// offers are checked against what happened earlier in the same attempt.
    /// </summary>
    [Fact]
    public void Running_out_offers_more_moves_for_gold_or_a_video_and_giving_up_costs_exactly_one_life()
    {
        using var screen = new LevelScreen(Level, shape: level =>
        {
            level.Conditions[0].Count = 500;
            // Two moves cannot bring 500 pieces, so the attempt surely runs out, with the goal
            // still open for the panel to show.
            level.LimitCount = 2;
        });
        var lives = screen.Model.LivesController.LivesCount;
        var gold = screen.Model.GetCurrencyAmount(CurrencyType.Gold);

        Assert.True(screen.PlayUntil(() => screen.Director.IsGameOver), "the moves never ran out");
        Assert.True(screen.Host.RunUntil(() => screen.Hud.LosePrefab!.Node.ActiveInHierarchy, 60 * 10), "no out-of-moves panel");
        screen.Shot("lose-panel");

        // The level's lone goal stands in the middle of the panel's goal strip.
        var panel = screen.Hud.LosePrefab!;
        Assert.Single(screen.Director.FlowLevel!.Conditions);
        // The position is local to the slot's parent, and 20 units to either side of its middle
        // are tolerated.
        Assert.InRange(panel.firstObjectiveSlot!.Node.Transform.LocalPosition.X, -20, 20);
        Assert.False(panel.secondObjectiveSlot!.Node.ActiveSelf);

        // The goal still open reads "done/needed" with the done part in red.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, Ornica.Match3.UI.TaskSlot.FailTextMask, 500 - screen.Director.RemainingOf(screen.Director.GoalFamily(0)!), 500),
            panel.firstObjectiveSlot.currentObjectiveText!.Text);

        // The first offer brings a rocket besides the moves; the panel shows it, and buying puts it on the board.
        var offer = screen.Director.CurrentOffer()!;
        var bonuses = screen.Hud.LosePrefab!.m_boosterItems;
        // One item is visible for each booster in the offer and the spare ones are off; the first
        // shows its count in the form "x1".
        Assert.Equal(offer.Boosters.Count, bonuses.Count(b => b.Node.ActiveSelf));
        Assert.Equal("x" + offer.Boosters[0].count, bonuses[0].m_boosterNum!.Text);
        // Counted before buying, since matches may already have left rockets on the board; only an
        // increase proves that the offer's rocket arrived.
        var rocketsBefore = Rockets(screen);
        screen.Click("Buy");
        Assert.True(screen.Host.RunUntil(() => screen.Director.FlowLevel!.LimitCount == GameTypeController.RestartMoves, 60 * 10));

        // The beam brings the rocket to its tile, where it lands a moment after the moves are back.
        Assert.True(screen.Host.RunUntil(() => Rockets(screen) > rocketsBefore, 60 * 2), "the offer's rocket never reached the board");
        Assert.True(screen.Model.GetCurrencyAmount(CurrencyType.Gold) < gold);

        // Once moves were bought in this attempt, the video offer is gone.
        Assert.True(screen.PlayUntil(() => screen.Director.IsGameOver), "the bought moves never ran out");
        Assert.True(screen.Host.RunUntil(() => screen.Hud.LosePrefab!.Node.ActiveInHierarchy, 60 * 10));
        Assert.False(screen.Hud.LosePrefab!.Video!.Node.ActiveSelf);
        screen.Click("GiveUp");
        // The attempt is marked as lost as soon as the player gives up, before the retry window
        // opens.
        Assert.Equal(PlayerLevelStatusType.Lose, screen.Hud.LevelsData!.LevelStatusType);
        Assert.True(screen.Host.RunUntil(() => LevelScreen.OpenPopup(Restart) != null, 60 * 5), "no retry window");
        screen.Host.Step(30);
        screen.Shot("retry-window");
        var retry = LevelScreen.OpenPopup(Restart)!.GetComponentInChildren<Ornica.UI.StartLevelUIController>()!;
        Assert.True(retry.LostNotice!.ActiveInHierarchy, "the retry window does not say the level was lost");
        // Running out twice and buying once were free of life costs; giving up is what takes the
        // one life.
        Assert.Equal(lives - 1, screen.Model.LivesController.LivesCount);
        // The word after the four lives left takes the form of that count, and keeps it when the language changes.
        Assert.Equal(4, screen.Model.LivesController.LivesCount);
        var livesWord = retry.m_livesWord!.Node.GetComponent<Glimmerdale.Engine.Text.Label>()!;
        Assert.Equal("Lives", livesWord.Text);
        using (new LanguageScope())
        {
            // Russian uses different forms after different numbers: 4 takes "жизни" while 5 would
            // take "жизней". The text therefore shows that the word follows the count and is
            // refreshed when the language changes under an open window.
            Assert.True(Localization.SetLanguage("ru"));
            Assert.Equal("жизни", livesWord.Text);
        }
        Assert.True(AppFiles.Exists($"Logs/1/{screen.Level.Identification.GetLevelID()}_1.bl"));

        // A video closed early leaves the retry window where it was: the player still has a way on.
        Assert.True(screen.Host.RunUntil(() => Node.FindInScenes("PlayWithVideo") is { ActiveInHierarchy: true }, 60 * 10), "no video button");
        screen.ClickInPopup(Restart, "PlayWithVideo");
        Assert.True(screen.Host.RunUntil(() => Node.FindInScenes("CloseVideo") is { ActiveInHierarchy: true }, 60 * 5), "no video");
        // Presses the button component directly, without a tap on the screen, so nothing is said
        // here about what lies over it.
        Node.FindInScenes("CloseVideo")!.GetComponent<Glimmerdale.Engine.UI.Button>()!.Press();
        screen.Host.Step(30);
        Assert.NotNull(LevelScreen.OpenPopup(Restart));
        Assert.Equal(LevelProgressDirector.GameplaySceneName, SceneManager.ActiveScene.Name);

        // Play again stays in the level: a fresh attempt of the same level, and the lost one costs nothing more.
        var events = ExitEvents.Listen();
        // Remembered so that the wait below can tell the new attempt's director from the one that
        // has just lost.
        var firstAttempt = screen.Director;
        screen.ClickInPopup(Restart, "Play");
        // The wings have to shut within this short budget. Checking it before waiting for the new
        // director matters, because they open again once the new attempt is ready.
        Assert.True(screen.Host.RunUntil(() => screen.Transition.WingPrefab!.ActiveSelf, 10), "the level was left without the transition screen");
        // A different director alone is not enough: its FlowLevel must be set too, or the checks
        // after this would read a level that is not loaded yet.
        Assert.True(screen.Host.RunUntil(() => LevelProgressDirector.Instance is { } next && next != firstAttempt
            && next.FlowLevel != null, 60 * 20), "the level never started again");
        // The new attempt opens the wings over its filled HUD.
        Assert.True(screen.Host.RunUntil(() => !screen.Transition.WingPrefab!.ActiveSelf, 60 * 5), "the wings stayed shut over the level");
        Assert.Equal(LevelProgressDirector.GameplaySceneName, SceneManager.ActiveScene.Name);
        Assert.Equal(screen.Level.Identification.LevelNumber, PlayerStats.Shared.LevelToPlay!.Identification.LevelNumber);
        Assert.Equal(lives - 1, screen.Model.LivesController.LivesCount);
        // The listener was started after the loss, so the list holds just what the restart
        // reported: one exit of the kind "restart".
        Assert.Equal(["restart"], events.Kinds);
    }

    [Fact]
    public void A_christmas_level_left_before_a_move_costs_nothing_and_one_run_out_shows_the_loss_window()
    {
        // Prepares the player for the event: it is switched on and has one location with one
        // match-3 level recorded. Both screens of the test start from this same state.
        static void Christmas(Ornica.Models.PlayerModel model)
        {
            model.ChristmasEventActive = true;
            model.ChristmasEventProgress.Add(new Ornica.Models.Data.LocationProgress { Match3Levels = 1 });
        }

        // The block form of using disposes the first screen before the second is built. They must
        // not overlap, since the director and the active scene are reached through static members.
        using (var left = new LevelScreen(Level, player: Christmas))
        {
            var lives = left.Model.LivesController.LivesCount;
            // The exit is asked for before any move was made, and two steps later the lives must
            // be untouched.
            left.Director.UserWantsToExitMatch3();
            left.Host.Step(2);
            Assert.Equal(lives, left.Model.LivesController.LivesCount);
        }

        using var screen = new LevelScreen(Level, player: Christmas, shape: level =>
        {
            level.Conditions[0].Count = 500;
            level.LimitCount = 2;
        });
        // The second half plays on until the moves run out, to show that a level of the event gets
        // the loss panel like an ordinary one.
        Assert.True(screen.PlayUntil(() => screen.Director.IsGameOver), "the moves never ran out");
        Assert.True(screen.Host.RunUntil(() => screen.Hud.LosePrefab!.Node.ActiveInHierarchy, 60 * 10), "no loss window on the event's level");
    }

    /// <summary>
    /// Covers moves that reach the level by another way than the panel's own purchase: play must
    /// resume with the number found there, and the panel must not set its own.
    /// </summary>
    [Fact]
    public void Moves_granted_elsewhere_resume_play_from_the_out_of_moves_panel_without_adding_any()
    {
        using var screen = new LevelScreen(Level, shape: level =>
        {
            level.Conditions[0].Count = 500;
            level.LimitCount = 2;
        });
        Assert.True(screen.PlayUntil(() => screen.Director.IsGameOver), "the moves never ran out");
        Assert.True(screen.Host.RunUntil(() => screen.Hud.LosePrefab!.Node.ActiveInHierarchy, 60 * 10), "no out-of-moves panel");
        // The panel keeps the data it was opened with on its m_UICauser. The callback that resumes
        // play is part of that data, so the test fetches it from there.
        var payload = screen.Hud.LosePrefab!.m_UICauser!.Data<Ornica.Match3.UI.LosePanelUI.LevelLoseDataContainer>()!;

        // Three moves came from somewhere else, say a prize; the panel's own grant would set five.
        screen.Director.FlowLevel!.LimitCount = 3;
        payload.JustEnableFader!();
        screen.Host.Step(2);

        // The attempt is running again, with input open, and counts as one with bought moves and a
        // used booster, just as if the player had paid.
        Assert.False(screen.Director.IsGameOver);
        Assert.True(screen.Director.IsBoughtMoves && screen.Director.IsBoosterUsed);
        // The counter takes over the 3 moves found on the level. A value of RestartMoves here
        // would mean that the panel's grant had been applied on top.
        Assert.Equal(3, screen.Director.GetBuyMovesCounter());
        Assert.Equal(3, screen.Director.FlowLevel.LimitCount);
        Assert.True(screen.Map.InputEnabled);
    }

    /// <summary>
    /// On a level with a time limit LimitCount holds seconds, so the same panel, offer and purchase
    /// are checked with seconds in place of moves.
    /// </summary>
    [Fact]
    public void A_time_level_run_out_of_time_offers_seconds_and_buying_restarts_the_countdown()
    {
        // The panel's texts are compared word for word in English below, so the test runs inside a
        // language scope.
        using var language = new Glimmerdale.Game.Tests.LanguageScope();
        // Three seconds are enough for one move and then run out by themselves; no further play is
        // needed to lose.
        using var screen = new LevelScreen("levels/A/028", shape: level => level.LimitCount = 3);
        Assert.Equal(Ornica.Common.Enumerations.Limit.TIME, screen.Director.FlowLevel!.LimitType);

        // The countdown starts with the first move.
        Assert.True(screen.PlayAMove());
        Assert.True(screen.Host.RunUntil(() => screen.Director.IsGameOver, 60 * 10), "the time never ran out");
        Assert.True(screen.Host.RunUntil(() => screen.Hud.LosePrefab!.Node.ActiveInHierarchy, 60 * 10), "no out-of-time panel");
        screen.Host.Step(30);
        screen.Shot("out-of-time-panel");
        var panel = screen.Hud.LosePrefab!;
        // The header says the time is up only on a Blitz level; the main list's timed levels keep the moves' header.
        Assert.Equal("Out of moves!", panel.Header!.Text);
        // Both the purchase and the video speak of seconds here, each with its own constant,
        // though the header above still speaks of moves.
        Assert.Equal($"+{GameTypeController.RestartSeconds} seconds", panel.OfferText!.Text);
        Assert.Equal($"+{Ornica.Match3.UI.LosePanelUI.VideoMoves} seconds: video", panel.VideoCaption!.Node.GetComponent<Glimmerdale.Engine.Text.Label>()!.Text);

        // The purchase sets the seconds, and the countdown runs down from them at once.
        var gold = screen.Model.GetCurrencyAmount(CurrencyType.Gold);
        screen.Click("Buy");
        // One second less than the grant is accepted, because the countdown starts at once and may
        // already have ticked when the count is read.
        Assert.True(screen.Host.RunUntil(() => screen.Director.FlowLevel!.LimitCount >= GameTypeController.RestartSeconds - 1, 60 * 10), "the seconds were never paid");
        Assert.True(screen.Model.GetCurrencyAmount(CurrencyType.Gold) < gold);
        Assert.True(GameTypeController.Instance!.IsTimerRunning);
        screen.Host.RunSeconds(3);
        // After three seconds at least three must be gone, so a clock that stood still would break
        // the upper bound. The lower bound of 1 says that time has not run out again.
        Assert.InRange(screen.Director.FlowLevel!.LimitCount, 1, GameTypeController.RestartSeconds - 3);
        Assert.False(screen.Hud.LosePrefab!.Node.ActiveInHierarchy);
    }

    /// <summary>
    /// Checks both directions: the clock must stop while the card game covers the board, and must
    /// start again by itself after it closes.
    /// </summary>
    [Fact]
    public void A_time_levels_clock_stands_still_while_the_card_game_is_open_and_runs_on_once_it_closes()
    {
        using var screen = new LevelScreen("levels/A/028", shape: level => level.LimitCount = 40);
        // The card game's templates have to be registered before the signal below asks for its
        // popup.
        Glimmerdale.Scenes.Bonus.CardGameTemplates.Register();
        Assert.True(screen.PlayAMove());
        // The first move starts the clock, and a second passes so that it is already running when
        // the card game opens.
        screen.Host.RunSeconds(1);
        var bus = screen.Director._signalBus!;

        // The level's mid-level offer opens the card game this way once its video is seen.
        bus.Fire(Ornica.UI.Signals.OpenPopupSignal.Create(Glimmerdale.Game.UI.Framework.PopupsScoup.CardGamePopup, null, null));
        Assert.True(screen.Host.RunUntil(() => LevelScreen.OpenPopup(Glimmerdale.Game.UI.Framework.PopupsScoup.CardGamePopup) != null, 60 * 5), "no card game");
        var left = screen.Director.FlowLevel!.LimitCount;
        // Sixty seconds is more than the 40 the level was given, so a clock that kept running
        // would not just change the count but end the attempt.
        screen.Host.RunSeconds(60);
        Assert.Equal(left, screen.Director.FlowLevel!.LimitCount);
        Assert.False(screen.Director.IsGameOver);

        // A card is picked and its prize taken, which closes the game.
        var cards = Node.FindObjectOfType<Glimmerdale.Game.Bonus.CardGame.CardGamePopupView>()!;
        // The draw is replaced by one that gives the same number at each call, so the prize does
        // not depend on chance.
        cards.PackDraw = () => 99;
        cards.OnCardClicked(cards.cards[1]);
        Assert.True(screen.Host.RunUntil(() => cards.takeButton.Node.ActiveInHierarchy, 60 * 10), "no prize to take");
        cards.takeButton.Press();
        // Play goes on only once the director no longer reports the board as covered, so the three
        // seconds below are measured from that point.
        Assert.True(screen.Host.RunUntil(() => !screen.Director.IsBoardCovered, 60 * 5), "the card game never closed");
        screen.Host.RunSeconds(3);
        // About three seconds should have passed, with one of tolerance either way: with 38 left
        // at the opening, 34 to 36 are accepted.
        Assert.InRange(screen.Director.FlowLevel!.LimitCount, left - 4, left - 2);
        Assert.True(GameTypeController.Instance!.IsTimerRunning);
    }

    /// <summary>
    /// When a goal's family has no preview picture, the panel has to fall back on another one
    /// instead of showing an empty slot.
    /// </summary>
    [Fact]
    public void The_out_of_moves_panel_shows_the_goal_piece_of_a_family_without_a_picture_of_its_own()
    {
        using var screen = new LevelScreen(Level, shape: level => level.Conditions[0].Count = 500);
        var goal = screen.Director.BaseLevel!.Conditions[0];
        var family = goal.EntityFamily!;
        // The picture is kept so that the finally block can put it back even when an assert
        // throws; otherwise anything sharing this family object would find it without one.
        var own = family.PreviewSprite;
        family.PreviewSprite = null;
        try
        {
            // Ends the attempt directly, since the way it was lost does not matter for the
            // picture.
            screen.Director.GameOver();
            Assert.True(screen.Host.RunUntil(() => screen.Hud.LosePrefab!.Node.ActiveInHierarchy, 60 * 10), "no out-of-moves panel");
            // The goal's own piece must have a picture, or there would be nothing to fall back on
            // and the next check could not hold.
            Assert.NotNull(goal.Entity?.ObjectiveSprite);
            Assert.NotNull(screen.Hud.LosePrefab!.firstObjectiveSlot!.ObjectiveSprite);
        }
        finally
        {
            family.PreviewSprite = own;
        }
    }

    /// <summary>
    /// Fills the panel by hand with made-up results instead of playing, which allows goal and loss
    /// combinations that a real attempt would rarely reach.
    /// </summary>
    [Fact]
    public void The_out_of_moves_panel_counts_open_goals_in_red_crosses_an_uncountable_one_and_prices_the_run_out()
    {
        using var screen = new LevelScreen(Level, shape: level => level.Conditions[0].Count = 500);
        var panel = screen.Hud.LosePrefab!;
        var offers = Ornica.Match3.BonusMoves.Load();
        // FirstLeft and SecondLeft are what is still missing, not what is done. In the first case
        // 3 of 5 are left, so the text is a red 2 and "/5", while 0 of 4 left gives a plain "4/4".
        // In the second case the first goal is complete, and the infection, with 2 left, shows a
        // cross and no number.
        var cases = new (int LoseCount, int FirstLeft, string SecondName, int SecondLeft, string First, string Second, bool SecondCrossed)[]
        {
            (1, 3, "Cards", 0, "<color=\"red\">2</color>/5", "4/4", false),
            (2, 0, "InfectionGreen", 2, "5/5", "", true),
        };

        foreach (var (loseCount, firstLeft, secondName, secondLeft, first, second, crossed) in cases)
        {
            panel.SetLosePanelValues(new Ornica.Match3.UI.LosePanelUI.LevelLoseDataContainer
            {
                LoseCount = loseCount,
                IsTwoObjectivesLevel = true,
                FirstGoalObjective = 5,
                FirstCurrentObjective = firstLeft,
                SecondGoalObjective = 4,
                SecondCurrentObjective = secondLeft,
                SecondEntity = new Entity { name = secondName },
            });
            Assert.Equal(first, panel.firstObjectiveSlot!.currentObjectiveText!.Text);
            Assert.Equal(second, panel.secondObjectiveSlot!.currentObjectiveText!.Text);
            // The cross and the text field exclude each other: exactly one of them is on for the
            // second goal.
            Assert.Equal((crossed, !crossed), (panel.secondObjectiveSlot.MarkFail!.ActiveSelf, panel.secondObjectiveSlot.textField!.ActiveSelf));
            // The first goal never gets a cross, not even in the case where 3 of its pieces are
            // missing; an open goal with a count is shown in red instead.
            Assert.False(panel.firstObjectiveSlot.MarkFail!.ActiveSelf);

            // The second run-out of an attempt costs the second offer's price and brings its bonuses.
            var offer = offers.GetBuyMovesInfo(loseCount);
            // The expected price comes from the same offers by the same loss number, and both the
            // amount that will be charged and the text the player reads must match it.
            Assert.Equal((offer.Cost, offer.Cost.ToString(System.Globalization.CultureInfo.InvariantCulture)), (panel.CostOfTry, panel.m_buyCostText!.Text));
            Assert.Equal(offer.Boosters.Count, panel.m_boosterItems.Count(b => b.Node.ActiveSelf));
        }

        // Guards the loop above: if both offers cost the same, a panel that ignored the loss
        // number would pass unnoticed.
        Assert.NotEqual(offers.GetBuyMovesInfo(1).Cost, offers.GetBuyMovesInfo(2).Cost);
    }

    /// <summary>
    /// The reward video may be used once in an attempt. The test watches it, uses up the moves it
    /// gave and expects the button to be gone at the second loss.
    /// </summary>
    [Fact]
    public void The_video_says_and_pays_its_two_moves_once_an_attempt()
    {
        using var screen = new LevelScreen(Level, shape: level =>
        {
            level.Conditions[0].Count = 500;
            level.LimitCount = 1;
        });
        Assert.True(screen.PlayUntil(() => screen.Director.IsGameOver), "the moves never ran out");
        Assert.True(screen.Host.RunUntil(() => screen.Hud.LosePrefab!.Node.ActiveInHierarchy, 60 * 10), "no out-of-moves panel");
        var panel = screen.Hud.LosePrefab!;
        Assert.Equal("+2 moves: video", panel.Video!.Node.GetComponentInChildren<Glimmerdale.Engine.Text.Label>()!.Text);
        // A manager that does not exist yet compares as not loaded, so the wait simply goes on.
        // The button is clicked only after a video is ready.
        Assert.True(screen.Host.RunUntil(() => Glimmerdale.Game.Shop.Ads.VideoAdRewardManager.Instance?.IsAdLoaded == true, 60 * 10), "no video loaded");

        screen.Click("Video");
        Assert.True(screen.Host.RunUntil(() => Node.FindInScenes(Glimmerdale.Scenes.Shop.TestVideoCard.NodeName) is { ActiveInHierarchy: true }, 60 * 5), "no video");
        // The level's windows are drawn by sorting order, so the video card needs a higher one to
        // be seen over them.
        Assert.True(Glimmerdale.Scenes.Shop.TestVideoCard.SortingOrder > Glimmerdale.Scenes.Match3.Hud.LevelPopups.PopupsSortingOrder, "the video opens behind the level's windows");
        Assert.True(screen.Host.RunUntil(() => screen.Director.FlowLevel!.LimitCount == Ornica.Match3.UI.LosePanelUI.VideoMoves, 60 * 30),
            "the video never paid its moves");

        // The moves come with their notice; closing it lifts the dim and shakes the moves counter.
        const string notice = Glimmerdale.Game.UI.Framework.PopupsScoup.ExtraMovesPopup;
        Assert.True(screen.Host.RunUntil(() => LevelScreen.OpenPopup(notice) != null, 60 * 5), "no notice of the moves");
        screen.Host.RunSeconds(1);
        screen.ClickInPopup(notice, "ExtraMovesContinue");
        // Both have to go: the notice itself and the dim behind it, because a dim left over would
        // still lie on the board when play resumes.
        Assert.True(screen.Host.RunUntil(() => LevelScreen.OpenPopup(notice) == null && !screen.Hud.Fader!.Node.ActiveSelf, 60 * 5),
            "the notice or the dim stayed");

        Assert.True(screen.PlayUntil(() => screen.Director.IsGameOver), "the given moves never ran out");
        Assert.True(screen.Host.RunUntil(() => panel.Node.ActiveInHierarchy, 60 * 10));
        Assert.False(panel.Video.Node.ActiveSelf);
    }

    /// <summary>
    /// Players flagged as purchasing get no offer of a video, even at their first loss, when others
    /// would see the button.
    /// </summary>
    [Fact]
    public void A_player_offered_no_videos_sees_no_video_button_when_the_moves_run_out()
    {
        using var screen = new LevelScreen(Level, shape: level =>
        {
            level.Conditions[0].Count = 500;
            level.LimitCount = 1;
        }, player: model => model.IsPurchasingPlayer = true);
        Assert.True(screen.PlayUntil(() => screen.Director.IsGameOver), "the moves never ran out");
        Assert.True(screen.Host.RunUntil(() => screen.Hud.LosePrefab!.Node.ActiveInHierarchy, 60 * 10), "no out-of-moves panel");
        // Sixty more steps pass before the check, so a button that is switched on a little after
        // the panel opens is caught as well.
        screen.Host.Step(60);
        Assert.False(screen.Hud.LosePrefab!.Video!.Node.ActiveSelf);
    }

    /// <summary>
    /// Pressing "Buy" without enough gold must lead to a way of getting some. The flag decides
    /// which: quick help comes first if it has not been used, otherwise the store opens at once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Continue_short_of_gold_opens_quick_help_then_the_store_and_gold_got_there_buys_the_moves(bool quickHelpUsed)
    {
        // The windows and the store offers are registered before the level starts, so that they
        // can be opened from the panel later.
        Glimmerdale.Scenes.UI.Popups.WindowTemplates.Register();
        Glimmerdale.Scenes.Shop.OfferTemplates.Register();
        using var screen = new LevelScreen(Level, shape: level =>
        {
            level.Conditions[0].Count = 500;
            level.LimitCount = 1;
        });
        // Takes away exactly what the player has, leaving 0. The balance check at the end relies
        // on this starting point.
        screen.Model.ChangeBalance(-screen.Model.GetCurrencyAmount(CurrencyType.Gold), CurrencyType.Gold);
        screen.Model.QuickHelpUsed = quickHelpUsed;
        Assert.True(screen.PlayUntil(() => screen.Director.IsGameOver), "the moves never ran out");
        Assert.True(screen.Host.RunUntil(() => screen.Hud.LosePrefab!.Node.ActiveInHierarchy, 60 * 10), "no out-of-moves panel");

        screen.Click("Buy");
        var popup = quickHelpUsed ? Glimmerdale.Game.UI.Framework.PopupsScoup.InAppStorePopup : Glimmerdale.Game.UI.Framework.PopupsScoup.QuickHelpPopup;
        Assert.True(screen.Host.RunUntil(() => LevelScreen.OpenPopup(popup) != null, 60 * 5), $"no {popup}");
        // The failed purchase must change nothing: the panel stays open and the level still has no
        // moves.
        Assert.True(screen.Hud.LosePrefab!.Node.ActiveInHierarchy);
        Assert.Equal(0, screen.Director.FlowLevel!.LimitCount);
        if (!quickHelpUsed)
        {
            // Closing quick help leads on to the store.
            screen.Host.Step(60);
            screen.ClickInPopup(popup, "Close");
            popup = Glimmerdale.Game.UI.Framework.PopupsScoup.InAppStorePopup;
            Assert.True(screen.Host.RunUntil(() => LevelScreen.OpenPopup(popup) != null, 60 * 5), "closing quick help opened no store");
        }

        // The panel still waits under the windows, and so does its dim: closing them must not bare the board.
        screen.Host.Step(60);
        var fader = screen.Hud.Fader!;
        Assert.True(fader.Node.ActiveInHierarchy, "the out-of-moves panel lost its dim");
        // The dim must still belong to the out-of-moves panel. If a window above it had taken it
        // over, closing that window would remove it and leave the board open to input behind the
        // panel.
        Assert.Same(screen.Hud.LosePrefab.m_UICauser, fader.UICauser);
        Assert.True(fader.Image!.Color.A > 0.4f, $"the dim faded to {fader.Image.Color.A}");

        // Gold bought meanwhile: the next continue pays for the moves.
        screen.Model.AddCurrencies(CurrencyType.Gold, screen.Director.CurrentMovesPrice());
        screen.Host.Step(30);
        screen.ClickInPopup(popup, "Close");
        // The window has to be gone before the second click, since it would otherwise still lie
        // over the panel.
        Assert.True(screen.Host.RunUntil(() => LevelScreen.OpenPopup(popup) == null, 60 * 5), $"{popup} never closed");
        screen.Click("Buy");
        Assert.True(screen.Host.RunUntil(() => screen.Director.FlowLevel!.LimitCount == GameTypeController.RestartMoves, 60 * 10), "the moves were never paid");
        // The balance went from 0 up by exactly the price and back down, so any other amount left
        // would mean a wrong charge.
        Assert.Equal(0, screen.Model.GetCurrencyAmount(CurrencyType.Gold));
    }

    /// <summary>
    /// A retry needs a life. Giving up with the last one therefore skips the retry window and goes
    /// to the lobby.
    /// </summary>
    [Fact]
    public void With_no_life_left_a_lost_attempt_goes_to_the_lobby_without_the_retry_window()
    {
        using var screen = new LevelScreen(Level, shape: level =>
        {
            level.Conditions[0].Count = 500;
            level.LimitCount = 1;
        });
        // Set before play, so that the loss takes the count from 1 to 0.
        screen.Model.LivesController.LivesCount = 1;
        Assert.True(screen.PlayUntil(() => screen.Director.IsGameOver), "the moves never ran out");
        Assert.True(screen.Host.RunUntil(() => screen.Hud.LosePrefab!.Node.ActiveInHierarchy, 60 * 10), "no out-of-moves panel");
        screen.Click("GiveUp");
        Assert.True(screen.LeavesBehindTheWings(), "the lobby was not reached behind the transition screen");
        Assert.Equal(0, screen.Model.LivesController.LivesCount);
    }

    /// <summary>
    /// Leaving and quitting both end an attempt, so a quit that follows the leaving must not charge
    /// again.
    /// </summary>
    [Fact]
    public void Leaving_after_a_move_costs_one_life_and_a_quit_afterwards_costs_nothing_more()
    {
        using var screen = new LevelScreen(Level, shape: level => level.Conditions[0].Count = 500);
        var lives = screen.Model.LivesController.LivesCount;
        var family = screen.Director.GoalFamily(0)!;
        // At least one goal piece must be matched first, so that the count on the exit question
        // differs from the full 500 and the attempt counts as played.
        Assert.True(screen.PlayUntil(() => screen.Director.RemainingOf(family) < 500), "no goal piece was ever matched");

        screen.Click("Exit");
        Assert.True(screen.Hud.UserWantsExitPanel!.Node.ActiveInHierarchy);
        screen.Shot("exit-panel");

        // A goal part done shows what is left of it, the same count as the goals panel, and no done mark.
        var goal = screen.Hud.UserWantsExitPanel.ObjectiveOne!;
        // This panel shows what is left, unlike the out-of-moves panel with its done and needed
        // numbers: after 6 matched pieces it reads "494".
        var left = screen.Director.RemainingOf(family);
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), goal.currentObjectiveText!.Text);
        Assert.True(goal.textField!.ActiveInHierarchy);
        Assert.False(goal.MarkSuccess!.ActiveSelf);
        screen.Click("PlayOn");
        Assert.False(screen.Hud.UserWantsExitPanel.Node.ActiveInHierarchy);
        // Asking to leave and then playing on costs nothing; only the confirmed leaving below
        // does.
        Assert.Equal(lives, screen.Model.LivesController.LivesCount);

        screen.Click("Exit");
        screen.Click("Leave");
        // The quit comes right after the leaving, before the retry window is open, which is when a
        // second charge would be most likely.
        screen.Director.OnAppQuit();
        Assert.True(screen.Host.RunUntil(() => LevelScreen.OpenPopup(Restart) != null, 60 * 5), "no retry window");
        Assert.Equal(lives - 1, screen.Model.LivesController.LivesCount);

        // Closing the retry window leads back to the lobby.
        screen.Host.Step(30);
        screen.ClickInPopup(Restart, "Close");
        Assert.True(screen.LeavesBehindTheWings(), "the lobby was not reached behind the transition screen");
        Assert.Equal(lives - 1, screen.Model.LivesController.LivesCount);
    }

    [Fact]
    public void A_tap_beside_the_retry_window_leaves_the_ended_attempt_for_the_lobby()
    {
        using var screen = new LevelScreen(Level, shape: level =>
        {
            level.Conditions[0].Count = 500;
            level.LimitCount = 1;
        });
        var lives = screen.Model.LivesController.LivesCount;
        Assert.True(screen.PlayUntil(() => screen.Director.IsGameOver), "the moves never ran out");
        Assert.True(screen.Host.RunUntil(() => screen.Hud.LosePrefab!.Node.ActiveInHierarchy, 60 * 10), "no out-of-moves panel");
        screen.Click("GiveUp");
        Assert.True(screen.Host.RunUntil(() => LevelScreen.OpenPopup(Restart) != null, 60 * 5), "no retry window");
        screen.Host.Step(30);
        // The request to close the last popup is sent over the bus directly, with no pointer tap
        // involved. The retry window must answer it by leaving the level, as its close button
        // does.
        Container.Current.Bus.Fire(new Ornica.UI.Signals.CloseLastPopupSignal());
        Assert.True(screen.Host.RunUntil(() => SceneManager.ActiveScene.Name == LevelProgressDirector.MetaSceneName, 60 * 5), "still in the level");
        Assert.Equal(lives - 1, screen.Model.LivesController.LivesCount);
    }

    /// <summary>
    /// Counts the cells whose active entity is a rocket of either direction. A cell without an
    /// entity gives a null name and is not counted.
    /// </summary>
    private static int Rockets(LevelScreen screen) =>
        screen.Map.AllCells().Count(c => c.GetActiveEntity(false)?.name is "RocketHorizontal" or "RocketVertical");

    /// <summary>The ways levels were left, as analytics hears them.</summary>
    private sealed class ExitEvents : Glimmerdale.Game.Shop.Analytics.AnalyticSystem
    {
        /// <summary>
        /// The values of the exit events in the order they came, such as "restart"; it stays empty
        /// for an attempt that was won and not left.
        /// </summary>
        public List<string> Kinds { get; } = [];

        /// <summary>
        /// The names of all custom events, the exit ones included, so tests can look for one
        /// without caring about its parameters.
        /// </summary>
        public List<string> Names { get; } = [];

        /// <summary>
        /// Starts an analytics manager whose one configured system is the new recorder. Call it
        /// just before the action of interest, as earlier events are not in the lists.
        /// </summary>
        public static ExitEvents Listen()
        {
            var events = new ExitEvents();
            new Glimmerdale.Game.Shop.Analytics.AnalyticsManager(
                [new Glimmerdale.Game.Shop.Analytics.AnalyticSystemConfig(events, Glimmerdale.Game.Shop.Analytics.AnalyticSystemId.DevToDev)]).Start();
            return events;
        }

        public override void CustomEvent(string eventName, IReadOnlyList<KeyValuePair<string, object>> eventParams)
        {
            Names.Add(eventName);
            if (eventName == LevelProgressDirector.m_exitCustomEventType)
            {
                // The exit event carries its kind in a parameter named like the event itself.
                // Single throws if that parameter is missing or doubled, so a change in the
                // event's form shows up as a failing test.
                Kinds.Add((string)eventParams.Single(p => p.Key == eventName).Value);
            }
        }
    }
}
