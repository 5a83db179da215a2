using Glimmerdale.Engine;

namespace Glimmerdale.Game.Shop.Ads;

/// <summary>One rewarded-video client of the ad network: it loads an ad for an ad unit, shows it and reports back.</summary>
/// <remarks>Its events may come from another thread; handlers only set flags.</remarks>
public interface IRewardedVideoClient
{
    event Action? Rewarded;

    event Action? Loaded;

    event Action<string>? FailedToLoad;

    event Action? Closed;

    void Load(string adUnitId);

    bool IsLoaded();

    void Show();

    /// <summary>The class name of the network adapter that served the loaded ad; empty before one.</summary>
    string MediationAdapterClassName { get; }
}

/// <summary>The rewarded-video ad network: started once, then makes clients.</summary>
public interface IRewardedVideoNetwork
{
    void Initialize();

    IRewardedVideoClient CreateClient();
}

/// <summary>Where the game finds the ad network: the platform's, or the test videos on a desktop.</summary>
public static class RewardedVideo
{
    /// <summary>The network the run's container holds; with none, no ad ever loads.</summary>
    public static IRewardedVideoNetwork? Network => Container.Project.TryResolve<IRewardedVideoNetwork>();
}
