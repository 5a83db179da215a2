/*
 * Covers the island's social window, its name field, the connect button and the social
 * controller's place in the login chain. Window cases build a template under a hub node, set
 * callbacks that count or record, and run the host so that animations and delayed steps finish.
 * The connect button case signs in through a scripted network. The login case works on the shared
 * LoginManager and TrackerScript instances.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Social.Profile;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.Tests.Online.Older;
using Glimmerdale.Scenes.Island.Hub;
using Glimmerdale.Scenes.UI.Kit;
using Track;

namespace Glimmerdale.Game.Tests.Social.Profile;

[Collection(DataCollection.Name)]
public sealed class SocialWindowTests
{
    [Fact]
    public void The_window_switches_its_pages_and_closing_the_offer_resumes_what_it_interrupted_once()
    {
        using var host = new HeadlessHost();
        var hub = Node.CreateUI("Hub");
        var window = SocialWindowTemplates.Social(hub);
        var resumed = 0;
        // The counter shows that the callback is used up by the first close, since the window is
        // shown and closed a second time below.
        window.FbHided = () => resumed++;
        window.CurrentType = FacebookMenuType.Failed;
        window.ShowMenuItem(FacebookMenuType.Failed, true);
        host.RunSeconds(1);
        // The array follows the order of the enum's values, so exactly one page, the failed one,
        // may be active.
        Assert.Equal([false, false, true, false], Pages(window));

        window.ShowPage(FacebookMenuType.ShowConnect);
        window.CloseMenu();
        host.RunSeconds(1);
        window.Show();
        host.RunSeconds(1);
        window.CloseMenu();
        host.RunSeconds(1);
        Assert.Equal(1, resumed);
    }

    [Fact]
    public void The_name_field_keeps_only_a_name_s_characters_of_any_script()
    {
        using var host = new HeadlessHost();
        var window = SocialWindowTemplates.Name(Node.CreateUI("Hub"));
        var seen = new List<string>();
        window.OnInputValueChanged = seen.Add;
        var field = window.m_inputField!;

        field.Text = "Ann-Marie_2.0";
        // The space, # and ! are dropped, leaving the text as it was. The callback still fires
        // with the cleaned name, which is why that name stands twice in seen.
        field.Text = "Ann-Marie_2.0 #!";
        Assert.Equal("Ann-Marie_2.0", field.Text);
        // Letters outside the Latin script and the comma pass the filter unchanged.
        field.Text = "Тесса,Ло";
        Assert.Equal(["Ann-Marie_2.0", "Ann-Marie_2.0", "Тесса,Ло"], seen);
    }

    [Fact]
    public void Closing_the_success_page_after_a_first_connection_plays_the_claim_once()
    {
        using var host = new HeadlessHost();
        var hub = Node.CreateUI("Hub");
        var window = SocialWindowTemplates.Social(hub);
        var claimed = 0;
        window.OnClaimReward = () => claimed++;
        // This marks the coming login as the first one, the condition for the claim to play.
        window.HasBeenLogedToFB = false;
        window.Show();
        host.RunSeconds(1);
        window.OnLoginSuccess();
        window.CloseMenu();
        Assert.NotNull(hub.Find("SocialClaim"));
        // The claim node appears at once, but the reward callback waits until the animation is
        // over and the node is gone.
        Assert.Equal(0, claimed);
        host.RunSeconds(3);
        Assert.Null(hub.Find("SocialClaim"));
        Assert.Equal(1, claimed);

        // The flag is now true, so closing the window again plays no claim and the count stays at
        // 1.
        window.Show();
        host.RunSeconds(1);
        window.CloseMenu();
        host.RunSeconds(3);
        Assert.Equal(1, claimed);
        Assert.True(window.HasBeenLogedToFB);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_connect_button_goes_away_for_good_once_the_player_is_signed_in(bool signedInAtStart)
    {
        using var host = new HeadlessHost();
        var network = new AnsweringNetwork("10457210", () => "token") { IsLoggedIn = signedInAtStart };
        // The controller gets its network and is placed on the tracker before the button is made,
        // so the button finds the sign-in state from its first frame.
        var social = TrackerScript.Instance.Node.AddComponent<FaceBookController>();
        social.Network = network;
        TrackerScript.Instance.FBController = social;
        var button = Kit.Button(Node.CreateUI("Panel"), Terms.Tops.CONNECT);
        // The label's node is checked on its own because its ActiveSelf tells only its own switch,
        // not its parent's. Passing true also finds it while inactive.
        var label = button.Node.GetComponentInChildren<Label>(true)!.Node;
        button.Node.AddComponent<TurnOffConnectButton>().m_image = button.TargetGraphic as Image;
        host.RunSeconds(0.1f);
        Assert.Equal(!signedInAtStart, button.Node.ActiveSelf);
        Assert.Equal(!signedInAtStart, label.ActiveSelf);

        social.FacebookLogin(static () => { }, null);
        host.RunSeconds(0.5f);
        Assert.False(button.Node.ActiveSelf);
        Assert.False(label.ActiveSelf);

        // Signing out must not bring the button back, in either case.
        network.LogOut();
        host.RunSeconds(0.5f);
        Assert.False(button.Node.ActiveSelf);
    }

    [Fact]
    public void The_islands_social_controller_stays_out_of_the_login_chain_when_the_login_manager_takes_its_handlers_again()
    {
        using var host = new HeadlessHost();
        var social = IslandSocialController.Ensure();
        var login = Ornica.Common.Managers.LoginManager.Instance;
        // The handlers are taken again after Ensure has installed the controller, the order in
        // which it could be drawn into the login chain.
        login.InitActions();
        var signedOut = 0;
        social.OnLogout += () => signedOut++;

        social.InitSUccessful();

        // The login manager still holds the controller, yet its success call neither marks the
        // player as logged in nor triggers a logout.
        Assert.Same(social, login.FBController);
        Assert.False(TrackerScript.Instance.PlayerData.IsWasLogin);
        Assert.Equal(0, signedOut);
    }

    private static bool[] Pages(FacebookUIController window) =>
        [.. Enum.GetValues<FacebookMenuType>().Select(type => window.menusDict[type.ToString()].ActiveSelf)];
}
