/*
 * Builds the blitz window on a bare canvas and checks what it draws and pays. Open prepares the
 * location and the wins before the window is initialised and shown, since the window draws the
 * state it finds then. Opening animation, reward flight and closing run only while frames are
 * played, so tests look at the window before and after a stretch of play. The controller is read
 * beside the window to see that what was shown or paid also reached the record.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.Island.Events;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.Island.Events;
using Ornica.Meta.ScriptableObjects.Locations;
using static Glimmerdale.Game.Tests.Island.Events.EventClock;

namespace Glimmerdale.Game.Tests.Island.Events;

/// <summary>The Blitz window: the chain it draws, the newest mark, and the reward paid once as the window closes.</summary>
public sealed class BlitzWindowTests : IDisposable
{
    /// <summary>
    /// The odd 40 seconds are there to show that the rest after a finished chain ends on a whole
    /// minute.
    /// </summary>
    private readonly EventClock _run = new("2026-06-01T18:20:40");
    private readonly Node _canvas;

    /// <summary>
    /// The field initialiser has already started the headless run by the time this body executes,
    /// so the screen, sprite loader and canvas are set up inside it.
    /// </summary>
    public BlitzWindowTests()
    {
        Screen.SetWindowSize(1280, 720);
        Sprite.RegisterLoader();
        _canvas = Node.CreateUI("Canvas");
        _canvas.AddComponent<Canvas>();
    }

    public void Dispose() => _run.Dispose();

    private BlitzEventController Blitz => _run.Events.BlitzController;

    private BlitzUIController Open(LocationType location, int won)
    {
        // The player's location and the events' location are stored separately, so both are set to
        // the same place.
        PlayerManager.Instance.PlayerData.CurrentLocation = location;
        _run.Events.SetLocation(location);
        Blitz.CheckBlitzEvent(BlitzEventController.StartLevel);
        for (var i = 0; i < won; i++)
        {
            Blitz.IncCompletedBlitzLevel();
        }

        var window = BlitzWindow.Build(_canvas);
        window.InitView(null);
        window.Show();
        return window;
    }

    private static string PlayTerm(BlitzUIController window) => window.PlayButtonLabel!.Term;

    [Fact]
    public void A_sprint_draws_its_three_levels_in_the_first_middle_and_last_places_and_the_newest_win_is_marked_after_the_opening()
    {
        var window = Open(LocationType.ParrotsTree, 1);

        // Five places are built for a chain of up to five. Three levels use places 0, 2 and 4,
        // which carry the numbers 1, 2 and 3.
        Assert.Equal([true, false, true, false, true], window.LevelViews.Select(v => v.Node.ActiveSelf));
        Assert.Equal(["1", "2", "3"], new[] { 0, 2, 4 }.Select(i => window.LevelViews[i].NumberLabel!.Text));
        Assert.Equal(Terms.Buttons.PRODOLZHIT, PlayTerm(window));
        // The win is already counted, but its mark stays hidden and the button locked until the
        // opening has played.
        Assert.False(window.LevelViews[0].Mark!.ActiveSelf);
        Assert.False(window.NextLevelButton!.Interactable);

        _run.Play(BaseUIController.POPUP_TIME + 0.6f);

        Assert.True(window.LevelViews[0].Mark!.ActiveSelf);
        Assert.True(window.NextLevelButton.Interactable);
        // Showing the newest win uses up the update flag, while the reward stays untaken because
        // only one of three levels is won.
        Assert.False(Blitz.IsUpdateBlitzView);
        Assert.False(Blitz.IsRecivedRewards);
        Assert.Equal(window.ParrotsBG[0].ParrotSprite, window.ParrotImage!.Sprite);
        Assert.Equal(Terms.Event.BLITZ_3_3, window.GoalLabel!.Term);
    }

    [Fact]
    public void A_fresh_chain_reads_play_and_a_marathon_uses_every_place()
    {
        var window = Open(LocationType.Waterfall, 0);

        // With no win the button reads the term for play; with one win, in the sprint above, it
        // read the term for continue.
        Assert.Equal(Terms.Buttons.IGRAT, PlayTerm(window));
        Assert.All(window.LevelViews, view => Assert.True(view.Node.ActiveSelf));
        Assert.Equal(Terms.Event.MARATHON_H, window.TitleLabel!.Term);
        Assert.Equal("300", window.RewardViews[0].AmountLabel!.Text);
    }

    [Fact]
    public void The_last_win_rests_the_blitz_pays_once_with_the_gift_drawn_and_closes_the_window()
    {
        var window = Open(LocationType.Waterfall, 5);
        var paid = new List<List<CurrencyInfo>>();
        var checks = 0;
        // The callbacks are hooked before any frame is played, as payment and closing happen
        // during play.
        window.OnPickedUp += paid.Add;
        window.CheckBlitzButton = () => checks++;
        var closed = 0;
        window.OnHideAnimationFinished = () => closed++;

        _run.Play(12f);

        var rewards = Assert.Single(paid);
        Assert.Equal([CommonCurrencyType.coins, CommonCurrencyType.crystals, CommonCurrencyType.rocket], rewards.Take(3).Select(r => r.Type));
        // The fourth reward is a gift chest in the table, but the player is paid a gift drawn from
        // the common ones.
        Assert.NotEqual(CommonCurrencyType.giftChest, rewards[3].Type);
        Assert.Contains(rewards[3].Type, Blitz.GetCommonGifts().Select(g => g.Type));
        // The table entry must still be the chest after payment; if the drawn gift were written
        // into it, later payments would no longer draw.
        Assert.Equal(CommonCurrencyType.giftChest, Blitz.GetBlitzBonus().Data[3].Type);
        Assert.Equal((1, 1, false), (checks, closed, window.Node.ActiveSelf));
        // Finishing at 18:20:40 on 1 June rests the blitz for two days, to 18:20:00 on 3 June with
        // the seconds dropped.
        Assert.Equal(("2026-06-03T18:20:00", true), (LocalText(Blitz.EventEndTimer), Blitz.IsRecivedRewards));
        Assert.True(Blitz.IsCompletedBlitzEventForToday());
        Assert.Contains("\"IsRecivedRewards\":true", File.ReadAllText(FilePath), StringComparison.Ordinal);
        Assert.Equal((0f, 0f), (window.AnimationPanel!.LevelsGroup!.Alpha, window.AnimationPanel.Background!.Color.A));

        // Shown again, the finished chain hooks nothing and pays nothing.
        window.InitView(null);
        window.Show();
        _run.Play(8f);
        // The payment handler is still attached from before, so a second payment would show here
        // as a second entry.
        Assert.Single(paid);
        Assert.True(window.LevelViews.All(v => v.Mark!.ActiveSelf));
    }

    [Fact]
    public void A_reward_flies_at_most_ten_icons_and_unlimited_lives_one_with_the_minute_word()
    {
        var window = Open(LocationType.Harbor, 0);
        var start = window.RewardViews[0].GetRewardIconTransform();

        var coins = window.ActivateFlyingResources(start, new CurrencyInfo { Type = CommonCurrencyType.coins, Count = 25 }, 0.975f);
        // 25 coins are capped at ten icons. The first leaves at the given start of 0.975 and nine
        // random gaps follow, so the returned time lies between nine shortest and nine longest
        // gaps later.
        Assert.InRange(coins, 0.975f + (9 * BlitzUIController.FlyDelayMin), 0.975f + (9 * BlitzUIController.FlyDelayMax));
        // A single icon has no gap after it, so the start time comes back unchanged, even for a
        // count of 120.
        Assert.Equal(0.5f, window.ActivateFlyingResources(start, new CurrencyInfo { Type = CommonCurrencyType.infinityHearts, Count = 120 }, 0.5f));

        window.RewardViews[2].SetRewardType(new CurrencyInfo { Type = CommonCurrencyType.infinityHearts, Count = 120 });
        Assert.Equal("120min", window.RewardViews[2].AmountLabel!.Text);
        Assert.Equal(Ornica.Meta.Utility.DailyBonusType.nope, BlitzUIController.ConvertCurrencyToDaily(CommonCurrencyType.giftChest));
    }
}
