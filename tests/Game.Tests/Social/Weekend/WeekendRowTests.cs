/*
 * Checks a single row of the weekend top, built in code by WeekendRowTemplate. The row is filled
 * in three ways: from a server entry, from a prize, or from ready-made texts. Each test fills it
 * and then reads its labels and the active state of its nodes.
 */
using Glimmerdale.Engine;
using Glimmerdale.Scenes.Social;
using Ornica.ScriptableObjects.Wallet;
using Track.WWWObjects.GameServerData;
using Track.WWWObjects.TopServerData;

namespace Glimmerdale.Game.Tests.Social.Weekend;

public sealed class WeekendRowTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_top_row_shows_its_place_crowns_and_name_and_the_first_place_its_title(int place, bool king)
    {
        using var host = new HeadlessHost(failOnError: false);
        var row = WeekendRowTemplate.Build(Node.CreateUI("List"));
        // Thirty letters are longer than the text form allows, but a row filled from a server
        // entry shows the name whole.
        var name = new string('n', 30);
        row.Init(place, new WWWWeekendPlayerTopData { PlayerName = name, State = new() { Crowns = 17 } });

        Assert.Equal((place.ToString(System.Globalization.CultureInfo.InvariantCulture), "17", name), (row._orderNumber!.Text, row._crownsScore!.Text, row._nickName!.Text));
        Assert.Equal(king, row._kingTextGO!.ActiveSelf);
        Assert.True(row._scoreGameObject!.ActiveSelf);
    }

    [Fact]
    public void A_prize_band_shows_one_icon_per_booster_and_each_kind_s_count_and_no_prize_empties_them()
    {
        using var host = new HeadlessHost(failOnError: false);
        var row = WeekendRowTemplate.Build(Node.CreateUI("List"));
        row.ShowRequiredRewards(new WeekendEventConfig.Prize
        {
            Crystals = 25,
            Boosters = [new() { Type = BoostersType.Joker, Amount = 2 }, new() { Type = BoostersType.Glove, Amount = 3 }],
        });

        // The icons are indexed by the numeric value of BoostersType, so the order of BoostersList
        // has to follow the enum.
        Assert.Equal([BoostersType.Joker, BoostersType.Glove], Enum.GetValues<BoostersType>().Where(type => row.BoostersList[(int)type].ActiveSelf));
        // Joker and Glove belong to different kinds, so their amounts go to separate labels and
        // are not added up to 5.
        Assert.Equal(("x2", "x3", "25"), (row._amountBoosters!.Text, row._amountPowerups!.Text, row._crystalReward!.Text));

        // Clearing the same row matters because a row can be filled again: without it the old
        // icons and counts would stay visible.
        row.ShowRequiredRewards(null);
        Assert.All(row.BoostersList, icon => Assert.False(icon.ActiveSelf));
        Assert.All(row._bonusesRoots, root => Assert.False(root.ActiveSelf));
        Assert.Equal(("", "", ""), (row._amountBoosters.Text, row._amountPowerups.Text, row._crystalReward.Text));
    }

    [Fact]
    public void The_text_form_cuts_a_long_name_and_the_taller_look_drops_the_prize_without_reward()
    {
        using var host = new HeadlessHost(failOnError: false);
        var row = WeekendRowTemplate.Build(Node.CreateUI("List"));
        // The name is cut from 30 letters to 25 with no dots added, unlike the names in the player
        // tops.
        row.Init(3, "10", "x1", "x2", new string('a', 30), "", null);
        Assert.Equal(new string('a', 25), row._nickName!.Text);
        Assert.False(row._scoreGameObject!.ActiveSelf);

        row.ExtendPanel(true, false);
        Assert.True(row._extendPanel!.ActiveSelf);
        // The parent is checked because hiding it leaves the label's own ActiveSelf unchanged.
        Assert.False(row._crystalReward!.Node.Parent!.ActiveSelf);
        Assert.Equal(130, row.Node.RectTransform!.SizeDelta.Y);
        Assert.False(row._bgImage!.Enabled);
    }
}
