/*
 * Builds the top window and the country chooser from kit nodes and ties both to the hub. Register
 * puts their builders into the window registry, and has to run before the factories that Wire
 * gives the hub are used, since these ask for a window by name. Build and BuildCountries lay out
 * nodes and fill a controller's fields; TopWindowFlow then takes the top window's controller for
 * wiring, opening and choosing a tab. ShowCountries links the two windows through callbacks, while
 * the sample methods open them in the gallery without a hub.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island.Hub;
using Glimmerdale.Game.Social.Profile;
using Glimmerdale.Game.Social.Tops;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Social;

/// <summary>The island's top window: four tabs, the season buttons over the list of rows, and each tab's own panel.</summary>
public static class TopWindowTemplate
{
    private const float Width = 1400;
    private const float Height = 960;
    private const float TabWidth = 260;
    private const float ListWidth = 1160;
    private const float RowHeight = 96;
    private const float AvatarSize = 76;
    private const float IconSize = 56;
    private const float PanelHeight = 110;

    /// <summary>Above the hub's windows, the popup layer and the island lesson's windows; below the store.</summary>
    private const int FlightsSortingOrder = Core.PopupLayer.SortingOrder + 60;

    /// <summary>
    /// The top window's own sample shows the World tab; the two extra gallery entries run the same
    /// sample method on other tabs and so need no window name of their own.
    /// </summary>
    public static void Register()
    {
        Windows.Register(PopupsScoup.TopWindow, Build, WindowSample.In(UiGallery.SceneName, () => OpenSample(TopTabType.World)));
        Windows.Register(PopupsScoup.SelectCountryWindow, BuildCountries, WindowSample.In(UiGallery.SceneName, OpenCountriesSample));
        GalleryCatalog.Add("island", "top-friends", UiGallery.SceneName, () => OpenSample(TopTabType.Friends));
        GalleryCatalog.Add("island", "top-weekend", UiGallery.SceneName, () => OpenSample(TopTabType.Weekend));
    }

    /// <summary>Hands the hub the top window under its name, opens it from the top button, and flies earned crowns to it.</summary>
    public static void Wire(MetaUIManager hub)
    {
        // The crowns fly over the windows the hub opens as it shows, which would otherwise hide them in the middle.
        var layer = Kit.Fill("CrownsAnimation", hub.m_menusParent?.Parent ?? hub.Node);
        var canvas = layer.AddComponent<Canvas>();
        // The order below counts for a canvas that overrides its parent's sorting, so both lines
        // are needed to lift the flights over the windows.
        canvas.OverrideSorting = true;
        canvas.SortingOrder = FlightsSortingOrder;
        var flights = layer.AddComponent<Game.Social.Crowns.CrownsAnimationController>();
        flights.m_moveToTr = hub.m_buttonTop;
        flights.m_crownSprite = Resources.Load<Sprite>(Pictures.Icons.CrownLit);
        flights.m_lightSprite = Resources.Load<Sprite>(Pictures.Effects.VictoryRays);
        // The flight to the top button is the last to read the crowns of the level, which it then uses up.
        hub.ShowCrownsAnimation = (count, anchor, end) => flights.ShowAnimation(count, anchor, end is null ? null : () =>
        {
            // Cleared before the caller's own end runs, so code in end already reads zero. A
            // caller that passes no end gets no wrapper, and LastCrownEarned then keeps its value.
            Ornica.Common.Managers.RankingManager.Instance.LastCrownEarned = 0;
            end();
        });
        WeekendCrowns(hub, flights.Node);
        hub.m_namedTemplates[PopupsScoup.TopWindow] = parent => Windows.Build<TopUIController>(PopupsScoup.TopWindow, parent);
        hub.m_namedTemplates[PopupsScoup.SelectCountryWindow] = parent => Windows.Build<SelectCountryUIController>(PopupsScoup.SelectCountryWindow, parent);
        hub.OpenTop = () =>
        {
            // Without a window the call does nothing. The callbacks are set at each opening,
            // before the flow runs, so the profile action is the one the hub holds at that moment.
            if (hub.Window<TopUIController>(PopupsScoup.TopWindow) is { } window)
            {
                window.ShowProfile = hub.OnOpenProfileClicked;
                window.ShowSelectCountry = () => ShowCountries(hub, window);
                TopWindowFlow.Open(window);
            }
        };
    }

    // While the weekend event counts crowns, the level's crowns fly again from the middle of the screen to its button.
    private static void WeekendCrowns(MetaUIManager hub, Node layer)
    {
        // A hub without the weekend button gets no second flight, and neither the crown nor its
        // controller is made.
        if (hub.m_WeekendButton is not { } button)
        {
            return;
        }

        var crown = Kit.Ui("WeekendCrown", layer, 90, 90);
        Kit.Picture(crown, Resources.Load<Sprite>(Pictures.Icons.CrownLit)!, catchesPointer: false).PreserveAspect = true;
        crown.SetActive(false);
        var flights = Kit.Fill("WeekendCrowns", layer).AddComponent<Game.Social.Crowns.CrownsMetaController>();
        flights._targetCrown = crown.GetComponent<Image>();
        flights._startPoint = layer;
        flights._endPoint = button;
    }

    /// <summary>
    /// Works downwards from the top of the body: the tabs, one strip shared by the four panels,
    /// then the list in the height that is left. Each position comes from the one above it, so a
    /// change of tab or panel height moves the rest along.
    /// </summary>
    public static TopUIController Build(Node parent)
    {
        var window = Windows.Frame(parent, Terms.Tops.TITLE, Width, Height, olderName: PopupsScoup.TopWindow);
        var controller = Windows.Older<TopUIController>(window.Root);
        window.Close.OnClick.AddListener(controller.Hide);
        controller.TopParent = window.Root;
        var body = window.Body;
        var size = body.RectTransform!.Size;
        // Positions are measured from the middle of the body with y growing upwards; half a tab
        // below the upper edge sets the tab row flush with it.
        var top = (size.Y / 2) - (KitLook.TabHeight / 2);

        // The order of these terms fixes the indexes below. Moving a tab here means changing the
        // assignments too, or a field would hold a tab with another caption.
        var (_, tabs) = Kit.Tabs(body, [Terms.Tops.WORLD, Terms.Tops.COUNTRY, Terms.Tops.FRIENDS, Terms.Tops.WEEKEND], TabWidth);
        tabs[0].Node.Parent!.At(0, top);
        controller.m_worldTab = tabs[0];
        controller.m_countryTab = tabs[1];
        controller.m_friendsTab = tabs[2];
        controller.m_weekendTab = tabs[3];
        controller._weekendTabRoot = tabs[3].Node;

        // Leaves 16 between tabs and panel. With a body 800 high and tabs of 80, top is 360 and
        // panelY is 360 - 40 - 16 - 55 = 249, so the panel runs from 304 down to 194.
        var panelY = top - (KitLook.TabHeight / 2) - 16 - (PanelHeight / 2);
        controller.WorldContent = Panel(body, "World", panelY);
        // The three season buttons lie on one spot, centred at x 290, and would cover each other
        // if shown together. The choice between them is left to the controller.
        controller.m_lastSeasonButton = Kit.Button(controller.WorldContent, Terms.Tops.LAST_SEASON, KitLook.Secondary, 380, KitLook.SmallButtonHeight);
        controller.m_lastSeasonButton.Node.At(ListWidth / 4, 0);
        controller.m_curentSeasonButton = Kit.Button(controller.WorldContent, Terms.Tops.THIS_SEASON, KitLook.Secondary, 380, KitLook.SmallButtonHeight);
        controller.m_curentSeasonButton.Node.At(ListWidth / 4, 0);
        var inactive = Kit.Button(controller.WorldContent, Terms.Tops.LAST_SEASON, KitLook.Grey, 380, KitLook.SmallButtonHeight);
        inactive.Interactable = false;
        inactive.Node.At(ListWidth / 4, 0);
        controller.m_inactiveLastSeasonButton = inactive.Node;
        // A null term with a plain text binds no translation, so the line starts empty. It is 540
        // wide round x -290 and ends at -20, clear of the buttons, which begin at 100.
        controller._seasonEndsText = Kit.Text(Kit.Ui("SeasonEnds", controller.WorldContent, ListWidth / 2 - 40, 60).At(-ListWidth / 4, 0), null, 32,
            KitLook.TextOnCream, plain: "");

        controller.CountryContent = Panel(body, "Country", panelY);
        controller.CurrentCountryNameText = Kit.Text(Kit.Ui("CountryName", controller.CountryContent, ListWidth / 2 - 40, 60).At(-ListWidth / 4, 0), null,
            KitLook.HeadingSize, KitLook.Heading, plain: "");
        controller.m_countrySelectButton = Kit.Button(controller.CountryContent, Terms.Tops.CHANGE_COUNTRY, KitLook.Secondary, 380, KitLook.SmallButtonHeight);
        controller.m_countrySelectButton.Node.At(ListWidth / 4, 0);

        controller.FriendsContent = Panel(body, "Friends", panelY);
        var connect = Kit.Ui("Connect", controller.FriendsContent, ListWidth, PanelHeight);
        controller.FbMessageText = Kit.Body(connect, Terms.Tops.CONNECT_TEXT, ListWidth / 2 + 60, PanelHeight - 10);
        controller.FbMessageText.Node.At(-ListWidth / 4 + 30, 0);
        controller.ButtonConnectFB = Kit.Button(connect, Terms.Tops.CONNECT, KitLook.Secondary, 320, KitLook.SmallButtonHeight);
        controller.ButtonConnectFB.Node.At(ListWidth / 3, 0);
        var turnOff = controller.ButtonConnectFB.Node.AddComponent<TurnOffConnectButton>();
        turnOff.m_button = controller.ButtonConnectFB;
        turnOff.m_image = controller.ButtonConnectFB.TargetGraphic as Image;

        controller.WeekendContent = Panel(body, "Weekend", panelY);
        Kit.Body(controller.WeekendContent, Terms.Tops.WEEKEND_RESTING, ListWidth - 80, PanelHeight - 10);

        var listTop = panelY - (PanelHeight / 2) - 12;
        // The body's lower edge is at minus half its height, so this sum is the space left under
        // listTop. In the 800 high example listTop is 249 - 55 - 12 = 182, the height 582 and the
        // frame's centre -109, which puts its lower edge at -400.
        var listHeight = listTop + (size.Y / 2);
        var frame = Kit.Inset(body, ListWidth + 40, listHeight).At(0, listTop - (listHeight / 2));
        var scroll = Kit.ScrollView(frame, ListWidth, listHeight - 24, horizontal: false, spacing: 8);
        controller.ScrollView = scroll;
        // The list stands apart from the tab panels here, so it keeps its place on every tab.
        controller.m_scrollViewRect = null;
        controller.m_topItemsParent = scroll.Content!.Node;
        controller.m_listSpritesBack = [KitSprites.Card(KitLook.Gold)];
        controller.m_listFriendsSpritesBack = [KitSprites.Card(KitLook.Teal), KitSprites.Card(KitLook.Plum)];
        controller.m_spriteBackPlayer = KitSprites.Card(KitLook.Green);
        // The template sits in the list's own content, so it has to be switched off, or it would
        // show as an extra row with place 1 and 0 crowns.
        controller.m_topItemTemplate = Row(scroll.Content!.Node, controller.m_listSpritesBack[0]);
        controller.m_topItemTemplate.Node.SetActive(false);
        // Kept last, so that the wiring gets a controller whose tabs, buttons and row template are
        // already set.
        TopWindowFlow.Wire(controller);
        return controller;
    }

    // The country list over the hub; a choice opens the country top afresh, cancelling the tops as they were.
    private static void ShowCountries(MetaUIManager hub, TopUIController top)
    {
        if (hub.Window<SelectCountryUIController>(PopupsScoup.SelectCountryWindow) is not { } countries)
        {
            return;
        }

        // Assigned, not added, so a repeated visit replaces the earlier callbacks and a choice
        // runs them once.
        countries.OnCountryChosen = () =>
        {
            // The tracker's Instance is used just when it is on the scene. Dropping the cached
            // country top keeps the former country's rows from being taken for the new one's.
            if (Track.TrackerScript.IsPresentOnScene)
            {
                Track.TrackerScript.Instance.ResetTopCacheElement(Ornica.Common.Managers.TopType.Country);
            }

            top.Show();
            TopWindowFlow.Select(top, TopTabType.Country);
        };
        countries.OnCancelled = top.Show;
        countries.Init();
        countries.Show();
    }

    private const float CountryWidth = 900;
    private const float CountryHeight = 960;
    private const float CountryRowWidth = 680;
    private const float CountryRowHeight = 72;

    public static SelectCountryUIController BuildCountries(Node parent)
    {
        var window = Windows.Frame(parent, Terms.Tops.CHOOSE_COUNTRY, CountryWidth, CountryHeight, olderName: PopupsScoup.SelectCountryWindow);
        var controller = Windows.Older<SelectCountryUIController>(window.Root);
        var size = window.Body.RectTransform!.Size;
        // The buttons take the upper edge, with a gap of 30 under them. With a body 800 high and
        // buttons of 100, the list gets 670 round -65 and fills -400 to 270, while the buttons
        // fill 300 to 400.
        var listHeight = size.Y - KitLook.ButtonHeight - 30;
        // The buttons sit above the list, which runs on downwards out of sight.
        var frame = Kit.Inset(window.Body, CountryRowWidth + 40, listHeight).At(0, -(size.Y / 2) + (listHeight / 2));
        var scroll = Kit.ScrollView(frame, CountryRowWidth, listHeight - 24, horizontal: false, spacing: 6);
        controller.m_scroll = scroll;
        controller.m_countryItemsParent = scroll.Content!.Node;
        var row = Kit.Ui("Country", scroll.Content!.Node, CountryRowWidth, CountryRowHeight);
        Kit.Picture(row, KitSprites.Card(KitLook.Gold));
        var item = row.AddComponent<CountryItem>();
        // The button shares the card's node, and the tick's pictures do not catch the pointer, so
        // a tap on the tick still reaches the row.
        item.m_button = row.AddComponent<Button>();
        item.m_name = Kit.Text(Kit.Ui("Name", row, CountryRowWidth - 140, CountryRowHeight - 16).At(-40, 0), null, 34, KitLook.TextOnCream,
            align: TextAlign.Left, plain: "");
        var tick = Kit.Ui("Tick", row, 48, 48).At((CountryRowWidth / 2) - 50, 0);
        Kit.Picture(tick, KitSprites.Ball(KitLook.Grey), catchesPointer: false);
        // This green ball of 30 lies on a grey one of 48; the item gets the green one alone, so
        // hiding it leaves an empty grey tick.
        item.ToogleCountry = Kit.Picture(Kit.Ui("Mark", tick, 30, 30), KitSprites.Ball(KitLook.Green), catchesPointer: false);
        row.SetActive(false);
        controller.m_countryItemTemplate = item;
        var buttons = Kit.Ui("Buttons", window.Body, size.X, KitLook.ButtonHeight).At(0, (size.Y / 2) - (KitLook.ButtonHeight / 2));
        controller.m_cancelButton = Kit.Button(buttons, Terms.Tops.BACK, KitLook.Cancel, 320);
        controller.m_cancelButton.Node.At(-180, 0);
        controller.m_selectButton = Kit.Button(buttons, Terms.Tops.CHOOSE, KitLook.Green, 320);
        controller.m_selectButton.Node.At(180, 0);
        window.Close.OnClick.AddListener(controller.OnClickCancel);
        return controller;
    }

    private static void OpenCountriesSample()
    {
        if (Node.FindObjectOfType<Canvas>() is not { } canvas)
        {
            return;
        }

        var window = Windows.Build<SelectCountryUIController>(PopupsScoup.SelectCountryWindow, canvas.Node);
        window.Init();
        window.Show();
        window.Items.FirstOrDefault(item => item.Country == CountrysInfo.Country.Canada)?.OnSelectCountry();
    }

    /// <summary>
    /// The four tab panels get the same size and place, so showing one means hiding the others.
    /// </summary>
    private static Node Panel(Node body, string name, float y) => Kit.Ui(name, body, ListWidth, PanelHeight).At(0, y);

    // Place, picture, name and level on the left; the crowns and a prize box on the right.
    private static TopItem Row(Node parent, Sprite back)
    {
        var row = Kit.Ui("TopItem", parent, ListWidth, RowHeight);
        var item = row.AddComponent<TopItem>();
        item.m_background = Kit.Picture(row, back);
        item.m_button = row.AddComponent<Button>();
        item._currentPlayer = Kit.Picture(Kit.Ui("Highlight", row, 18, 18).At((-ListWidth / 2) + 16, 0), KitSprites.Ball(KitLook.Gold), catchesPointer: false);
        // The left edge of the next column; nodes are placed by their centre, so each adds half
        // its width. From -540 on, the place ends at -450, the picture covers -440 to -364, the
        // name -344 to 36 and the level 56 to 186. A wider column needs a larger step after it.
        var x = (-ListWidth / 2) + 40;
        item.m_place = Kit.Text(Kit.Ui("Place", row, 90, 60).At(x + 45, 0), null, 40, KitLook.TextLight, KitLook.Gold.Outline, plain: "1");
        x += 100;
        item.m_avatar = Kit.Picture(Kit.Ui("Avatar", row, AvatarSize, AvatarSize).At(x + (AvatarSize / 2), 0),
            Resources.Load<Sprite>(ProfileMediator.AvatarPath(0))!, catchesPointer: false);
        item.m_avatar.PreserveAspect = true;
        x += AvatarSize + 20;
        item.m_name = Kit.Text(Kit.Ui("Name", row, 380, 60).At(x + 190, 0), null, 36, KitLook.TextOnCream, align: TextAlign.Left, plain: "");
        x += 400;
        Kit.Text(Kit.Ui("LevelCaption", row, 130, 40).At(x + 65, 22), Terms.Tops.LEVEL, KitLook.SmallTextSize, KitLook.Heading);
        item.m_level = Kit.Text(Kit.Ui("Level", row, 130, 38).At(x + 65, -20), null, 32, KitLook.TextOnCream, plain: "1");
        // The right side is counted back from the edge at 580: the box covers 487 to 553, the
        // crown 402 to 458 and the number 250 to 390.
        var right = ListWidth / 2;
        item._boxIcon = Kit.Picture(Kit.Ui("Box", row, IconSize + 10, IconSize + 10).At(right - 60, 0), Resources.Load<Sprite>(Pictures.Island.Hub.Chest)!, catchesPointer: false);
        item._boxIcon.PreserveAspect = true;
        item._boxIcon.Node.SetActive(false);
        Kit.Picture(Kit.Ui("Crown", row, IconSize, IconSize).At(right - 150, 0), Resources.Load<Sprite>(Pictures.Icons.CrownLit)!, catchesPointer: false).PreserveAspect = true;
        item.m_crowns = Kit.Text(Kit.Ui("Crowns", row, 140, 60).At(right - 260, 0), null, 38, KitLook.TextOnCream, align: TextAlign.Right, plain: "0");
        return item;
    }

    // The gallery's window: over the gallery's backdrop, on a tab, with the player's row among a few cached rows.
    private static void OpenSample(TopTabType tab)
    {
        if (Node.FindObjectOfType<Canvas>() is not { } canvas)
        {
            return;
        }

        // The window is handed no rows, so the sample data goes into the shared managers before it
        // is built and shown.
        PlayerManager.Instance.PlayerData.PlayerName = "Mira";
        // Differs from the ids gallery-0 to gallery-4 below, so none of the cached rows passes for
        // the player's own.
        Game.Social.Crowns.WWWTopId.CachedId = "gallery-player";
        // The rows fall from 120 crowns and level 40 to 52 crowns and level 28, already in rank
        // order. The player's position 5, counted from zero, is the sixth place.
        TopCacheManager.Instance.TopCache.CurrentSeason = new Track.WWWObjects.TopServerData.WWWPlayersTop
        {
            result = [.. SampleNames.Select((name, i) => new Track.WWWObjects.TopServerData.WWWPlayerTopData
            {
                PlayerName = name, Crowns = 120 - (i * 17), Level = 40 - (i * 3), PlayerAvatarID = i + 2, TopId = "gallery-" + i,
            })],
            // The server ranks the player just below the five rows the cache holds.
            user = new Track.WWWObjects.TopServerData.WWWCurentPlayerRank { position = SampleNames.Length, value = 0 },
        };
        var window = Windows.Build<TopUIController>(PopupsScoup.TopWindow, canvas.Node);
        window.Show();
        TopWindowFlow.Select(window, tab);
    }

    /// <summary>
    /// The length also gives the player's rank in the sample, so a name added here moves the player
    /// one place down.
    /// </summary>
    private static readonly string[] SampleNames = ["Owen Marsh", "Lena Brook", "Theo Ashdown", "Bartholomew Quill", "Ivy"];
}
