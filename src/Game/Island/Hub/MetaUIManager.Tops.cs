using Glimmerdale.Game.Core.Singletons;
using Ornica.Common.Managers;
using Track;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// The way to the top lists: the loader over them while a list is asked for, the top window on the weekend tab while
/// the weekend event runs (else on the world tab), and the country picker.
/// </summary>
public sealed partial class MetaUIManager
{
    /// <summary>The loading window's template, made under the top loader's parent.</summary>
    public WindowTemplate? m_loaderTopPrefab;

    /// <summary>
    /// Opens the top window, on the weekend tab when given true, else on the world tab; the top window's part sets it.
    /// While nothing does, the top button opens nothing and no loader waits for a list.
    /// </summary>
    public Action<bool>? OpenTopWindow;

    /// <summary>Opens the country picker, queued or at once; the country part sets it.</summary>
    public Action<bool>? OpenCountryPicker;

    private LoaderTopUIController? m_loaderTopUIController;

    public void OnClickTop()
    {
        if (OpenTopWindow is not { } open)
        {
            return;
        }

        var weekend = IsWeekendEventActive();
        if (!weekend)
        {
            ShowLoaderTop();
        }

        open(weekend);
    }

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
        OpenTopWindow?.Invoke(false);
    }

    /// <summary>A country chosen in the picker: its list is asked for anew and the top window shows it.</summary>
    public void ShowTopCountry(bool _)
    {
        TrackerScript.Instance.ResetTopCacheElement(TopType.Country);
        ShowLoaderTop();
        OpenTopWindow?.Invoke(false);
    }

    public void ShowSelectCountry(bool isShownInQueue)
    {
        Analytics.CustomEvent(SelectCountryOpenEvent);
        OpenCountryPicker?.Invoke(isShownInQueue);
    }
}
