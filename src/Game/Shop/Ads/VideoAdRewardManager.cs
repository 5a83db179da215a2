using Glimmerdale.Engine;
using Glimmerdale.Game.Shop.Analytics;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Shop.Ads;

/// <summary>Shows a video for every ad request and runs the latest request's callback once the video has paid.</summary>
public sealed class VideoAdRewardManager : Component
{
    public const string WatchedSuffix = "_ad_watched";

    public VideoAd? videoAdController;

    [Inject(Optional = true)]
    public SignalBus? _signalBus;

    /// <summary>The four rewarded-video ad units, in their fixed order.</summary>
    public string[] adUnitIds = [];

    private Action? _currentCallback;

    static VideoAdRewardManager() => StaticState.Register(() => Instance = null);

    public static VideoAdRewardManager? Instance { get; private set; }

    public bool IsAdLoaded => videoAdController?.IsAdLoaded() ?? false;

    public override void OnCreated()
    {
        Instance = this;
        videoAdController?.Init(adUnitIds);
    }

    public override void OnStart()
    {
        _signalBus?.Subscribe<RequestAdSignal>(OnRequestAd);
        _signalBus?.Subscribe<OnAdCompleted>(OnAdCompleted);
        _signalBus?.Subscribe<OnAdRewarded>(OnAdRewarded);
    }

    public override void OnDestroyed()
    {
        _signalBus?.Unsubscribe<RequestAdSignal>(OnRequestAd);
        _signalBus?.Unsubscribe<OnAdCompleted>(OnAdCompleted);
        _signalBus?.Unsubscribe<OnAdRewarded>(OnAdRewarded);
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Asks for a video on the manager's own bus: for windows outside the popup machinery.</summary>
    public void Request(Action onCompleted) => _signalBus?.Fire(new RequestAdSignal { OnAdCompleted = onCompleted });

    public void TestAd() => _signalBus?.Fire(new RequestAdSignal { OnAdCompleted = () => Log.Info("Ad completed") });

    /// <summary>The analytics name of a watched video: the network's name from the adapter's class name.</summary>
    public static string WatchedEventName(string adapter)
    {
        var name = adapter[(adapter.LastIndexOf('.') + 1)..].ToLowerInvariant();
        name = name.Replace("adapter", "", StringComparison.Ordinal).Replace("mediation", "", StringComparison.Ordinal);
        return name + WatchedSuffix;
    }

    private void OnRequestAd(RequestAdSignal signal)
    {
        _currentCallback = signal.OnAdCompleted;
        videoAdController?.Show();
    }

    private void OnAdCompleted(OnAdCompleted _) => _currentCallback?.Invoke();

    private void OnAdRewarded(OnAdRewarded signal)
    {
        var name = WatchedEventName(signal.eventName);
        Log.Warning("Sending event " + name);
        AnalyticsManager.SendCustomEvent(name, null, AnalyticSystemId.AppsFlyer);
    }
}

/// <summary>An old scene object that only says it should be gone.</summary>
public sealed class AdsManager : Component
{
    public override void OnCreated() => Log.Warning("I am Zombie Kill me !!!!");
}
