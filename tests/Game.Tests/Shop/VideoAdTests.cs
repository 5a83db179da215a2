/*
 * Follows a rewarded video from the request on the signal bus to its payment, on a booted shop
 * stage. Boot either keeps the built-in test network or puts in a scripted one, whose clients land
 * in _clients for the test to make ready and finish by hand. Waiting is done with the stage's Run,
 * so start-up, loading and reload times are covered by adding up their constants. The tests also
 * run the stage briefly after a client reports, before they look at the outcome.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Shop.Ads;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Scenes.Shop;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Shop;

/// <summary>Rewarded videos: loading by the clock, the latest request's callback after a reward, nothing for a video closed early.</summary>
[Collection(DataCollection.Name)]
public sealed class VideoAdTests : IDisposable
{
    private readonly List<Client> _clients = [];
    /// <summary>
    /// Stays null in a test that never boots a stage, which is why Dispose allows for it.
    /// </summary>
    private ShopStage? _stage;

    public void Dispose() => _stage?.Dispose();

    private ShopStage Boot(bool scripted)
    {
        // The network has to be replaced before the boot, because the boot already creates the
        // clients: a test finds all four as soon as Boot returns.
        _stage = new ShopStage(beforeBoot: scripted ? () => Container.Project.Substitute<IRewardedVideoNetwork>(new Network(_clients)) : null);
        return _stage;
    }

    [Fact]
    public void The_test_video_pays_only_when_it_runs_to_its_end_and_hushes_the_music_without_the_setting()
    {
        var stage = Boot(scripted: false);
        // Loading starts only after the start-up wait, so both times are added up, with a second
        // to spare.
        stage.Run(VideoAd.StartUpWait + TestVideoNetwork.LoadSeconds + 1f);
        Assert.True(VideoAdRewardManager.Instance!.IsAdLoaded);
        var paid = 0;
        stage.Bus.Fire(new RequestAdSignal { OnAdCompleted = () => paid++ });
        stage.Run(2f);

        // The music is hushed for the video without touching the player's setting, so a quit now loses nothing.
        Assert.True(PlayerPrefsManager.GetMusicEnabled());
        // Two seconds in, the video has not reached its end, so closing it here must leave paid at
        // zero.
        Node.FindInScenes(TestVideoCard.NodeName)!.GetComponent<TestVideoPlayer>()!.Close();
        stage.Run(1f);
        Assert.Equal(0, paid);

        // The closed video is spent. The next request needs the reload timeout and another full
        // load behind it, or there would be no ad to show.
        stage.Run(VideoAd.ReloadTimeout + TestVideoNetwork.LoadSeconds + 1f);
        stage.Bus.Fire(new RequestAdSignal { OnAdCompleted = () => paid++ });
        stage.Run(TestVideoNetwork.VideoSeconds + 1f);
        Assert.Equal(1, paid);
        Assert.Null(Node.FindInScenes(TestVideoCard.NodeName));
    }

    [Fact]
    public void Clients_load_after_the_start_up_wait_and_a_reward_reaches_the_latest_request_with_its_network()
    {
        var stage = Boot(scripted: true);
        var rewarded = new List<string>();
        stage.Bus.Subscribe<OnAdRewarded>(s => rewarded.Add(s.eventName));
        Assert.Equal(4, _clients.Count);
        // Stops 0.6 seconds short of the wait, where no client may have loaded. The next second
        // ends 0.4 past it, where each has loaded exactly once.
        stage.Run(VideoAd.StartUpWait - 0.6f);
        Assert.All(_clients, c => Assert.Equal(0, c.Loads));
        stage.Run(1f);
        Assert.All(_clients, c => Assert.Equal(1, c.Loads));

        // Client 2 alone has an ad: it is the one shown, and its network names the event.
        _clients[2].Ready("Ads.Networks.BirdsongMediationAdapter");
        stage.Run(0.1f);
        Assert.True(VideoAdRewardManager.Instance!.IsAdLoaded);
        var calls = new List<string>();
        stage.Bus.Fire(new RequestAdSignal { OnAdCompleted = () => calls.Add("first") });
        // The client stays loaded until it finishes, so a second request shows it again and its
        // callback takes the place of the first. One reward then pays "second" alone.
        stage.Bus.Fire(new RequestAdSignal { OnAdCompleted = () => calls.Add("second") });
        Assert.Equal(2, _clients[2].Shows);
        _clients[2].Finish(rewarded: true);
        stage.Run(0.1f);

        Assert.Equal(["second"], calls);
        Assert.Equal(["Ads.Networks.BirdsongMediationAdapter"], rewarded);
        Assert.Equal("birdsong_ad_watched", VideoAdRewardManager.WatchedEventName(rewarded[0]));
    }

    [Fact]
    public void A_video_closed_before_its_reward_pays_nothing_and_sends_every_client_back_to_loading()
    {
        var stage = Boot(scripted: true);
        stage.Run(VideoAd.StartUpWait + 0.5f);
        _clients[0].Ready("");
        stage.Run(0.1f);
        var calls = 0;
        stage.Bus.Fire(new RequestAdSignal { OnAdCompleted = () => calls++ });
        _clients[0].Finish(rewarded: false);
        // Clients 1 to 3 never answered their first load, yet they start again along with the
        // closed one, so all four reach two loads.
        stage.Run(VideoAd.ReloadTimeout + 0.5f);

        Assert.Equal(0, calls);
        Assert.All(_clients, c => Assert.Equal(2, c.Loads));
        Assert.False(VideoAdRewardManager.Instance!.IsAdLoaded);
    }

    /// <summary>
    /// The name is what follows the last dot, without its "MediationAdapter" or "Adapter" ending
    /// and in lower case, with "_ad_watched" added. A plain word such as "undefined" has nothing to
    /// cut and only gets the ending.
    /// </summary>
    [Theory]
    [InlineData("Ads.Networks.BirdsongMediationAdapter", "birdsong_ad_watched")]
    [InlineData("undefined", "undefined_ad_watched")]
    [InlineData("MeadowAdapter", "meadow_ad_watched")]
    public void A_watched_video_is_counted_under_its_network(string adapter, string name) =>
        Assert.Equal(name, VideoAdRewardManager.WatchedEventName(adapter));

    /// <summary>
    /// Adds each client to the test's own list in the order of creation, so an index such as
    /// _clients[2] picks the same client throughout a test.
    /// </summary>
    private sealed class Network(List<Client> clients) : IRewardedVideoNetwork
    {
        public void Initialize()
        {
        }

        public IRewardedVideoClient CreateClient()
        {
            var client = new Client();
            clients.Add(client);
            return client;
        }
    }

    /// <summary>A client the test drives: it loads when told and reports what the test says.</summary>
    private sealed class Client : IRewardedVideoClient
    {
        /// <summary>
        /// Set by Ready and cleared by Finish only; neither Load nor Show touches it.
        /// </summary>
        private bool _loaded;

        public event Action? Rewarded;

        public event Action? Loaded;

        public event Action<string>? FailedToLoad;

        public event Action? Closed;

        public int Loads { get; private set; }

        public int Shows { get; private set; }

        public string MediationAdapterClassName { get; private set; } = "";

        /// <summary>
        /// Counts the call and reports nothing, so a load stays open until the test calls Ready.
        /// </summary>
        public void Load(string adUnitId) => Loads++;

        public bool IsLoaded() => _loaded;

        public void Show() => Shows++;

        public void Ready(string adapter)
        {
            _loaded = true;
            // The name is set before the event goes out, so a handler of Loaded can already read
            // it.
            MediationAdapterClassName = adapter;
            Loaded?.Invoke();
        }

        public void Finish(bool rewarded)
        {
            // Cleared before the events, so a handler that asks IsLoaded sees the video as spent.
            // A reward is raised ahead of the closing, and a video closed early raises Closed
            // alone.
            _loaded = false;
            if (rewarded)
            {
                Rewarded?.Invoke();
            }

            Closed?.Invoke();
            // The interface demands this event but no test raises it; reading it here keeps the
            // compiler from warning that it is unused.
            _ = FailedToLoad;
        }
    }
}
