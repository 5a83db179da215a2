using Glimmerdale.Engine;
using Glimmerdale.Game.Bonus.DailyReward;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Shop.Offers;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>The windows the lobby puts up as it starts come one at a time, each after the one before is closed.</summary>
[Collection(DataCollection.Name)]
public sealed class StartWindowsTests
{
    private static bool Shown<T>() where T : AView => Node.FindObjectOfType<T>() is { IsAlive: true } view && view.IsVisible();

    [Fact]
    public void On_a_later_day_the_party_offer_waits_for_the_daily_reward_to_close()
    {
        using var lobby = new ReturningLobby();
        var yesterday = Clock.UtcNow.AddDays(-1);
        lobby.Player.level = 12;
        lobby.Player.TutorialChains = [.. lobby.Player.TutorialChains ?? [], "LongTapHelp"];
        lobby.Player.IsChristmasActivated = true;
        lobby.Player.DailyRewardData = new DailyRewardData { lastTimeCollected = yesterday, firstInit = yesterday.AddDays(-3) };
        lobby.Player.PartyForThreeData = new PartyForThreeData
        {
            lastTimeShowed = yesterday,
            firstInit = yesterday.AddDays(-3),
            lastRewardIndex = 2,
            activePacksId = [0, 1, 2],
            finishedPacksId = [],
        };
        lobby.Load(settle: 0);

        // Well past the offer's own delay, the daily reward is still alone on the screen.
        Assert.True(lobby.Host.RunUntil(Shown<DailyRewardWindow>, 60), "no daily reward");
        lobby.Host.RunSeconds(MetaScreenMediator.PartyRecheckDelay * 3);
        Assert.True(Shown<DailyRewardWindow>());
        Assert.False(Shown<PartyForThreePopUpView>(), "the party offer opened over the daily reward");

        Node.FindObjectOfType<DailyRewardWindow>()!.backButton.Press();
        Assert.True(lobby.Host.RunUntil(() => !Shown<DailyRewardWindow>(), 60 * 5), "the daily reward never closed");
        Assert.True(lobby.Host.RunUntil(Shown<PartyForThreePopUpView>, 60 * 5), "the party offer never came");
        Assert.False(Shown<DailyRewardWindow>());

        // One offer a day: once closed, nothing opens it again behind the player's back.
        lobby.Host.RunSeconds(1);
        SceneManager.ActiveScene.Container!.Bus.Fire(new Ornica.UI.Signals.CloseLastPopupSignal());
        Assert.True(lobby.Host.RunUntil(() => !Shown<PartyForThreePopUpView>(), 60 * 5), "the party offer never closed");
        lobby.Host.RunSeconds(MetaScreenMediator.PartyRecheckDelay * 5);
        Assert.False(Shown<PartyForThreePopUpView>(), "the party offer came twice");
    }
}
