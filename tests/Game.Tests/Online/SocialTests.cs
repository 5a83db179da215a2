using GameCore.Networking;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Online;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Services;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Online;

/// <summary>The test social network and what follows it, on a device with no server at all.</summary>
[Collection(DataCollection.Name)]
public sealed class SocialTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("glimmerdale-social-").FullName;

    public void Dispose()
    {
        OnlineSettings.Reset();
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void A_login_is_the_player_s_to_allow_lasts_into_the_next_run_and_a_logout_gives_back_a_built_in_avatar()
    {
        var signals = new List<string>();
        var avatars = new List<OnAvatarUpdate>();
        using (var device = new Device(Path.Combine(_root, "device"), "http://127.0.0.1:9"))
        {
            var bus = Container.ProjectContainer.Bus;
            bus.Subscribe<OnFacebookLoggedIn>(() => signals.Add("in"));
            bus.Subscribe<OnFacebookLoginCanceled>(() => signals.Add("cancelled"));
            bus.Subscribe<OnFacebookLoggedOut>(() => signals.Add("out"));
            bus.Subscribe<OnAvatarUpdate>(avatars.Add);
            device.Play();

            device.Social.Login();
            device.Opened<SocialLoginPopupView>("the social window").cancelButton!.Press();
            device.Social.Login();
            device.Opened<SocialLoginPopupView>("the social window").acceptButton!.Press();
            Assert.Equal(["cancelled", "in"], signals);
            Assert.Equal(TestSocialNetwork.Player.Id, device.Player.FacebookId);

            // With a social id and avatar 0 the social picture is awaited: nothing is announced.
            var provider = Container.ProjectContainer.Resolve<AvatarProvider>();
            device.Player.avatarIndexCurrent = 0;
            provider.IssueAvatarUpdate();
            Assert.Empty(avatars);
        }

        using (var again = new Device(Path.Combine(_root, "device"), "http://127.0.0.1:9"))
        {
            Assert.True(again.Social.IsLoggedIn);
            Container.ProjectContainer.Bus.Subscribe<OnAvatarUpdate>(avatars.Add);
            again.Social.LogOut();
            Assert.False(again.Social.IsLoggedIn);
            Assert.Null(again.Player.FacebookId);
            var avatar = Assert.Single(avatars);
            Assert.InRange(avatar.AvatarId, 1, 17);
            Assert.Equal(again.Player.avatarIndexCurrent, avatar.AvatarId);
            Assert.Same(Resources.Load<Sprite>($"art/avatars/avatar_{avatar.AvatarId:00}"), avatar.Sprite);
        }
    }

    [Theory]
    [InlineData("10457210", "10457210/picture?width=128&height=128")]
    [InlineData("../me/friends?x=1", "..%2Fme%2Ffriends%3Fx%3D1/picture?width=128&height=128")]
    [InlineData("..", "%2E%2E/picture?width=128&height=128")]
    public void A_social_id_stays_one_segment_of_a_picture_query(string id, string query) =>
        Assert.Equal(query, FacebookController.AvatarQuery(id, FacebookController.DefIconSize));
}
