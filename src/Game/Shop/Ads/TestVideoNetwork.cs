using Glimmerdale.Engine;

namespace Glimmerdale.Game.Shop.Ads;

/// <summary>The card that plays a test video: a countdown the player can close early.</summary>
public interface ITestVideoFace
{
    /// <summary>Plays a video of <paramref name="seconds"/>; calls <paramref name="finished"/> at its end, then <paramref name="closed"/>.</summary>
    void Play(float seconds, Action finished, Action closed);
}

/// <summary>
/// Rewarded videos on a machine without an ad network: each load succeeds after a moment of game time, and a shown
/// video is a short countdown card. The reward is reported before the close, and only when the countdown ran out.
/// </summary>
public sealed class TestVideoNetwork(Func<ITestVideoFace?> face, Func<bool> reachable) : IRewardedVideoNetwork
{
    public const float LoadSeconds = 1f;
    public const float VideoSeconds = 5f;
    public const string AdapterName = "Glimmerdale.Ads.TestVideo.TestMediationAdapter";

    private Func<ITestVideoFace?> Face { get; } = face;

    private Func<bool> Reachable { get; } = reachable;

    public void Initialize()
    {
    }

    public IRewardedVideoClient CreateClient() => new Client(this);

    private sealed class Client(TestVideoNetwork network) : IRewardedVideoClient
    {
        private bool _loaded;

        public event Action? Rewarded;

        public event Action? Loaded;

        public event Action<string>? FailedToLoad;

        public event Action? Closed;

        public string MediationAdapterClassName { get; private set; } = "";

        public void Load(string adUnitId) => Tween.Delay(Lifetime.Run, LoadSeconds, () =>
        {
            if (!network.Reachable())
            {
                FailedToLoad?.Invoke("No connection");
                return;
            }

            _loaded = true;
            MediationAdapterClassName = AdapterName;
            Loaded?.Invoke();
        }, unscaled: true);

        public bool IsLoaded() => _loaded;

        public void Show()
        {
            if (!_loaded)
            {
                return;
            }

            _loaded = false;
            if (network.Face() is not { } card)
            {
                Closed?.Invoke();
                return;
            }

            card.Play(VideoSeconds, () => Rewarded?.Invoke(), () => Closed?.Invoke());
        }
    }
}
