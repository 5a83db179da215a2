/*
 * Checks the rating window and the settings button that leads to it. Few stars go to the support
 * window and many to the store page, and the reward is paid once over both ways. The stage records
 * the links it opens and can refuse them, so the store is never really reached. Leaving for the
 * store and coming back is played by pausing and resuming the game loop.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Rate;
using Ornica.ScriptableObjects.Wallet;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.UI;

[Collection(DataCollection.Name)]
public sealed class RateWindowTests
{
    [Fact]
    public void Three_stars_lead_to_support_and_a_sent_mail_rewards_once_while_four_stars_lead_to_the_store()
    {
        using var stage = new WindowStage("RateGamePopup");
        var stars = stage.Root.GetComponentsInChildren<StarItem>();
        // The starting amount is kept because the reward is checked as a difference, whatever the
        // player owned before.
        var markers = stage.Model.GetBoostersAmount(BoostersType.Marker);

        // Indexes start at zero, so this is the third star; the later index 3 is the fourth and
        // leads to the store.
        stars[2].OnPointerClick(Pointer.Current);
        stage.Press("Rate");
        var support = Node.FindInScenes("SupportPopup")!;
        Assert.True(support.ActiveInHierarchy);
        Assert.Empty(stage.Opened);

        support.GetComponentsInChildren<TextField>().Single().Text = "Too hard";
        support.GetComponentsInChildren<Button>().Single(b => b.Node.Name == "Send").Press();
        stage.Run(2);
        Assert.False(support.ActiveInHierarchy);
        Assert.False(stage.IsOpen);
        Assert.True(stage.Model.GameRated);
        Assert.Equal(markers + RateGamePopupMediator.RewardMarkers, stage.Model.GetBoostersAmount(BoostersType.Marker));
        Assert.True(stage.Root.Find("Window/Body/Inset/Reward/Received")!.ActiveSelf);

        stage.Bus.Fire(OpenPopupSignal.Create("RateGamePopup", null, []));
        stage.Run(1);
        // A reopened window starts without a rating, so its button is locked until a star is
        // chosen.
        Assert.False(stage.Find<Button>("Rate").Interactable);
        stars[3].OnPointerClick(Pointer.Current);
        stage.Press("Rate");
        Assert.Single(stage.Opened, url => url.StartsWith("https:", StringComparison.Ordinal));
        stage.Run(1);
        Assert.False(stage.IsOpen);
        // The amount is the same as after the mail: a second rating opens the store but pays
        // nothing more.
        Assert.Equal(markers + RateGamePopupMediator.RewardMarkers, stage.Model.GetBoostersAmount(BoostersType.Marker));
    }

    /// <summary>
    /// The two ways to fail are tried apart: no connection at all, and a connection with the link
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_store_page_that_can_not_open_says_so_and_gives_no_reward_at_a_later_return(bool offline, bool refused)
    {
        using var stage = new WindowStage("RateGamePopup");
        GameCore.Networking.OnlineSettings.Reachable = !offline;
        stage.RefuseLinks = refused;
        stage.Root.GetComponentsInChildren<StarItem>()[4].OnPointerClick(Pointer.Current);
        stage.Press("Rate");
        stage.Run(1);
        Assert.True(Node.FindInScenes("NoConnectionPopup") is { ActiveInHierarchy: true }, "the player was told nothing");
        Assert.Empty(stage.Opened);

        // A pause and resume look like a return from the store. As the page did not open, this
        // must neither count as a rating nor close the window.
        GameLoop.NotifyPause(true);
        GameLoop.NotifyPause(false);
        stage.Run(1);
        Assert.False(stage.Model.GameRated);
        Assert.True(stage.IsOpen);
    }

    /// <summary>
    /// Levels 14 and 15 sit on either side of the limit. Below it the caption names the level
    /// needed; from 15 on it is the plain invitation.
    /// </summary>
    [Theory]
    [InlineData(1, "en", false, "Rate us from level 15")]
    [InlineData(14, "ru", false, "Оценить с 15 уровня")]
    [InlineData(15, "en", true, "Rate us")]
    public void The_settings_rate_button_opens_at_its_level_and_says_which_until_then(int level, string language, bool open, string caption)
    {
        using var stage = new WindowStage("GameSettingsPopup", language, model => model.level = level);
        var rate = stage.Find<Button>("Rate");
        Assert.Equal(open, rate.Interactable);
        Assert.Equal(caption, rate.Node.GetComponentInChildren<Engine.Text.Label>()!.Text);
    }
}
