using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Social.Crowns;
using Glimmerdale.Game.Social.Weekend;
using Glimmerdale.Game.UI.Framework;
using Ornica.Common.Managers;
using Track;

namespace Glimmerdale.Game.Social.Tops;

/// <summary>
/// How the island opens the top window and switches its tabs: each tab asks for its top, which comes at once, and
/// fills the rows from the loaded top or the cache; friends without a sign-in see the offer to connect and their own row.
/// </summary>
public static class TopWindowFlow
{
    /// <summary>Opens the window on the weekend tab while the event runs, else on the world tab.</summary>
    public static void Open(TopUIController window)
    {
        var weekend = WeekendEventDataProvider.Instance.IsEventActive;
        var tab = weekend ? TopTabType.Weekend : TopTabType.World;
        window.Init(tab);
        window.SetTabsPositions(weekend);
        window.Show();
        Select(window, tab);
    }

    public static void Select(TopUIController window, TopTabType tab)
    {
        window.MarkTab(tab);
        switch (tab)
        {
            case TopTabType.World:
                TopController.Instance.GetRankFromServer(() => Fill(window, tab, window.LastSeason ? TopType.WorldLastSeason : TopType.World), window.LastSeason);
                break;
            case TopTabType.Country:
                window.CurrentCountryNameText?.Text = CountrysInfo.EnglishName(CountrysInfo.Shared.GetCountryKey(PlayerManager.Instance.PlayerCountry.Country));
                TopController.Instance.GetRankCountryFromServer(() => Fill(window, tab, TopType.Country), window.LastSeason);
                break;
            case TopTabType.Friends when IsSignedIn():
                window.ButtonConnectFB?.Node.Parent?.SetActive(false);
                window.FbMessageText?.Node.SetActive(false);
                TopController.Instance.GetRankFriendsFromServer(() => Fill(window, tab, TopType.Friends), window.LastSeason);
                break;
            case TopTabType.Friends:
                window.ShowContent(tab);
                window.ButtonConnectFB?.Node.Parent?.SetActive(true);
                window.FbMessageText?.Node.SetActive(true);
                window.InitOnePlayer();
                Sound();
                break;
            default:
                window.ShowContent(tab);
                var events = WeekendEventDataProvider.Instance;
                if (events.Current is { EventID: { } id } joined)
                {
                    events.GetTop(id, joined.Tab, window.InitWeekendScroll);
                }
                else
                {
                    window.ResetItems();
                }

                Sound();
                break;
        }
    }

    /// <summary>Wires a window's tab clicks to the flow.</summary>
    public static void Wire(TopUIController window) => window.TopTabClicked += (tab, _) => Select(window, tab);

    private static void Fill(TopUIController window, TopTabType tab, TopType type)
    {
        if (!window.IsAlive)
        {
            return;
        }

        window.ShowContent(tab);
        var loaded = TrackerScript.IsPresentOnScene ? TrackerScript.Instance.GetLoadedTop(type) : null;
        window.InitScroll(loaded ?? TopCacheManager.Instance.GetTop(type));
        Sound();
    }

    private static bool IsSignedIn() => TrackerScript.IsPresentOnScene && TrackerScript.Instance.FBController is { isLogined: true };

    private static void Sound() => MetaAudioManager.Instance.PlayUIAudio(UIAudioType.ChangeTab, BaseUIController.MENU_SOUND_VOLUME);
}
