/*
 * Follows the notice that a repeated social login leaves for the earlier session. It can arrive in
 * two ways, as a live push over an open socket and as an entry in the inbox, and both must carry
 * the same id. Sessions of one account do not see the same inbox: the login that caused a notice
 * does not find it there. The last test checks that deleting is limited to the player who owns the
 * notice.
 */
using Nakama;

namespace Glimmerdale.Server.Tests;

/// <summary>A social account that logs in on a second device tells the first one (code 5), never the second.</summary>
public sealed class NotificationTests
{
    private const int LoggedInElsewhere = 5;

    [Fact]
    public async Task TheEarlierDeviceHearsOfTheNewLoginOverItsSocketAndInItsInbox()
    {
        await using var server = await TestServer.StartAsync();
        var firstDevice = server.NewClient();
        var secondDevice = server.NewClient();
        var earlier = await firstDevice.AuthenticateFacebookAsync(TestServer.SocialToken("fb-2001", "Grace Hopper", []));
        var socket = Socket.From(firstDevice);
        // The continuation is made asynchronous so that the rest of the test does not run inside
        // the socket's receive callback and block it.
        var pushed = new TaskCompletionSource<IApiNotification>(TaskCreationOptions.RunContinuationsAsynchronously);
        // The handler is attached before connecting, so an early notice is not missed, and
        // TrySetResult ignores a second one instead of throwing.
        socket.ReceivedNotification += notification => pushed.TrySetResult(notification);
        await socket.ConnectAsync(earlier, false, 30);

        var later = await secondDevice.AuthenticateFacebookAsync(TestServer.SocialToken("fb-2001", "Grace Hopper", []));
        // Without a push this fails after five seconds instead of hanging.
        var notice = await pushed.Task.WaitAsync(TimeSpan.FromSeconds(5));
        var earlierInbox = await firstDevice.ListNotificationsAsync(earlier, 10);
        var laterInbox = await secondDevice.ListNotificationsAsync(later, 10);

        Assert.Equal(earlier.UserId, later.UserId);
        Assert.Equal(LoggedInElsewhere, notice.Code);
        Assert.False(string.IsNullOrEmpty(notice.Content));
        Assert.Equal(notice.Id, earlierInbox.Notifications.Single().Id);
        Assert.Empty(laterInbox.Notifications);

        // Deleting by the id that came over the socket also empties the inbox, so both ways lead
        // to one stored notice.
        await firstDevice.DeleteNotificationsAsync(earlier, [notice.Id]);
        Assert.Empty((await firstDevice.ListNotificationsAsync(earlier, 10)).Notifications);
        await socket.CloseAsync();
    }

    [Fact]
    public async Task ALoginOnTheSameDeviceAgainAfterClosingItsSocketTellsNobodyLive()
    {
        await using var server = await TestServer.StartAsync();
        var client = server.NewClient();
        var first = await client.AuthenticateFacebookAsync(TestServer.SocialToken("fb-2002", "Alan Turing", []));
        var socket = Socket.From(client);
        var heard = 0;
        // The handler can run on another thread, hence the interlocked count.
        socket.ReceivedNotification += _ => Interlocked.Increment(ref heard);
        await socket.ConnectAsync(first, false, 30);
        // The socket has to be closed before the next logins, or they would be pushed to it and
        // the count would not stay at 0.
        await socket.CloseAsync();

        var second = await client.AuthenticateFacebookAsync(TestServer.SocialToken("fb-2002", "Alan Turing", []));
        var third = await client.AuthenticateFacebookAsync(TestServer.SocialToken("fb-2002", "Alan Turing", []));

        Assert.Equal(0, heard);
        // Only the newest login's notice is kept, and its own login never sees it.
        Assert.Empty((await client.ListNotificationsAsync(third, 10)).Notifications);
        // The second session sees the notice caused by the third login.
        Assert.Single((await client.ListNotificationsAsync(second, 10)).Notifications);
    }

    [Fact]
    public async Task APlayerCannotDeleteAnotherPlayersNotification()
    {
        await using var server = await TestServer.StartAsync();
        var client = server.NewClient();
        var owner = await client.AuthenticateFacebookAsync(TestServer.SocialToken("fb-2003", "Mary Somerville", []));
        // This repeated login exists to create the notice that the first session then finds.
        var ownerAgain = await client.AuthenticateFacebookAsync(TestServer.SocialToken("fb-2003", "Mary Somerville", []));
        var stranger = await client.AuthenticateDeviceAsync(TestServer.NewDeviceId());
        var notice = (await client.ListNotificationsAsync(owner, 10)).Notifications.Single();

        // The call does not throw for a stranger; it just has no effect, so the inbox must be read
        // again to prove the notice survived.
        await client.DeleteNotificationsAsync(stranger, [notice.Id]);

        Assert.Single((await client.ListNotificationsAsync(owner, 10)).Notifications);
        Assert.Empty((await client.ListNotificationsAsync(ownerAgain, 10)).Notifications);
    }
}
