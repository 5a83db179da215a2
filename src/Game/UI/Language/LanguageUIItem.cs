using Glimmerdale.Engine;

namespace Glimmerdale.Game.UI.Language;

/// <summary>One language of the older language list, with its selection mark.</summary>
public sealed class LanguageUIItem : Component
{
    public Action<Languages> OnLanguage = static _ => { };
    public Languages Language;
    public Node? m_tipGo;

    public void OnLanguageClicked() => OnLanguage(Language);

    public void SelectLanguage(bool selected) => m_tipGo?.SetActive(selected);
}
