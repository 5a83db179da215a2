/*
 * Registers the achievement and bundle popups, which share one layout and differ in their texts,
 * chest picture, fader and config asset. For each popup, Register hands Windows the Build call
 * that lays out the node tree and fills the view, and a callback that fills the mediator. That
 * callback goes through Flight, which reads the booster icons back from the view and finds the
 * time, gold and backing nodes by path. Flight therefore needs a root that Build has already
 * filled, and the node names are a contract between the two methods.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Shop.Offers;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.Core;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Shop;

/// <summary>The achievement and bundle pack windows: the pack's time, gold and boosters, both prices and a countdown.</summary>
public static class PackTemplates
{
    /// <summary>
    /// Build uses the height three times: for the frame, for the reach given to FitToScreen, and
    /// halved (430) as its last argument, so a change here moves all of them together.
    /// </summary>
    private const float WindowWidth = 1500;
    private const float WindowHeight = 860;
    private const float BoosterSize = 110;

    /// <summary>The seven booster pictures of a pack, in the order the window shows them.</summary>
    private static readonly (string Name, string Art)[] Boosters =
    [
        ("Rocket", Pictures.Icons.PowerupTwoRockets), ("Dynamite", Pictures.Icons.PowerupTwoDynamites),
        ("Hammer", Pictures.Icons.LevelSpear), ("Glove", Pictures.Icons.PowerupGlove), ("Safe", Pictures.Icons.LevelHoopNet),
        ("Roller", Pictures.Icons.PowerupMarker), ("Globe", Pictures.Icons.PowerupJoker),
    ];

    public static void Register()
    {
        Windows.Register<AchievementPackPopupMediator, AchievementPackPopUpView>(PopupsScoup.AchievementPackPopup,
            static (root, view) => Build(root, view, Terms.Store.ACHIEVEMENT_TITLE, Terms.Store.ACHIEVEMENT_BODY, Pictures.Shop.PackChest, fader: true),
            StandInGallery.Sample(StandInGallery.AchievementRunning),
            static m =>
            {
                m._achievementPackConfigAsset = ShopContent.Text(AchievementPackConfig.ResourcePath);
                Flight(m.Node, out m.flyImage, out m.targetAnchor, out m._startAnimPos, out m.output);
            });
        Windows.Register<BundlePackPopupMediator, BundlePackPopUpView>(PopupsScoup.BundlePackPopup,
            static (root, view) => Build(root, view, Terms.Store.BUNDLE_TITLE, Terms.Store.BUNDLE_BODY, Pictures.Shop.PackChestRoyal, fader: false),
            StandInGallery.Sample(StandInGallery.BundleRunning),
            static m =>
            {
                m._bundlePackConfigAsset = ShopContent.Text(BundlePackConfig.ResourcePath);
                Flight(m.Node, out m.flyImage, out m.targetAnchor, out m._startAnimPos, out m.output);
            });
    }

    private static Node Build(Node root, PackPopUpView view, string title, string body, string picture, bool fader)
    {
        // The popup stack dims behind the window; a click beside it reaches the popup layer, which closes it.
        var back = Kit.Backing(root, catchesPointer: false);
        // Flight later finds this same group under the node name Backing and hands it to the
        // mediator as its output.
        view._backgroundCanvas = back.Node.AddComponent<CanvasGroup>();
        var window = Windows.Frame(root, title, WindowWidth, WindowHeight);
        ShopKit.FitToScreen(window.Root, WindowWidth, ShopKit.WindowReach(WindowHeight), WindowHeight / 2);
        view.closeButton = window.Close;
        window.Root.AddComponent<Image>().Color = Color.Clear;
        view.TimerTxt = ShopKit.Countdown(window.Body, 320, 0, 330);
        Kit.Body(window.Body, body, 1100, 90).Node.At(0, 240);
        ShopKit.Icon(window.Body, "Picture", picture, 280, -500, 90);

        // Flight looks this node up as Window/Body/Time and expects the Image on the node itself,
        // so neither the name nor the place of the picture can change alone. The same holds for
        // Gold below.
        var time = Kit.Ui("Time", window.Body, 200, 200).At(-160, 90);
        Kit.Picture(time, ShopKit.Art(Pictures.Icons.LivesInfinite), catchesPointer: false).PreserveAspect = true;
        view.bonusTimeTxt = Kit.Text(Kit.Ui("Amount", time, 200, 60).At(0, -100), null, 48, KitLook.TextLight, KitLook.Berry.Outline, plain: "");
        var gold = Kit.Ui("Gold", window.Body, 200, 200).At(120, 90);
        Kit.Picture(gold, ShopKit.Art(Pictures.Icons.CurrencyGold), catchesPointer: false).PreserveAspect = true;
        view.bonusGoldTxt = Kit.Text(Kit.Ui("Amount", gold, 240, 60).At(0, -100), null, 48, KitLook.Gold.Top, KitLook.Gold.Outline, plain: "");

        // Seven icons of 110 with six gaps of 18 take 770 + 108 = 878, which fits the inset's
        // 1100. A tenth icon would need 1262 and overflow it.
        var row = Kit.Inset(window.Body, 1100, 190).At(0, -190);
        var layout = row.AddComponent<Engine.UI.LayoutRow>();
        layout.Spacing = 18;
        var labels = new List<Label>();
        var icons = new Image[Boosters.Length];
        // Position in Boosters is the only link between a picture and its view field: icons[0]
        // becomes rocketIcon and icons[6] globeIcon in the assignment after the loop. Reordering
        // the table without that assignment puts pictures under the wrong fields.
        for (var i = 0; i < Boosters.Length; i++)
        {
            var icon = Kit.Ui(Boosters[i].Name, row, BoosterSize, BoosterSize);
            icons[i] = Kit.Picture(icon, ShopKit.Art(Boosters[i].Art), catchesPointer: false);
            icons[i].PreserveAspect = true;
            labels.Add(Kit.Text(Kit.Ui("Count", icon, 110, 44).At(0, -58), null, 36, KitLook.TextLight, KitLook.Night, plain: ""));
        }

        (view.rocketIcon, view.dynamiteIcon, view.hammerIcon, view.gloveIcon, view.safeIcon, view.rollerIcon, view.globeIcon) =
            (icons[0], icons[1], icons[2], icons[3], icons[4], icons[5], icons[6]);
        // The labels keep the order of Boosters, so label i belongs to icon i.
        view.bonusMultiplierTxt = [.. labels];

        view.fakePriceTxt = Kit.StruckPrice(window.Body, 200, 60);
        view.fakePriceTxt.Node.At(500, 100);
        view.playButton = Kit.PriceButton(window.Body, "", null, KitLook.Green, 320, KitLook.ButtonHeight);
        view.playButton.Node.At(500, -10);
        // The price is taken to be the last label inside the button, with inactive children
        // included in the search. A label added after it in the button would be picked instead.
        view.priceText = view.playButton.Node.GetComponentsInChildren<Label>(true)[^1];
        // Only the achievement window asks for a fader; for the bundle window the view's fader and
        // spiner are not assigned here.
        if (fader)
        {
            (view.fader, view.spiner) = ShopKit.Fader(root);
        }

        return window.Root;
    }

    /// <summary>The icons that fly after a purchase (time, gold, then the boosters), their counters and start places.</summary>
    public static void Flight(Node root, out Image[] fly, out Transform[] targets, out RectTransform[] starts, out CanvasGroup output)
    {
        // The root must carry the pack view with its seven icon fields set, because they are read
        // here without a null check.
        var view = root.GetComponent<PackPopUpView>()!;
        Image[] boosters = [view.rocketIcon!, view.dynamiteIcon!, view.hammerIcon!, view.gloveIcon!, view.safeIcon!, view.rollerIcon!, view.globeIcon!];
        var time = root.Find("Window/Body/Time")!.GetComponent<Image>()!;
        var gold = root.Find("Window/Body/Gold")!.GetComponent<Image>()!;
        // Nine images: time at 0, gold at 1, boosters from 2 to 8. The targets below follow the
        // same indexes.
        fly = [time, gold, .. boosters];
        var (lives, _, coins, play) = Lobby.MetaUIScene.RewardTargets(root);
        // Time flies to the lives, gold to the coins, and each booster to the play target, which
        // is repeated seven times so that both arrays have nine entries.
        targets = [lives, coins, .. boosters.Select(_ => play)];
        // Each call creates these two nodes anew under the root, so a second call on the same root
        // would add another pair.
        starts = [Kit.Ui("StartLeft", root, 110, 110).At(-200, -150).RectTransform!, Kit.Ui("StartRight", root, 110, 110).At(160, -150).RectTransform!];
        output = root.Find("Backing")!.GetComponent<CanvasGroup>()!;
    }
}
