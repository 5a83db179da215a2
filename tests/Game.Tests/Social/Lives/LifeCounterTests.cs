/*
 * Checks how lives are counted, refilled and displayed. The refill cases set LifeCount and
 * TimeToAllLife on a Lifes record, apply a bonus directly or through a card collection's level-up,
 * and compare the moved refill moment. The counter cases build the heart counter from its
 * template, change lives through LifesManager or the player model, and call
 * LifeCounterTemplate.Refresh before reading texts. LifesManager.Instance is shared by counter,
 * model and cards, so a change made through one must show in the others. The last case covers the
 * friend lookup on a Lifes record.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Bonus.Cards;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Social.Lives;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Scenes.UI.Popups;

namespace Glimmerdale.Game.Tests.Social.Lives;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because the tests
/// write to shared instances such as LifesManager.Instance.
/// </summary>
[Collection(DataCollection.Name)]
public sealed class LifeCounterTests
{
    /// <summary>
    /// Each missing life takes the 5 minutes off once: at 3 lives two are missing, so 60 - 2 * 5 =
    /// 50. Nothing moves when lives are full, while infinite lives run, or when no refill moment is
    /// set, where the default value must stay default.
    /// </summary>
    [Theory]
    [InlineData(3, false, true, 50)]
    [InlineData(5, false, true, 60)]
    [InlineData(3, true, true, 60)]
    [InlineData(3, false, false, 0)]
    public void A_new_refill_bonus_brings_the_missing_lives_closer(int lives, bool infinite, bool momentSet, int minutesLeft)
    {
        using var scope = new DataScope();
        var now = Clock.UtcNow;
        var record = new Lifes { LifeCount = lives, TimeToAllLife = momentSet ? now.AddMinutes(60) : default };
        if (infinite)
        {
            record.InitInfinityTimer(now.AddMinutes(30));
        }

        record.SubtractBonusTime(5);

        Assert.Equal(momentSet ? now.AddMinutes(minutesLeft) : default, record.TimeToAllLife);
    }

    // The feathers' refill bonus is 5, 10 and 15 minutes at levels 1 to 3: each level-up adds 5 for each missing life.
    [Theory]
    [InlineData(CardsCollectionType.BrightFeathers, 0, true, 10)]
    [InlineData(CardsCollectionType.BrightFeathers, 2, true, 10)]
    [InlineData(CardsCollectionType.BrightFeathers, 1, false, 0)]
    [InlineData(CardsCollectionType.TalkingFriends, 0, true, 0)]
    public void A_feathers_level_up_brings_the_missing_lives_closer_at_once(CardsCollectionType type, byte level, bool levelsUp, int earlier)
    {
        // The scope comes first because the host is given its folder; using declarations are
        // disposed in reverse, so the host ends before the scope does.
        using var scope = new DataScope();
        using var host = new HeadlessHost(dataFolder: scope.Folder);
        IslandAssets.Register();
        var cards = (CardsCollectionProvider)Container.Need<ICardCollections>();
        var now = Clock.UtcNow;
        var record = new Lifes { TimeToAllLife = now.AddMinutes(60) };
        // Exactly two lives are missing, so a level-up worth 5 more minutes per life moves the
        // moment by 10.
        record.LifeCount = record.GetMaxLifes() - 2;
        LifesManager.Instance.Lifes = record;
        var unit = cards.Progress.Units!.Single(entry => entry.Collection == type);
        // The last card is the only one still at the old level when levelsUp is true, so one more
        // of it completes the set. Otherwise the fourth card lags too and the same loot raises no
        // level.
        unit.Progress = [(byte)(level + 1), (byte)(level + 1), (byte)(level + 1), (byte)(level + (levelsUp ? 1 : 0)), level];

        cards.AddLoot(new CardLootData { Collection = type, ID = 4 });

        Assert.Equal(now.AddMinutes(60 - earlier), record.TimeToAllLife);
    }

    [Fact]
    public void The_counter_shows_the_infinite_heart_without_the_add_button_and_returns_to_the_timer_when_they_end()
    {
        using var host = new HeadlessHost();
        var manager = LifesManager.Instance;
        manager.SpendLife(2);
        var counter = LifeCounterTemplate.Build(Node.CreateUI("Hub"));
        var heart = counter.ImageWorldHeart!;
        var add = counter.ButtonAddHeart!;
        Assert.Same(counter.DefaultHeart, heart.Sprite);
        Assert.True(add.ActiveSelf);

        // The sprite and the add button change at once, without a refresh; the count text is read
        // only after Refresh.
        manager.SetInfinityLifeTimer(1);
        Assert.Same(counter.InfinityHeart, heart.Sprite);
        Assert.False(add.ActiveSelf);
        LifeCounterTemplate.Refresh(counter);
        Assert.Equal("", counter.TextCurrentLife!.Text);

        // The timer was set to 1, which is over after 61 seconds. The count is then 3 again,
        // because the two lives spent at the start are still gone.
        host.RunSeconds(61);
        LifeCounterTemplate.Refresh(counter);
        Assert.Same(counter.DefaultHeart, heart.Sprite);
        Assert.True(add.ActiveSelf);
        Assert.Equal("3", counter.TextCurrentLife.Text);
        Assert.Matches(@"^\d\d:\d\d$", counter.TextTimer!.Text);
    }

    [Fact]
    public void The_counter_shows_the_life_a_lost_level_took_and_spends_from_the_same_lives()
    {
        using var host = new HeadlessHost();
        var model = new Ornica.Models.PlayerModel();
        var full = model.LivesController.LivesCount;
        model.LivesController.LivesCount = full - 1;

        var counter = LifeCounterTemplate.Build(Node.CreateUI("Hub"));
        LifeCounterTemplate.Refresh(counter);
        Assert.Equal((full - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), counter.TextCurrentLife!.Text);
        Assert.Matches(@"^\d\d:\d\d$", counter.TextTimer!.Text);
        Assert.True(counter.ButtonAddHeart!.ActiveSelf);

        LifesManager.Instance.SpendLife(1);
        Assert.Equal(full - 2, model.LivesController.LivesCount);
        // Spending must reach the stored file as well as the model, so the raw JSON is searched
        // for the new count.
        Assert.Contains("\"LifeCount\":" + (full - 2), File.ReadAllText(AppFiles.PathOf(DataManager.PLAYER_LIFES_JSON_NAME)), StringComparison.Ordinal);

        LifesManager.Instance.SetInfinityLifeTimer(1);
        // Spending while the infinite timer runs costs nothing: the count stays at full - 2 and
        // the count text is empty.
        LifesManager.Instance.SpendLife(1);
        Assert.Equal((full - 2, ""), (model.LivesController.LivesCount, LifesManager.Instance.GetLifeCountValue()));
    }

    [Fact]
    public void Senders_are_friends_when_the_trackers_social_controller_knows_them()
    {
        using var host = new HeadlessHost();
        var social = new Node("Social").AddComponent<Track.FaceBookController>();
        Track.TrackerScript.Instance.FBController = social;
        // The id 5123 contains 12, so the negative check below also shows that ids are compared
        // whole and not by substring.
        social.CompleteLogin(new Track.FbUser { Id = "1" }, [new Track.FbUser { Id = "5123" }, new Track.FbUser { Id = "77" }]);
        var record = new Lifes();
        Assert.True(record.CheckIsHaveThisFriend("77"));
        Assert.False(record.CheckIsHaveThisFriend("12"));
    }
}
