using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Singletons;
using Glimmerdale.Game.Social.Tops;
using Glimmerdale.Game.UI.Framework;
using Ornica.Common.Managers;
using Track;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// The way to the top lists: the top window (whose own flow picks the tab and asks for the lists), the loader it may
/// show over them, and the country picker.
/// </summary>
public sealed partial class MetaUIManager
{
    /// <summary>The loading window's template, made under the top loader's parent.</summary>
    public WindowTemplate? m_loaderTopPrefab;

    /// <summary>
    /// Opens the top window on the weekend tab while the weekend event runs, else on the world tab, and asks for its
    /// list; the top window's part sets it.
    /// </summary>
    public Action OpenTop = static () => { };

    /// <summary>Opens the country picker, queued or at once; the country part sets it.</summary>
    public Action<bool>? OpenCountryPicker;

    private LoaderTopUIController? m_loaderTopUIController;

    public void OnClickTop() => OpenTop();

    public void ShowLoaderTop()
    {
        if (m_loaderTopUIController is null || !SceneLookup.Alive(m_loaderTopUIController))
        {
            if (m_loaderTopPrefab is null || m_loaderTopParent is null)
            {
                return;
            }

            m_loaderTopUIController = m_loaderTopPrefab(m_loaderTopParent) as LoaderTopUIController;
        }

        m_loaderTopUIController?.Show();
    }

    public void HideLoaderTop() => m_loaderTopUIController?.HideAnyway();

    public void ShowTop(bool isShownInQueue)
    {
        Analytics.CustomEvent(TopOpenEvent);
        OpenTop();
    }

    /// <summary>A country chosen in the picker: its list is asked for anew and the top window shows it.</summary>
    public void ShowTopCountry(bool _)
    {
        TrackerScript.Instance.ResetTopCacheElement(TopType.Country);
        if (m_namedWindows.TryGetValue(PopupsScoup.TopWindow, out var made) && SceneLookup.Alive(made) && made is TopUIController window)
        {
            window.Show();
            TopWindowFlow.Select(window, TopTabType.Country);
            return;
        }

        // Not opened yet this visit: the top button's way makes and wires it, then the country tab is shown.
        OpenTop();
        if (Window<TopUIController>(PopupsScoup.TopWindow) is { } opened)
        {
            TopWindowFlow.Select(opened, TopTabType.Country);
        }
    }

    public void ShowSelectCountry(bool isShownInQueue)
    {
        Analytics.CustomEvent(SelectCountryOpenEvent);
        OpenCountryPicker?.Invoke(isShownInQueue);
    }
}
