using Glimmerdale.Engine;

namespace Ornica.Match3;

/// <summary>Which platform the game runs on. The developer's build, with its tools on, stands in for the editor.</summary>
public static class PlatformChecker
{
    public static bool IsIOS() => OperatingSystem.IsIOS();

    public static bool IsAndoid() => OperatingSystem.IsAndroid();

    public static bool IsEditor() => HostEnvironment.DeveloperTools;
}
