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

/// <summary>The language of the system's locale ("Ukrainian" from "uk_UA.UTF-8", "ChineseTraditional" from "zh_TW").</summary>
public sealed class CultureLanguage : ISystemLanguage
{
    public string EnglishName => LanguageSettings.SystemLanguageName(LanguageSettings.SystemLocale());
}
