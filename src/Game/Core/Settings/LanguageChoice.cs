using Glimmerdale.Engine;
using Glimmerdale.Game.Core;

namespace Ornica.Core.Settings;

/// <summary>
/// The player's choice of language, made in the language window: the texts switch at once, and the choice is kept in
/// every place that a later start reads it from (the preferences, the language settings file and the player record),
/// so that it holds after a restart in the lobby, in a level and on the island.
/// </summary>
public static class LanguageChoice
{
    /// <summary>Switches to the language of the code and keeps it; an unknown code changes nothing and gives false.</summary>
    public static bool Choose(string code)
    {
        if (!Glimmerdale.Engine.Localization.SetLanguage(code))
        {
            return false;
        }

        var language = LanguageCodes.LanguageOf(Glimmerdale.Engine.Localization.LanguageCode);
        var settings = LanguageSettings.GetInstance();
        settings.SetLanguage(language);
        settings.Apply();
        if (Resources.Load<PlayerData>(PlayerManager.PlayerDataPath) is { } record && record.Language != language.ToString())
        {
            record.Language = language.ToString();
            DataManager.SavePlayerData(record);
        }

        return true;
    }
}
