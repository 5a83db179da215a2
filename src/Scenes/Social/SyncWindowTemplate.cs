/*
 * Builds the window that sets two groups of figures side by side, and connects it to the hub. The
 * hub asks IsNeedSyncData whether a sync waits and calls ShowSyncDataMenu to open the window. That
 * path and the gallery sample meet in Open, which fills the controller from the player's records
 * and shows it. Build only lays out the nodes and ties the buttons to the controller's Close and
 * Apply.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island.Hub;
using Glimmerdale.Game.Social.Profile;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;
using Track;

namespace Glimmerdale.Scenes.Social;

/// <summary>The island's data sync window: this device's figures beside the saved game's, and the choice between them.</summary>
public static class SyncWindowTemplate
{
    private const float Width = 1160;
    private const float Height = 760;
    private const float SideWidth = 460;
    private const float SideHeight = 330;
    private const float RowHeight = 76;

    public static void Register() =>
        Windows.Register(PopupsScoup.IslandSyncWindow, Build, WindowSample.In(UiGallery.SceneName, OpenSample));

    /// <summary>Hands the hub the sync window: opened before a level while a sync waits, as the older server layer says.</summary>
    public static void Wire(MetaUIManager hub)
    {
        // Calls Build directly, so the hub does not depend on Register; only the gallery sample
        // finds the window by its registered name.
        hub.m_namedTemplates[PopupsScoup.IslandSyncWindow] = parent => Build(parent);
        hub.IsNeedSyncData = static () => TrackerScript.Instance.isNeedSyncData;
        hub.ShowSyncDataMenu = () =>
        {
            // Without a window the method ends here, so DataSynchronised is not called.
            if (hub.Window<FacebookSynchronizationController>(PopupsScoup.IslandSyncWindow) is not { } window)
            {
                return;
            }

            Open(window);
            // Lets the hub go on to the level from this window. The gallery sample calls Open
            // alone and leaves OnCancel unset.
            window.OnCancel = hub.GoToMatchThreeLevel;
            TrackerScript.Instance.DataSynchronised();
        };
    }

    // The window over the island's own records.
    private static void Open(FacebookSynchronizationController window)
    {
        // The records are read anew at each opening. Init has to come first, since it hands the
        // window the data that ShowCurrent works on.
        var manager = PlayerManager.Instance;
        window.Init(manager.Wallet, manager.PlayerData, manager.EventsData, manager.CrownsData, DataLoader.Instance.PlayerRanking);
        window.ShowCurrent();
        window.Show();
    }

    public static FacebookSynchronizationController Build(Node parent)
    {
        var window = Windows.Frame(parent, Terms.Friends.SYNC_TITLE, Width, Height, olderName: PopupsScoup.IslandSyncWindow);
        var controller = Windows.Older<FacebookSynchronizationController>(window.Root);
        window.Close.OnClick.AddListener(controller.Close);
        var body = window.Body.RectTransform!.Size;
        Kit.Body(window.Body, Terms.Friends.SYNC_TEXT, Width - 200, 110).Node.At(0, (body.Y / 2) - 60);
        // The sides, 460 wide at x -260 and 260, leave 60 between them, and each button below
        // shares its side's x. A new width has to keep both in step.
        controller.ProfileResourcesCurrent = Side(window.Body, "Device", -(SideWidth / 2) - 30, Terms.Friends.SYNC_DEVICE);
        controller.ProfileResourcesOnServer = Side(window.Body, "Server", (SideWidth / 2) + 30, Terms.Friends.SYNC_SERVER);
        var bottom = -(body.Y / 2) + (KitLook.ButtonHeight / 2);
        var keep = Kit.Button(window.Body, Terms.Friends.SYNC_KEEP, KitLook.Secondary, 440);
        keep.Node.Name = "Keep";
        keep.Node.At(-(SideWidth / 2) - 30, bottom);
        // Keeping this device's data is the same as closing: this button and the window's own
        // close button both call Close, and only the other button calls Apply.
        keep.OnClick.AddListener(controller.Close);
        var take = Kit.Button(window.Body, Terms.Friends.SYNC_TAKE, KitLook.Green, 440);
        take.Node.Name = "Take";
        take.Node.At((SideWidth / 2) + 30, bottom);
        take.OnClick.AddListener(controller.Apply);
        return controller;
    }

    // One side: its heading over the coins, the crystals and the level, each with its picture; a dash until it is known.
    private static FacebookSynchronizationController.ProfileResources Side(Node body, string name, float x, string heading)
    {
        // The heading covers 90 to 150 above the centre. The rows are centred at 50, -26 and -102,
        // one RowHeight of 76 apart, so the last ends at -140, inside the lower edge at -165.
        var side = Kit.Inset(body, SideWidth, SideHeight);
        side.Name = name;
        side.At(x, 10);
        Kit.Heading(side, heading, SideWidth - 40, 60).Node.At(0, (SideHeight / 2) - 45);
        return new FacebookSynchronizationController.ProfileResources
        {
            Coins = Row(side, "Coins", 50, Pictures.Icons.CurrencyCoins),
            Crystals = Row(side, "Crystals", 50 - RowHeight, Pictures.Icons.CurrencyCrystals),
            Level = Row(side, "Level", 50 - (2 * RowHeight), Pictures.Icons.RatingStarGold),
        };
    }

    /// <summary>
    /// Returns only the amount's label, as the icon never changes after building. The icon ends at
    /// x -130 and the amount begins at -90.
    /// </summary>
    private static Label Row(Node side, string name, float y, string picture)
    {
        var row = Kit.Ui(name, side, SideWidth - 60, RowHeight).At(0, y);
        Kit.Picture(Kit.Ui("Icon", row, 60, 60).At(-(SideWidth / 2) + 70, 0), Resources.Load<Sprite>(picture)!, catchesPointer: false).PreserveAspect = true;
        return Kit.Text(Kit.Ui("Amount", row, SideWidth - 200, RowHeight - 10).At(40, 0), null, 40, KitLook.TextOnCream, align: TextAlign.Left, plain: "—");
    }

    private static void OpenSample()
    {
        // With no canvas in the scene there is no parent for the window, so the sample quietly
        // does nothing.
        if (Node.FindObjectOfType<Canvas>() is not { } canvas)
        {
            return;
        }

        var window = Windows.Build<FacebookSynchronizationController>(PopupsScoup.IslandSyncWindow, canvas.Node);
        Open(window);
    }
}
