/*
 * Checks that ServerCommunication without a socket answers a request at once through the error
 * callbacks registered for that request id, and logs a line for each request.
 */
using GameCore.Networking.DTO;
using GameCore.Networking.NakamaServer;
using Glimmerdale.Game.Tests.Core.Data;

namespace Glimmerdale.Game.Tests.Online;

[Collection(DataCollection.Name)]
public sealed class ServerCommunicationTests : IDisposable
{
    private readonly DataScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void Without_a_socket_a_request_fails_at_once_to_the_listeners_still_registered()
    {
        var communication = new ServerCommunication(null);
        var heard = new List<string>();
        void First(ErrorValue e) => heard.Add("first " + e.Code + " " + e.Message);
        void Second(ErrorValue e) => heard.Add("second " + e.Code);
        void Reply(StringDTO s) => heard.Add("reply " + s.value);
        // Both pairs share one id; the second has no reply callback, so it can hear errors alone.
        communication.AddListener<StringDTO>(RPCId.SplitTest, Reply, First);
        communication.AddListener<StringDTO>(RPCId.SplitTest, null, Second);

        communication.SendRequest(RPCId.SplitTest, NullDTO.Default);
        communication.RemoveListener<StringDTO>(RPCId.SplitTest, Reply, First);
        communication.SendRequest(RPCId.SplitTest, NullDTO.Default);
        // SaveMetrics has no listener here, so this request adds a log line and nothing to heard.
        communication.SendRequest(RPCId.SaveMetrics, new StringDTO("x"));

        Assert.False(communication.IsConnected());
        // The first request reaches both listeners in order of registration, the second the
        // remaining one.
        Assert.Equal(["first 10 Not connected", "second 10", "second 10"], heard);
        // Three requests, three lines, whether or not anybody listened.
        Assert.Equal(3, _scope.Lines.Count(l => l.Text.EndsWith(". Socket not connected !", StringComparison.Ordinal)));
        Assert.Equal("{}", NullDTO.Default.ToJson());
    }
}
