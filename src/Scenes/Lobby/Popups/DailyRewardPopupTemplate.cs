/*
 * Builds the daily reward window's node tree in code and hands its parts to DailyRewardWindow
 * through that view's fields. Register ties Build to the popup's id, and Build lays out the day
 * cells, the progress bar, the weekly hint and the flying icons. Cell and the hint both get their
 * reward slots from Rewards, while Points reads the config to place the marks on the bar. Texts
 * are created blank and several nodes start hidden, so the tree shows no reward state by itself.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Bonus.DailyReward;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.Core;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.UI.Signals;

namespace Glimmerdale.Scenes.Lobby.Popups;

/// <summary>The daily reward window: seven days a row, the run's bar with its weekly points, and the collect button.</summary>
public static class DailyRewardPopupTemplate
{
    private const int Cells = 7;
    private const float CellWidth = 170;
    private const float CellHeight = 240;
    private const float CellGap = 16;
    private const float IconSize = 76;
    private const float TodayStar = 56;
    private const float BarWidth = 1100;
    private const float PointSize = 76;
    /// <summary>
    /// Sizes the slots of each day cell and of the hint as well as the set of flying icons, so the
    /// three arrays keep equal lengths.
    /// </summary>
    private const int MaxRewards = 2;

    // Low enough that the ribbon stays clear of the lobby's top bar, whose counters the rewards fly to.
    private const float WindowHeight = 720;

    public static void Register()
    {
        UI.Windows.Register<DailyRewardMediator, DailyRewardWindow>(PopupsScoup.DailyRewardPopup, Build, UI.WindowSample.Plain);
    }

    private static Node Build(Node root, DailyRewardWindow view)
    {
        var window = UI.Windows.Frame(root, Terms.DailyReward.TITLE, 1420, WindowHeight);
        // Must be set before Points runs further down, which reads the day count and the weekly
        // thresholds from this asset.
        view.configAsset = Resources.Load<TextAsset>(DailyRewardConfig.ResourcePath);
        // The view's back button doubles as the collect button; the frame's own close button is
        // hidden below.
        view.backButton = Kit.Button(window.Body, Terms.DailyReward.COLLECT, KitLook.Green, 380);
        view.backButton.Node.At(0, -240);
        window.Close.Node.SetActive(false);

        // Seven cells with six gaps: 7 * (170 + 16) - 16 = 1286 wide, the last gap being taken
        // off.
        var strip = Kit.Ui("Days", window.Body, (Cells * (CellWidth + CellGap)) - CellGap, CellHeight).At(0, 120);
        view.output = strip.AddComponent<CanvasGroup>();
        view.dailyRewards = new DailyRewardItemView[Cells];
        for (var i = 0; i < Cells; i++)
        {
            // Centres the row on the strip: day index 0 lands at -3 * 186 = -558, index 3 at 0 and
            // index 6 at 558.
            var x = (i - ((Cells - 1) / 2f)) * (CellWidth + CellGap);
            view.dailyRewards[i] = Cell(strip, "Day" + i, x);
        }

        var fx = Kit.Ui("Today", strip, CellWidth, CellHeight);
        // The star sits on today's top corner, clear of the day's name however long the language writes it.
        Kit.Picture(Kit.Ui("Star", fx, TodayStar, TodayStar).At((CellWidth / 2) - 4, (CellHeight / 2) - 4), Resources.Load<Sprite>(Pictures.Icons.RatingStarGold)!, catchesPointer: false);
        view.currentRewardFx = fx.Transform;

        // Wider than the slider by one point, so the round marks centred on its ends at -550 and
        // 550 still fit: 1176 / 2 = 588 = 550 + 38.
        var bar = Kit.Ui("Progress", window.Body, BarWidth + PointSize, 200).At(0, -85);
        view.progress = bar.AddComponent<CanvasGroup>();
        view.progressSlider = Kit.Slider(bar, BarWidth, 0);
        view.progressSlider.Interactable = false;
        view.progressSlider.Handle?.Node.SetActive(false);
        Points(bar, view);

        var hint = Kit.Tip(window.Body, Terms.DailyReward.WEEKLY, 300, 190);
        hint.At(0, 35);
        view.hint = hint.AddComponent<DailyRewardHint>();
        // No owner is passed, so the item view sits on the Rewards node itself, and its day text,
        // done mark and canvas groups stay unset here.
        view.weeklyRewardHint = Rewards(Kit.Ui("Rewards", hint, 280, 120).At(0, -20), 64);
        hint.SetActive(false);

        view.flyImages = new Image[MaxRewards];
        for (var i = 0; i < MaxRewards; i++)
        {
            // Parented to the root rather than the window's body, as their targets lie outside the
            // window.
            var fly = Kit.Ui("Fly" + i, root, IconSize, IconSize);
            view.flyImages[i] = Kit.Picture(fly, Resources.Load<Sprite>(Pictures.Icons.LivesHeart)!, catchesPointer: false);
            fly.SetActive(false);
        }

        var (lives, money, gold, play) = MetaUIScene.RewardTargets(root);
        // The order is lives, money, gold, play; code that indexes this array depends on it.
        view.targetAnchors = [lives, money, gold, play];
        return window.Root;
    }

    private static DailyRewardItemView Cell(Node strip, string name, float x)
    {
        var cell = Kit.Inset(strip, CellWidth, CellHeight);
        cell.Name = name;
        cell.At(x, 0);
        // The cell is passed as owner, so the view component lands on the whole cell while the
        // icons and amounts hang under the inner Rewards node.
        var view = Rewards(Kit.Ui("Rewards", cell, CellWidth, 150).At(0, -10), IconSize, cell);
        view.canvasGroup = cell.AddComponent<CanvasGroup>();
        // view.Node is the cell, which got its group on the line above, so both fields refer to
        // the same CanvasGroup.
        view.doneCanvasGroup = view.Node.GetComponent<CanvasGroup>() ?? view.Node.AddComponent<CanvasGroup>();
        view.dayText = Kit.Text(Kit.Ui("Day", cell, CellWidth, 50).At(0, (CellHeight / 2) - 30), null, 30, KitLook.Heading, plain: "");
        var done = Kit.Ui("Done", cell, 90, 90).At(0, -10);
        Kit.Picture(done, Resources.Load<Sprite>(Pictures.Icons.Check)!, catchesPointer: false);
        view.done = done;
        done.SetActive(false);
        return view;
    }

    /// <summary>Two reward slots side by side, each an icon over its amount.</summary>
    private static DailyRewardItemView Rewards(Node area, float icon, Node? owner = null)
    {
        var view = (owner ?? area).AddComponent<DailyRewardItemView>();
        view.rewardIcons = new Image[MaxRewards];
        view.rewardAmounts = new Label[MaxRewards];
        var width = area.RectTransform!.Size.X;
        for (var i = 0; i < MaxRewards; i++)
        {
            // The 0.5 centres exactly two slots: in a 170 wide cell they sit at -40.4 and 40.4.
            // Another MaxRewards needs a new offset.
            var x = (i - 0.5f) * (width / MaxRewards) * 0.95f;
            view.rewardIcons[i] = Kit.Picture(Kit.Ui("Icon" + i, area, icon, icon).At(x, 18), Resources.Load<Sprite>(Pictures.Icons.LivesHeart)!, catchesPointer: false);
            view.rewardAmounts[i] = Kit.Text(Kit.Ui("Amount" + i, area, width / MaxRewards, 44).At(x, -icon / 2 - 8), null, 30, KitLook.TextLight, KitLook.Berry.Outline, align: TextAlign.Center, plain: "");
        }

        return view;
    }

    /// <summary>Points at day 1 and at each weekly threshold, placed where the bar reaches that day.</summary>
    private static void Points(Node bar, DailyRewardWindow view)
    {
        // With no asset the config is parsed from an empty object, so both arrays below come from
        // DailyRewardConfig's own defaults and must not be null.
        var config = PlainJson.FromJson<DailyRewardConfig>(view.configAsset?.Text ?? "{}");
        var days = new[] { 1 }.Concat(config.weeklyRewardAfterDays).ToArray();
        // At least 1, so that an empty item list can't make the division below run by zero.
        var total = Math.Max(1, config.items.Length);
        view.progressPoints = new DailyRewardProgressPoint[days.Length];
        for (var k = 0; k < days.Length; k++)
        {
            // Maps a day to the bar, whose centre is 0: with 28 items, day 7 gives 1100 * 0.25 -
            // 550 = -275 and day 28 gives 550. The cast matters, as whole-number division would
            // drop the fraction.
            var x = (BarWidth * ((float)days[k] / total)) - (BarWidth / 2);
            // Day 1 is pinned to the bar's left end instead of its computed place one day in.
            var node = Kit.Ui("Point" + k, bar, PointSize, PointSize).At(k == 0 ? -BarWidth / 2 : x, 0);
            var point = node.AddComponent<DailyRewardProgressPoint>();
            point.nonCollectedSprite = KitSprites.Ball(KitLook.Gold);
            point.collectedSprite = KitSprites.Ball(KitLook.Green);
            point.background = Kit.Picture(node, point.nonCollectedSprite);
            point.button = node.AddComponent<Button>();
            point.dayText = Kit.Text(Kit.Ui("Day", node, PointSize, 44).At(0, -PointSize / 2 - 24), null, 28, KitLook.Heading, plain: "");
            var present = Kit.Ui("Present", node, 44, 44);
            Kit.Picture(present, Resources.Load<Sprite>(k == 0 ? Pictures.Icons.LivesHeart : Pictures.Icons.CurrencyGold)!, catchesPointer: false);
            point.present = present;
            var done = Kit.Ui("Done", node, 48, 48);
            Kit.Picture(done, Resources.Load<Sprite>(Pictures.Icons.Check)!, catchesPointer: false);
            point.done = done;
            view.progressPoints[k] = point;
        }
    }
}
