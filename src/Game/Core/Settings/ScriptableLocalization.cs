using System.Globalization;
using Glimmerdale.Engine;
using Ornica.Core.Settings;

namespace Ornica.Core.Localization;

/// <summary>The languages of the numbered text lines.</summary>
public enum eLanguage
{
    English = 0,
    Russian = 1,
    German = 2,
    Spanish = 3,
    French = 4,
    Сhinese = 5,
    Japanese = 6,
    Italian = 7,
}

/// <summary>One language's numbered lines, each "number_text".</summary>
public class metaLanguage
{
    public string[] line = [];

    public metaLanguage()
    {
    }

    public metaLanguage(int lineCount) => line = [.. Enumerable.Repeat(string.Empty, lineCount)];

    public void addLine(int ID, string Line) => line[ID] = ID.ToString(CultureInfo.InvariantCulture) + "_" + Line;
}

/// <summary>Numbered text lines per language, in force by the language setting.</summary>
public class ScriptableLocalization
{
    private const string NoText = "none";
    private const int DefaultLanguageIndex = 1;

    private string[] localizationLanguages = [];
    public metaLanguage? defaultLanguage;
    public metaLanguage[] allLanguage = [];

    /// <summary>Parses each language's text; it takes at least two.</summary>
    public void AddLanguages(string[] Languages)
    {
        localizationLanguages = Languages;
        allLanguage = [.. Languages.Select(text => PlainJson.FromJson<metaLanguage>(text))];
        defaultLanguage = allLanguage[DefaultLanguageIndex];
    }

    /// <summary>The text of a line in the language in force: what lies between its first and second underscore.</summary>
    public string GetText(int ID)
    {
        var language = (int)LanguageSettings.GetInstance().GetLanguge();
        var pieces = allLanguage[language].line[ID].Split('_');
        var text = pieces.Length > 1 ? pieces[1] : string.Empty;
        return text == NoText ? string.Empty : text;
    }
}
