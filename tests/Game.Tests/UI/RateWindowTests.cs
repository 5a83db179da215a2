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
        var markers = stage.Model.GetBoostersAmount(BoostersType.Marker);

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
        Assert.True(stage.Root.Find("Body/Inset/Reward/Received")!.ActiveSelf);

        stage.Bus.Fire(OpenPopupSignal.Create("RateGamePopup", null, []));
        stage.Run(1);
        Assert.False(stage.Find<Button>("Rate").Interactable);
        stars[3].OnPointerClick(Pointer.Current);
        stage.Press("Rate");
        Assert.Single(stage.Opened, url => url.StartsWith("https:", StringComparison.Ordinal));
        stage.Run(1);
        Assert.False(stage.IsOpen);
        Assert.Equal(markers + RateGamePopupMediator.RewardMarkers, stage.Model.GetBoostersAmount(BoostersType.Marker));
    }

    [Fact]
    public void A_store_page_the_system_refused_gives_no_reward_at_a_later_return()
    {
        using var stage = new WindowStage("RateGamePopup");
        stage.RefuseLinks = true;
        stage.Root.GetComponentsInChildren<StarItem>()[4].OnPointerClick(Pointer.Current);
        stage.Press("Rate");
        stage.Run(1);

        GameLoop.NotifyPause(true);
        GameLoop.NotifyPause(false);
        stage.Run(1);
        Assert.False(stage.Model.GameRated);
        Assert.True(stage.IsOpen);
    }
}
