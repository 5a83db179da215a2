using Glimmerdale.Game.UI.Common;

namespace GameCore.Networking;

/// <summary>The device's reachability on a desktop: a setting, on unless the player's settings switch it off.</summary>
public sealed class SettingsReachability : INetworkReachability
{
    public bool IsReachable => OnlineSettings.Reachable;
}
