using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Game.UI.Language;
using Glimmerdale.Game.UI.Privacy;
using Glimmerdale.Game.UI.Settings;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Island.Hub.Settings;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>
/// The island's settings window: three tabs across the top; the first holds four switches and six buttons in two
/// columns, the others the community pages and the studio's other game.
/// </summary>
public static class IslandSettingsTemplate
{
    private const float Width = 1300;
    private const float Height = 840;
    private const float TabWidth = 330;
    private const float Column = 520;
    private const float RowHeight = 96;
    private const float SwitchWidth = Kit.SwitchWidth;
    private const float SwitchHeight = Kit.SwitchHeight;

    private static readonly (Languages Language, string Art)[] Flags =
    [
        (Languages.English, Pictures.Icons.LanguageEn), (Languages.Russian, Pictures.Icons.LanguageRu),
        (Languages.German, Pictures.Icons.LanguageDe), (Languages.French, Pictures.Icons.LanguageFr),
        (Languages.Spanish, Pictures.Icons.LanguageEs), (Languages.Italian, Pictures.Icons.LanguageIt),
        (Languages.Japanese, Pictures.Icons.LanguageJa), (Languages.Chinese, Pictures.Icons.LanguageZh),
    ];

    public static SettingsUIController Build(Node parent)
    {
        var window = Windows.Frame(parent, Terms.Windows.SETTINGS_TITLE, Width, Height, olderName: PopupsScoup.IslandSettingsWindow);
        var settings = Windows.Older<SettingsUIController>(window.Root);
        window.Close.OnClick.AddListener(settings.Hide);
        var body = window.Body.RectTransform!.Size;

        Tabs(window.Body, settings, body);
        var pageHeight = body.Y - KitLook.TabHeight - 30;
        var pages = new[] { "Settings", "Community", "OurGames" }
            .Select(name => Kit.Ui(name, window.Body, body.X, pageHeight).At(0, -(KitLook.TabHeight + 30) / 2)).ToArray();
        settings.m_settingsGos = [pages[0]];
        settings.m_communityGos = [pages[1]];
        settings.m_ourGamesGos = [pages[2]];
        FillSettings(pages[0], settings, pageHeight);
        FillCommunity(pages[1], settings);
        FillOurGames(pages[2], settings);

        foreach (var (language, art) in Flags)
        {
            settings.m_flagsSpritesDict.Add(language, Resources.Load<Sprite>(art));
        }

        settings.m_languageController = Windows.Build<LanguagePanelUIController>(PopupsScoup.LanguagePanel, window.Root);
        settings.m_helpPopupGo = node => Windows.Build<HelpPopupUIController>(PopupsScoup.HelpWindow, node);
        settings.Prepare();
        settings.HideActiveTabs(SettingsMenuType.Settings);
        settings.ShowMenuItem(SettingsMenuType.Settings, false);
        return settings;
    }

    // Each tab: its chosen look as the first child, and the two parts of its resting look, which the window hides on
    // the chosen tab.
    private static void Tabs(Node body, SettingsUIController settings, System.Numerics.Vector2 size)
    {
        (string Term, Action Click)[] tabs =
        [
            (Terms.Windows.TAB_SETTINGS, settings.OnSettingsTabClicked),
            (Terms.Windows.TAB_COMMUNITY, settings.OnCommunityTabClicked),
            (Terms.Windows.TAB_GAMES, settings.OnOurGamesTabClicked),
        ];
        for (var i = 0; i < tabs.Length; i++)
        {
            var tab = Kit.Ui("Tab" + i, body, TabWidth, KitLook.TabHeight).At((i - 1) * (TabWidth + 20), (size.Y / 2) - (KitLook.TabHeight / 2));
            var chosen = Kit.Ui("Chosen", tab, TabWidth, KitLook.TabHeight);
            Kit.Picture(chosen, KitSprites.TabOn, catchesPointer: false);
            Kit.Text(Kit.Ui("Caption", chosen, TabWidth - 30, KitLook.TabHeight - 10), tabs[i].Term, 36, KitLook.TextLight, KitLook.Teal.Outline);
            var resting = Kit.Ui("Resting", tab, TabWidth, KitLook.TabHeight);
            Kit.Picture(resting, KitSprites.TabOff, catchesPointer: false);
            var caption = Kit.Ui("Caption", tab, TabWidth - 30, KitLook.TabHeight - 10);
            Kit.Text(caption, tabs[i].Term, 36, KitLook.Heading);
            tab.AddComponent<Image>().Color = Color.Clear;
            tab.AddComponent<Button>().OnClick.AddListener(tabs[i].Click);
            settings.m_activeTabsGos.Add(tab);
            settings.m_backGos.Add(resting);
            settings.m_backGos.Add(caption);
        }
    }

    private static void FillSettings(Node page, SettingsUIController settings, float height)
    {
        float left = -(Column / 2) - 30, right = (Column / 2) + 30, top = (height / 2) - (RowHeight / 2) - 10;
        var on = KitSprites.SwitchFaceOn;
        var off = KitSprites.SwitchFaceOff;
        settings.m_musicOnSprite = settings.m_soundOnSprite = settings.m_3dOnSprite = settings.m_notificationsOnSprite = on;
        settings.m_musicOffSprite = settings.m_soundOffSprite = settings.m_3dOffSprite = settings.m_notificationsOffSprite = off;
        settings.m_musicImage = Switch(page, "Music", Terms.IslandStores.MUSIC, left, top, settings.OnMusicClicked, out _);
        settings.m_soundImage = Switch(page, "Sound", Terms.IslandStores.SOUND, right, top, settings.OnSoundClicked, out _);
        settings.m_3dImage = Switch(page, "Effects3d", Terms.IslandStores.EFFECTS_3D, left, top - (RowHeight * 1.15f), settings.On3DClicked, out _);
        settings.m_notificationsImage = Switch(page, "Notifications", Terms.Buttons.UVEDOMLENIE_VKL, right, top - (RowHeight * 1.15f),
            settings.OnNotificationsClicked, out var notifications);
        settings.m_noticationLocalize = notifications;

        var rows = top - (RowHeight * 2.4f);
        var social = Row(page, "Social", Terms.Buttons.NE_PODKLJUCHEN, KitLook.Secondary, left, rows, settings.OnFBClicked);
        settings.m_facebookText = social.Node.GetComponentInChildren<LocalizedLabel>(includeInactive: true);
        var language = Row(page, "Language", Terms.Windows.LANGUAGE, KitLook.Secondary, right, rows, settings.ShowLangagePanel);
        var flag = Kit.Ui("Flag", language.Node, 64, 64).At((-Column / 2) + 56, 6);
        settings.m_currentLanguageImage = Kit.Picture(flag, Resources.Load<Sprite>(Pictures.Icons.LanguageEn)!, catchesPointer: false);
        settings.m_currentLanguageImage.PreserveAspect = true;
        Row(page, "ChangeName", Terms.Windows.CHANGE_NAME, KitLook.Secondary, left, rows - (RowHeight * 1.1f), settings.OnChangeNameClicked);
        Row(page, "Invite", Terms.IslandStores.INVITE, KitLook.Secondary, right, rows - (RowHeight * 1.1f), settings.OnShareFriendsClicked);
        settings.m_rateButtonController = Row(page, "Rate", Terms.Windows.RATE, KitLook.Secondary, left, rows - (RowHeight * 2.2f), settings.OnRateUsClicked);
        Row(page, "Help", Terms.IslandStores.HELP, KitLook.Secondary, right, rows - (RowHeight * 2.2f), () =>
        {
            settings.SendDevToDevHelpCustomEvent();
            settings.ShowHelpMenu();
        });
    }

    private static void FillCommunity(Node page, SettingsUIController settings)
    {
        Kit.Button(page, Terms.Windows.COMMUNITY_SOCIAL, KitLook.Secondary, 620).Node.At(0, 90).GetComponent<Button>()!.OnClick.AddListener(() =>
        {
            settings.SendDevToDevJoinToFBCustomEvent();
            settings.OpenFacebook();
        });
        Kit.Button(page, Terms.Windows.COMMUNITY_PICTURES, KitLook.Secondary, 620).Node.At(0, -80).GetComponent<Button>()!.OnClick.AddListener(() =>
        {
            settings.SendDevToDevJoinToInstagramCustomEvent();
            settings.OpenInstagram();
        });
    }

    private static void FillOurGames(Node page, SettingsUIController settings)
    {
        Kit.Body(page, Terms.Windows.OUR_GAMES_TEXT, Width - 200, 120).Node.At(0, 120);
        Kit.Button(page, Terms.Windows.GAME_QUENVAR, KitLook.Secondary, 620).Node.At(0, -60).GetComponent<Button>()!.OnClick.AddListener(settings.OnPlayQuenvarGameClick);
    }

    // A switch row: its caption on an inset, and the switch on the right, which the window flips.
    private static Image Switch(Node page, string name, string term, float x, float y, Action click, out LocalizedLabel caption)
    {
        var row = Kit.Inset(page, Column, RowHeight).At(x, y);
        row.Name = name;
        var label = Kit.Text(Kit.Ui("Caption", row, Column - SwitchWidth - 60, RowHeight - 20).At(-SwitchWidth / 2 - 10, 0), term, 36, KitLook.TextOnCream,
            align: TextAlign.Left);
        caption = label.GetComponent<LocalizedLabel>()!;
        var toggle = Kit.Ui("Switch", row, SwitchWidth, SwitchHeight).At((Column / 2) - (SwitchWidth / 2) - 24, 0);
        var image = Kit.Picture(toggle, KitSprites.SwitchFaceOn);
        image.PreserveAspect = true;
        toggle.AddComponent<Button>().OnClick.AddListener(click);
        return image;
    }

    private static Button Row(Node page, string name, string term, KitShade shade, float x, float y, Action click)
    {
        var button = Kit.Button(page, term, shade, Column, KitLook.SmallButtonHeight);
        button.Node.Name = name;
        button.Node.At(x, y);
        button.OnClick.AddListener(click);
        return button;
    }
}
