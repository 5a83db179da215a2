using Glimmerdale.Engine;
using Glimmerdale.Game.UI.Framework;
using Ornica.Core.Settings;
using Ornica.Services;

namespace Glimmerdale.Game.UI.Language;

/// <summary>
/// Lets the player pick the language of the texts; the choice applies at once, is kept for later starts, and the window
/// stays open. A tile whose language has no code or no texts shows grey.
/// </summary>
public class ChooseLanguageMediator : APopupMonoMediator<ChooseLanguageView>
{
    private readonly List<string> _avaliableLangs = [.. LanguageCodes.Codes];
    private bool _initialized;

    public override void Initialize()
    {
        base.Initialize();
        m_view.OnCloseButtonClicked += CloseLastPopup;
    }

    public override void Dispose()
    {
        m_view.OnCloseButtonClicked -= CloseLastPopup;
        base.Dispose();
    }

    public override void Show()
    {
        base.Show();
        if (_initialized)
        {
            return;
        }

        foreach (var item in LanguageItemsConfigProvider.GetConfig()?.languageItems ?? [])
        {
            m_view.CreateItem(item, OnItemClicked, item.langCode is { } code && _avaliableLangs.Contains(code) && Localization.HasLanguage(code));
        }

        _initialized = true;
    }

    public void OnItemClicked(LanguageItem item)
    {
        if (item.langCode is { } code)
        {
            LanguageChoice.Choose(code);
        }
    }
}
