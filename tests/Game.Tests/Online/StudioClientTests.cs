using System.Text;
using GameCore.Networking;
using Glimmerdale.Engine;
using Glimmerdale.Game.Tests.Core.Data;
using Newtonsoft.Json;
using Ornica.Models;
using Ornica.Network;
using Ornica.Services;

namespace Glimmerdale.Game.Tests.Online;

/// <summary>The studio client against the real server process: the envelope, the token, a model stored and read back.</summary>
[Collection(DataCollection.Name)]
public sealed class StudioClientTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("glimmerdale-studio-").FullName;
    private readonly LocalServer _server;
    private readonly Device _device;

    public StudioClientTests()
    {
        _server = LocalServer.Start(Path.Combine(_root, "server"));
        _device = new Device(Path.Combine(_root, "device"), _server.BaseAddress);
        OnlineSettings.ApiBaseDev = _server.BaseAddress;
    }

    private APIConnectController Api => Container.ProjectContainer.Resolve<APIConnectController>();

    private WWWDataWrapper Wrapper => Container.ProjectContainer.Resolve<WWWDataWrapper>();

    public void Dispose()
    {
        _device.Dispose();
        _server.Dispose();
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
            // A database file still closing leaves the temp folder behind; harmless.
        }
    }

    [Fact]
    public void The_envelope_is_one_data_part_between_four_hyphen_delimiters_with_nothing_after_the_last()
    {
        var boundary = APIConnectController.GetBoundary();
        Assert.Matches("^--[0-9a-f]+$", boundary);
        Assert.Equal(
            "----" + boundary[2..] + "\r\nContent-Disposition: form-data; name=\"data\"\r\n\r\n{\"a\":1}\r\n\r\n----" + boundary[2..] + "--",
            Encoding.UTF8.GetString(APIConnectController.GetDTF("{\"a\":1}", boundary)));
    }

    [Fact]
    public void Without_a_token_a_store_is_refused_and_after_a_login_the_model_goes_up_and_comes_back_into_a_fresh_one()
    {
        var model = _device.Player;
        model.level = 12;
        model.amountCoins = 777;
        Assert.Equal(WrapperMessage.Error, Send(model));

        var login = Call<ApiRequest>(done => Api.SendLogin(ApiEndPoints.RequestLogIn, JsonConvert.SerializeObject(new ProfileDuzData
        {
            auth_id = _device.Server.deviceUniqueIdentifier,
            auth_secret = ApiEndPoints.RequestOSID,
            auth_provider = "duz",
        }), done));
        Assert.Equal(200, login.ResponseCode);
        Api.SetJwtToken(JsonConvert.DeserializeObject<jwtToken>(login.Text)!);
        Assert.True(Api.isValidToken());

        var copy = new PlayerModel();
        Assert.Equal(WrapperMessage.DataNullOrEmpty, Read(copy));
        Assert.Equal(WrapperMessage.Success, Send(model));
        Assert.Equal(WrapperMessage.Success, Read(copy));
        Assert.Equal((12, 777), (copy.level, copy.amountCoins));
        Assert.DoesNotContain(_device.LogLines, line => line.Contains(Api.GetToken(), StringComparison.Ordinal));

        // A validate reply carries the server's clock; the network model keeps it.
        var ticks = Call<long?>(done => Api.ServerTick(done));
        Assert.Equal(ticks, Container.ProjectContainer.Resolve<SysNetworkModel>().lastServerTime);
        Assert.InRange(new DateTime(ticks!.Value, DateTimeKind.Utc), DateTime.UtcNow.AddMinutes(-5), DateTime.UtcNow.AddMinutes(5));
    }

    [Theory]
    [InlineData("", WrapperMessage.Error, 1)]
    [InlineData("ok", WrapperMessage.Error, 1)]
    [InlineData("{\"status\":200}", WrapperMessage.DataNullOrEmpty, 1)]
    [InlineData("{\"status\":500,\"result\":{\"ResultRequest\":\"{\\\"Level\\\":9}\"}}", WrapperMessage.Success, 9)]
    public void A_read_reply_is_applied_only_when_it_holds_a_model_text(string reply, WrapperMessage result, int level)
    {
        var model = new PlayerModel();
        model.level = 1;
        Assert.Equal(result, WWWDataWrapper.ReadInto(model, reply));
        Assert.Equal(level, model.level);
    }

    [Fact]
    public void A_profiles_reply_gives_the_models_it_holds_and_skips_the_rest()
    {
        var models = PlayerProfileProvider.Read("{\"result\":[{\"PlayerModel\":\"{\\\"Level\\\":4}\"},{\"Other\":\"x\"},null]}");
        Assert.Equal([4], models.Select(m => m.level));
        Assert.Empty(PlayerProfileProvider.Read("not json"));
    }

    private WrapperMessage Send(PlayerModel model) => Call<WrapperMessage>(done => Wrapper.SendingData(model, done));

    private WrapperMessage Read(PlayerModel model) => Call<WrapperMessage>(done => Wrapper.RequestData(model, done));

    private T Call<T>(Action<Action<T>> start)
    {
        var answered = false;
        T answer = default!;
        start(value =>
        {
            answer = value;
            answered = true;
        });
        _device.Until(() => answered, "the studio API's reply");
        return answer;
    }
}
