/*
 * Builds the node tree of the settings window and hands its parts to a GameSettingsView, so the
 * view finds its buttons, toggles and labels already assigned. Build makes the frame and the tab
 * row, then one page per tab, all laid over the same area under the tabs. FillSettings lays out
 * the first page in two columns, while Build fills the other two itself. The helpers create, place
 * and rename controls, so the calls can be written inline. No click handling or tab switching is
 * attached here.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Game.UI.Settings;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.UI.Popups.Data;

namespace Glimmerdale.Scenes.UI.Popups;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>The settings window: settings, community and other games on three tabs.</summary>
public static class SettingsPopupTemplate
{
    private const float Width = 1300;
    private const float Height = 860;
    private const float Column = 520;
    private const float RowHeight = 100;
    private const float LinkWidth = 560;
    private const float TipWidth = 300;
    private const float TipHeight = 130;

    public static Node Build(Node root, GameSettingsView view)
    {
        var window = Windows.Frame(root, Terms.Windows.SETTINGS_TITLE, Width, Height);
        view.m_closeBtn = window.Close;
        var bodySize = window.Body.RectTransform!.Size;

        var (group, toggles) = Kit.Tabs(window.Body, [Terms.Windows.TAB_SETTINGS, Terms.Windows.TAB_COMMUNITY, Terms.Windows.TAB_GAMES], 300);
        // Positions count from the middle of the body, so half its height less half a tab puts the
        // tab row flush with the top edge.
        group.Node.At(0, bodySize.Y / 2 - KitLook.TabHeight / 2);
        view.m_tabsGroup = group;
        view.m_tabs = [.. toggles.Select(Kit.TabItem)];

        // The pages follow the order of the tab terms above, so the toggle and the page at one
        // index belong together. Adding or moving a tab means changing both lists.
        var pages = new[] { Page(window, "Settings"), Page(window, "Community"), Page(window, "Games") };
        view.m_tabsObjects = pages;
        FillSettings(view, pages[0]);
        view._communityGoToBtns =
        [
            Named(Kit.Button(pages[1], Terms.Windows.COMMUNITY_SOCIAL, KitLook.Secondary, LinkWidth).Node.At(0, 90).GetComponent<Button>()!, "Social"),
            Named(Kit.Button(pages[1], Terms.Windows.COMMUNITY_PICTURES, KitLook.Secondary, LinkWidth).Node.At(0, -80).GetComponent<Button>()!, "Pictures"),
        ];
        Kit.Body(pages[2], Terms.Windows.OUR_GAMES_TEXT, Width - 200, 90).Node.At(0, 160);
        view._ourGamesPlayBtns =
        [
            Named(Kit.Button(pages[2], Terms.Windows.GAME_FEATHERHOLM, KitLook.Secondary, LinkWidth).Node.At(0, 20).GetComponent<Button>()!, "Featherholm"),
            Named(Kit.Button(pages[2], Terms.Windows.GAME_QUENVAR, KitLook.Secondary, LinkWidth).Node.At(0, -140).GetComponent<Button>()!, "Quenvar"),
        ];

        // A link that cannot be opened says so in a balloon left of its button, pointing at it.
        view.m_cannotOpenTip = Kit.TipBalloon(window.Body, TipWidth, TipHeight, pointsRight: true);
        // The distance is half the button, a gap of 20 and half the balloon: -280 - 20 - 150 =
        // -450. The balloon's right edge then ends 20 short of the button's left edge. Both widths
        // come from the constants, so resizing either keeps the gap.
        view.m_cannotOpenOffset = new System.Numerics.Vector2(-(LinkWidth / 2) - 20 - (TipWidth / 2), 0);
        return window.Root;
    }

    private static Node Page(KitWindow window, string name)
    {
        // A page gives up the tab height plus 20 and moves down by half of that, so its bottom
        // stays on the body's bottom and the whole loss falls at the top, under the tabs.
        var size = window.Body.RectTransform!.Size;
        var page = Kit.Ui(name, window.Body, size.X, size.Y - KitLook.TabHeight - 20).At(0, -(KitLook.TabHeight + 20) / 2);
        return page;
    }

    private static void FillSettings(GameSettingsView view, Node page)
    {
        // Column centres are -290 and 290, which leaves 60 between two controls 520 wide. Rows
        // step down by 120 from 170: 50, -70 and -190.
        float left = -Column / 2 - 30, right = Column / 2 + 30, top = 170;
        view.m_soundToggle = Named(Kit.Toggle(page, Terms.Windows.MUTE_SOUND, Column), "Sound");
        view.m_soundToggle.Node.At(left, top);
        view.m_musicToggle = Named(Kit.Toggle(page, Terms.Windows.MUTE_MUSIC, Column), "Music");
        view.m_musicToggle.Node.At(right, top);

        view.m_fbConnectBtn = Row(page, Terms.Windows.SOCIAL_LOGIN, KitLook.Secondary, left, top - RowHeight * 1.2f, "Social");
        // The captions name what a press will do, not the current state: a logged-in player reads
        // the logout term. The button is built with the login term, so it starts out as logged
        // out.
        view.facebookLoggedIn = Terms.Windows.SOCIAL_LOGOUT;
        view.facebookLoggedOut = Terms.Windows.SOCIAL_LOGIN;
        view.facebookText = view.m_fbConnectBtn.Node.GetComponentInChildren<LocalizedLabel>();
        view.m_changeNameBtn = Row(page, Terms.Windows.CHANGE_NAME, KitLook.Secondary, right, top - RowHeight * 1.2f, "ChangeName");
        view.m_changeLanguage = Row(page, Terms.Windows.LANGUAGE, KitLook.Secondary, left, top - RowHeight * 2.4f, "Language");
        // Half the column is 260, so the flag's centre sits at -200, 60 in from the button's left
        // edge. It ignores the pointer, so a press on the flag still reaches the button.
        var flag = Kit.Ui("Flag", view.m_changeLanguage.Node, 64, 64).At(-Column / 2 + 60, 6);
        view.languageImage = Kit.Picture(flag, KitSprites.Knob, catchesPointer: false);
        view.languageImage.PreserveAspect = true;
        view.m_notifications = Row(page, Terms.Windows.NOTIFICATIONS, KitLook.Secondary, right, top - RowHeight * 2.4f, "Notifications");
        view.m_notificationsOnLabel = State(view.m_notifications.Node, Terms.Buttons.UVEDOMLENIE_VKL);
        view.m_notificationsOffLabel = State(view.m_notifications.Node, Terms.Buttons.UVEDOMLENIE_VIKL);
        view.m_rateTheGame = Row(page, Terms.Windows.RATE, KitLook.Secondary, left, top - RowHeight * 3.6f, "Rate");
        // The button starts disabled, and nothing in this template enables it.
        view.m_rateTheGame.Interactable = false;
        // The lookup tolerates a button without these child nodes and then leaves the caption
        // null.
        view.m_rateCaption = view.m_rateTheGame.Node.Find("Face")?.Find("Caption")?.GetComponent<LocalizedLabel>();
        view.m_support = Row(page, Terms.Windows.SUPPORT_TITLE, KitLook.Secondary, right, top - RowHeight * 3.6f, "Support");
    }

    private static Button Row(Node page, string term, KitShade shade, float x, float y, string name)
    {
        var button = Kit.Button(page, term, shade, Column, KitLook.SmallButtonHeight);
        button.Node.At(x, y);
        return Named(button, name);
    }

    // The notifications button says which way it is switched, in one of two captions.
    private static Node State(Node button, string term)
    {
        var face = button.Find("Face")!;
        // The button's own caption gives way to the state captions. State runs twice on the same
        // button; the second call hides the caption again, which changes nothing, and puts its own
        // caption at the same spot.
        face.Find("Caption")!.SetActive(false);
        var caption = Kit.Ui("State", face, Column - 60, KitLook.SmallButtonHeight * 0.8f);
        Kit.Text(caption, term, KitLook.ButtonTextSize * 0.6f, KitLook.TextLight, KitLook.Secondary.Outline);
        return caption;
    }

    private static T Named<T>(T component, string name)
        where T : Component
    {
        // The name goes on the node, and the component comes back with its own type, so a call can
        // wrap the creation of a control.
        component.Node.Name = name;
        return component;
    }
}
