using System.Globalization;
using Glimmerdale.Engine;

namespace Ornica.Core.Settings;

/// <summary>The system's language by its English name, which a first start takes for its own.</summary>
[Need]
public interface ISystemLanguage
{
    string EnglishName { get; }
}

/// <summary>What the screen offers and is showing.</summary>
[Need]
public interface IScreenModes
{
    IReadOnlyList<ScreenResolution> Supported { get; }

    ScreenResolution Current { get; }

    bool FullScreen { get; }

    ShadowQuality Shadows { get; }

    int AntiAliasing { get; }
}

/// <summary>The language of the culture the program runs in.</summary>
public sealed class CultureLanguage : ISystemLanguage
{
    public string EnglishName => CultureInfo.CurrentUICulture.EnglishName.Split(' ')[0];
}
