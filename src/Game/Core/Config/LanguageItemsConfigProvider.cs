using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Ornica.Services;

/// <summary>The languages the language windows offer, read once from the shipped table.</summary>
public static class LanguageItemsConfigProvider
{
    public const string ConfigPath = "Params/LanguageItemsConfig";

    private static LanguageItemsConfig? _config;

    static LanguageItemsConfigProvider() => StaticState.Register(() => _config = null);

    /// <summary>The languages in the table's order; none while the table is missing (the next call tries again).</summary>
    public static LanguageItemsConfig? GetConfig()
    {
        if (_config is not null)
        {
            return _config;
        }

        var text = Container.Need<IContentTables>().Read(ConfigPath);
        if (text is null)
        {
            return null;
        }

        _config = PlainJson.FromJson<LanguageItemsConfigContainer>(text).Unpack();
        return _config;
    }
}

/// <summary>The shipped table of languages.</summary>
public class LanguageItemsConfigContainer
{
    public LanguageItemContainer[]? languageItemContainers;

    public LanguageItemsConfig Unpack() => new()
    {
        languageItems =
        [
            .. (languageItemContainers ?? []).Select(entry => new LanguageItem(
                entry.langName, entry.langCode, string.IsNullOrEmpty(entry.iconPath) ? null : Container.Need<IContentDrawings>().Drawing(entry.iconPath), entry.langKey)),
        ],
    };
}

/// <summary>One language of the table, with the path of its icon.</summary>
public class LanguageItemContainer
{
    public string? langName;
    public string? langCode;
    public string? iconPath;
    public string? langKey;

    public LanguageItemContainer()
    {
    }

    public LanguageItemContainer(string? langName, string? langCode, string? iconPath, string? langKey)
    {
        this.langName = langName;
        this.langCode = langCode;
        this.iconPath = iconPath;
        this.langKey = langKey;
    }
}

/// <summary>The languages as the windows use them.</summary>
public class LanguageItemsConfig
{
    public List<LanguageItem> languageItems = [];
}

/// <summary>One language: its own name, code, label term and icon.</summary>
public class LanguageItem(string? langName, string? langCode, SvgArt? icon, string? langKey)
{
    public string? langName = langName;
    public string? langCode = langCode;
    public string? langKey = langKey;
    public SvgArt? icon = icon;
}
