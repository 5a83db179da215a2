using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.UI.Language;

/// <summary>The language list of the older settings window: marks the language in use and hands a choice to its owner.</summary>
public sealed class LanguagePanelUIController : BaseUIController
{
    public Action<Languages> OnLanguage = static _ => { };
    public List<LanguageUIItem> m_languagesList = [];

    // The panel has no menus and no fade group of its own, so its set-up stands in place of the base window's.
    public override void OnCreated()
    {
        foreach (var item in m_languagesList)
        {
            item.OnLanguage = OnLanguageChanged;
            item.SelectLanguage(false);
        }
    }

    public void InitView(Languages currentLanguage) =>
        m_languagesList.Find(item => item.Language == currentLanguage)?.SelectLanguage(true);

    public void OnLanguageChanged(Languages language)
    {
        foreach (var item in m_languagesList)
        {
            item.SelectLanguage(item.Language == language);
        }

        OnLanguage(language);
    }
}
