/*
 * Runs rewarded videos from loading to payout. Init makes one client per ad unit, and OnUpdate
 * starts each load, so the component must be updated for any ad to arrive. Show plays a loaded ad
 * and mutes the sound; the network's callbacks only change fields, and a later OnUpdate turns a
 * close into OnVideoClosed, which fires the reward signals and restores the sound. WasAdShown,
 * IsLoading and CurrentTimeout together decide when a client loads again.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Shop.Ads;

/// <summary>
/// Keeps one rewarded-video client per ad unit loaded, shows the first ready one, mutes the game while it plays, and
/// turns the network's callbacks, which may come on any thread, into signals on the main thread.
/// </summary>
public sealed class VideoAd : Component
{
    public const float StartUpWait = 3f;
    public const float ReloadTimeout = 3f;
    public const string UndefinedSource = "undefined";

    [Inject(Optional = true)]
    public SignalBus? _signalSystem;

    [Inject(Optional = true)]
    public AudioController? _audioCtlr;

    public string[] _debugAndroidKeys = [];
    public string[] _debugIosKeys = [];

    /// <summary>Whether test ad units replace the given ones, as in a debug build.</summary>
    public bool useTestUnits;

    private AdClient[] _clients = [];
    /// <summary>
    /// The callbacks write these flags and OnUpdate reads them; volatile makes a write from another
    /// thread visible there.
    /// </summary>
    private volatile bool _isAdRewarded;
    private volatile int _rewardedAdId;
    private volatile bool _isAdRequested;
    private volatile bool _isAdClosed;
    private float _initTimer = StartUpWait;
    private bool _muteFx;
    private bool _muteMusic;

    public IReadOnlyList<AdClient> Clients => _clients;

    private static bool SceneMusicOn() => MetaMusicController.Instance.IsEnabled;

    /// <summary>Mutes and restores the scene music without touching the player's music setting.</summary>
    private static void SetSceneMusic(bool on)
    {
        if (on)
        {
            MetaMusicController.Instance.Play(0f);
        }
        else
        {
            MetaMusicController.Instance.Pause(null, 0f);
        }
    }

    public void Init(string[] ids)
    {
        var network = RewardedVideo.Network;
        network?.Initialize();
        if (useTestUnits && _debugAndroidKeys.Length > 0)
        {
            // The whole list is replaced by one id, so a single client is made.
            ids = [_debugAndroidKeys[0]];
        }

        if (network is null)
        {
            // With no clients, IsAdLoaded answers false and Show returns without a signal.
            _clients = [];
            return;
        }

        _clients = new AdClient[ids.Length];
        for (var i = 0; i < ids.Length; i++)
        {
            // The handlers need their own copy: a for loop has one i shared by its lambdas, so
            // with 3 ids each would later see 3.
            var index = i;
            var client = new AdClient(network.CreateClient(), ids[i], i);
            client.Video.Rewarded += () => OnRewarded(index);
            client.Video.Loaded += () => OnLoaded(index);
            client.Video.FailedToLoad += message => OnFailedToLoad(index, message);
            client.Video.Closed += () => _isAdClosed = true;
            _clients[i] = client;
        }
    }

    /// <summary>Whether some client holds a loaded ad it has not shown yet.</summary>
    public bool IsAdLoaded() => _clients.Any(c => c.Video.IsLoaded() && !c.WasAdShown);

    public void Show()
    {
        var client = _clients.FirstOrDefault(c => c.Video.IsLoaded());
        if (client is null)
        {
            return;
        }

        // Closed may fire inside this call, as the test client does when it has no card. It only
        // sets a flag, so the sound is restored in a later update, after the muting below.
        client.Video.Show();
        _isAdRequested = true;
        _signalSystem?.Fire(new OnAdStarted());
        // Both states are read before muting, so that SetAudio(true) later turns on only what was
        // on.
        _muteFx = _audioCtlr?.IsSoundOn ?? false;
        _muteMusic = SceneMusicOn();
        SetAudio(false);
    }

    public void ShowDebugInfo()
    {
        foreach (var client in _clients)
        {
            Log.Info("AdId:" + client.AdId);
            Log.Info($"IsLoading{client.IsLoading} CurrentTimeOut: {client.CurrentTimeout} WasAdShown: {client.WasAdShown}VideoLoaded: {client.Video.IsLoaded()}");
        }
    }

    public override void OnUpdate()
    {
        var delta = Time.UnscaledDeltaTime;
        if (_initTimer > 0f)
        {
            _initTimer -= delta;
            return;
        }

        // Handled before the close, so OnAdRequested goes out ahead of the reward signals even
        // when both flags are set in the same frame.
        if (_isAdRequested)
        {
            _isAdRequested = false;
            _signalSystem?.Fire(new OnAdRequested());
        }

        if (_isAdClosed)
        {
            _isAdClosed = false;
            OnVideoClosed();
        }

        foreach (var client in _clients)
        {
            // CurrentTimeout starts at 0, so the first update after the start-up wait only takes
            // it below zero and the next one loads.
            if (!client.IsLoading && client.CurrentTimeout < 0f && client.WasAdShown)
            {
                client.Video.Load(client.AdId);
                Log.Warning("Requesting load ad");
                client.WasAdShown = false;
                client.IsLoading = true;
                // The time runs from the request, not from its result: a load that fails after 1
                // second is tried again about 2 seconds later.
                client.CurrentTimeout = client.MaxTimout;
            }

            if (client.CurrentTimeout >= 0f)
            {
                client.CurrentTimeout -= delta;
            }
        }
    }

    private void OnVideoClosed()
    {
        // Payment waits for the close, and the reward must have been reported by then; without it
        // the video counts as abandoned and nothing is paid.
        if (_isAdRewarded)
        {
            _isAdRewarded = false;
            var source = _rewardedAdId < _clients.Length ? _clients[_rewardedAdId].SourceName : "";
            // An empty adapter name becomes "undefined", which VideoAdRewardManager reports as
            // "undefined_ad_watched". This signal goes before OnAdCompleted, so the event is sent
            // before the request's callback runs.
            _signalSystem?.Fire(new OnAdRewarded { eventName = string.IsNullOrEmpty(source) ? UndefinedSource : source });
            _signalSystem?.Fire(new OnAdCompleted());
        }
        else
        {
            // Each client is marked for loading again, not just the one that was closed.
            foreach (var client in _clients)
            {
                client.IsLoading = false;
                client.WasAdShown = true;
            }
        }

        SetAudio(true);
    }

    // The sound setting is left alone: a quit during a video must not leave the music off for good.
    private void SetAudio(bool on)
    {
        if (_muteFx)
        {
            _audioCtlr?.SwitchMusic(on);
        }

        if (_muteMusic)
        {
            SetSceneMusic(on);
        }
    }

    private void OnRewarded(int index)
    {
        _isAdRewarded = true;
        _rewardedAdId = index;
        _clients[index].WasAdShown = true;
    }

    private void OnLoaded(int index)
    {
        Log.Warning($"Ad loaded {index}");
        _clients[index].IsLoading = false;
        _clients[index].SourceName = _clients[index].Video.MediationAdapterClassName;
    }

    private void OnFailedToLoad(int index, string message)
    {
        Log.Warning($"Ad failed to load {message} clientId:{index}");
        _clients[index].IsLoading = false;
        _clients[index].WasAdShown = true;
    }

    /// <summary>One ad unit's client and its load state.</summary>
    public sealed class AdClient(IRewardedVideoClient video, string adId, int priority)
    {
        public IRewardedVideoClient Video { get; } = video;

        public string AdId { get; } = adId;

        public int Priority { get; } = priority;

        /// <summary>
        /// True means the client needs a new ad, so it starts true to bring about the first load.
        /// </summary>
        public volatile bool WasAdShown = true;
        public volatile bool IsLoading;
        public float MaxTimout = ReloadTimeout;
        public float CurrentTimeout;
        public string SourceName = "";
    }
}
