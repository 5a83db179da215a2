/*
 * Registers the level's popups, tying each popup name to a mediator type, a view type, a sample
 * from LevelGallery and a method that builds the body. A builder draws a frame under the root it
 * is given, lays out the widgets, stores in the view those it will need later, and returns the
 * frame's root. Values known only at run time start as a blank, a zero or a first picture, which
 * the view can replace through its fields. The power-up table serves two windows: its first row
 * gives both their starting icon, and the announcement's mediator receives the whole table through
 * a separate fill step.
 */
using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.Core;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Match3.UI;
using Ornica.ScriptableObjects.Wallet;
using Ornica.UI.Popups;

namespace Glimmerdale.Scenes.Match3.Hud;

/// <summary>The windows of the level and of its announcements, each under the name it opens by.</summary>
public static class LevelPopupTemplates
{
    /// <summary>
    /// These three counts fix how many slots a builder makes, and so the length of the list the
    /// view receives. The slots are laid out in rows of fixed width, so a higher count has to fit
    /// there too.
    /// </summary>
    public const int LoseTaskItems = 3;
    public const int LoseBonusItems = 3;
    public const int TaskItems = 3;
    /// <summary>
    /// Base size for task and bonus items, from which the rest is scaled: a task's icon is 120 *
    /// 0.75 = 90, a bonus's is 120 * 0.6 = 72, and a row is 120 + 50 = 170 high.
    /// </summary>
    private const float ItemSize = 120;
    /// <summary>
    /// This is the width of one item, not the space between two; the row adds its own spacing of
    /// 10. Three items take 3 * 190 + 2 * 10 = 590, which fits the 680 and 740 wide rows.
    /// </summary>
    private const float ItemGap = 190;

    // The power-ups the player's level can open, with what the announcement says of each.
    private static readonly (BoostersType Type, string Icon, string Title, string Message)[] PowerUps =
    [
        (BoostersType.Marker, Pictures.Icons.PowerupMarker, Terms.UIMetaHeads.MARKER, Terms.UIMetaTexts.CLE_THE_CE),
        (BoostersType.Glove, Pictures.Icons.PowerupGlove, Terms.UIMetaHeads.GLOVE, Terms.UIMetaTexts.SW_AN_TW),
        (BoostersType.Stick, Pictures.Icons.LevelSpear, Terms.UIMetaHeads.STICK, Terms.UIMetaTexts.CLE_THE_CEL),
        (BoostersType.Safe, Pictures.Icons.LevelHoopNet, Terms.UIMetaHeads.SAFE, Terms.UIMetaTexts.COLL_ALL_TH),
        (BoostersType.TwoRockets, Pictures.Icons.PowerupTwoRockets, Terms.UIMetaHeads.TWO_ROCK, Terms.UIMetaTexts.START_THE_G_R),
        (BoostersType.TwoDynamites, Pictures.Icons.PowerupTwoDynamites, Terms.UIMetaHeads.TWO_DYNA, Terms.UIMetaTexts.START_THE_G_D),
        (BoostersType.Joker, Pictures.Icons.PowerupJoker, Terms.UIMetaHeads.JOK_ER, Terms.UIMetaTexts.START_THE_G_G),
    ];

    /// <summary>
    /// The builders are handed over as methods, while the gallery samples are fetched right here. A
    /// popup's name stands twice in its line, once to register and once to pick the sample, so
    /// change both together.
    /// </summary>
    public static void Register()
    {
        Windows.Register<ExtraMovesMediator, ExtraMovesView>(PopupsScoup.ExtraMovesPopup, ExtraMoves, LevelGallery.Sample(PopupsScoup.ExtraMovesPopup));
        // The one registration with a fill step: this mediator needs the power-up lists as well as
        // a view.
        Windows.Register<NewPowerupMediator, NewPowerupView>(PopupsScoup.NewPowerupPopup, NewPowerup, LevelGallery.Sample(PopupsScoup.NewPowerupPopup), FillPowerUps);
        Windows.Register<Match3LevelEndMediator, Match3LevelEndView>(PopupsScoup.M3LevelEndPopup, LevelEnd, LevelGallery.Sample(PopupsScoup.M3LevelEndPopup));
        Windows.Register<Match3LevelLoseMediator, Match3LevelLoseView>(PopupsScoup.Math3LevelLosePopup, LevelLose, LevelGallery.Sample(PopupsScoup.Math3LevelLosePopup));
        Windows.Register<Math3LevelTaskMediator, Math3LevelTaskView>(PopupsScoup.M3LevelTaskPopup, LevelTasks, LevelGallery.Sample(PopupsScoup.M3LevelTaskPopup));
        Windows.Register<BuyPowerUpMediator, BuyPowerUpView>(PopupsScoup.BuyPowerUpPopup, BuyPowerUp, LevelGallery.Sample(PopupsScoup.BuyPowerUpPopup));
    }

    /// <summary>
    /// The amount is written into the label while the body is built, and the label is not kept in
    /// the view. The view therefore has only the two buttons to work with, and a reward of 5 moves
    /// reads "+5" for as long as this body lives.
    /// </summary>
    private static Node ExtraMoves(Node root, ExtraMovesView view)
    {
        var window = Windows.Frame(root, Terms.Level.EXTRA_MOVES_TITLE, 700, 580);
        var ball = Kit.Ui("MovesBall", window.Body, 170, 170).At(0, 105);
        Kit.Picture(ball, KitSprites.Ball(KitLook.Teal), catchesPointer: false);
        Kit.Text(Kit.Ui("Amount", ball, 140, 100).At(0, 4), null, 80, KitLook.TextLight, KitLook.Teal.Outline,
            plain: "+" + Ornica.Match3.TutorialManager.AdsRewardMoves.ToString(CultureInfo.InvariantCulture));
        Kit.Body(window.Body, Terms.Level.EXTRA_MOVES_BODY, 580, 90).Node.At(0, -35);
        view.continueButton = Kit.Button(window.Body, Terms.Level.CONTINUE);
        view.continueButton.Node.At(0, -185);
        view.continueButton.Node.Name = "ExtraMovesContinue";
        view.closeButton = window.Close;
        return window.Root;
    }

    private static Node NewPowerup(Node root, NewPowerupView view)
    {
        var window = Windows.Frame(root, Terms.Level.BOOSTER_UNLOCKED, 760, 640);
        var halo = Kit.Ui("Halo", window.Body, 220, 220).At(0, 120);
        Kit.Picture(halo, KitSprites.Ball(KitLook.Gold), catchesPointer: false);
        // The first power-up's picture only gives the image something to start with; the view
        // holds the image so that the announced one can take its place.
        view._icon = Kit.Picture(Kit.Ui("Icon", halo, 150, 150), LevelHud.SpriteAt(PowerUps[0].Icon)!, catchesPointer: false);
        view._icon.PreserveAspect = true;
        // A null term with plain text gives the label literal content instead of a localised
        // phrase, here a single blank until the name is known.
        view._titleText = Kit.Text(Kit.Ui("Name", window.Body, 640, 60).At(0, -20), null, KitLook.HeadingSize, KitLook.Heading, plain: " ");
        view._messageText = Kit.Text(Kit.Ui("Message", window.Body, 620, 100).At(0, -95), null, KitLook.BodySize, KitLook.TextOnCream,
            wrap: true, plain: " ");
        view._continueButton = Kit.Button(window.Body, Terms.Level.CONTINUE);
        // The 640 repeats the frame height passed above, giving y = -220. Change both together, or
        // the button drifts from the bottom edge.
        view._continueButton.Node.At(0, -(640 / 2) + 100);
        view._continueButton.Node.Name = "Continue";
        view._closeButton = window.Close;
        return window.Root;
    }

    // The mediator comes onto the popup after its body, so its lists are filled last.
    private static void FillPowerUps(NewPowerupMediator mediator)
    {
        // The four lists are parallel: one index means the same power-up in each, so index 3 is
        // Safe with its icon, title and message. They stay aligned because all come from the same
        // table, in its order and without filtering. A picture that isn't found still takes up its
        // place as a null, so the later ones don't shift.
        mediator._boostersTypes = [.. PowerUps.Select(p => p.Type)];
        mediator._sprites = [.. PowerUps.Select(p => LevelHud.SpriteAt(p.Icon))];
        mediator._titleKeys = [.. PowerUps.Select(p => p.Title)];
        mediator._messagesKeys = [.. PowerUps.Select(p => p.Message)];
    }

    /// <summary>
    /// Shared by the frame and the Play button, so the button keeps its distance from the bottom
    /// edge when the height changes: -(760 / 2) + 130 = -250.
    /// </summary>
    private const float LevelEndHeight = 760;

    /// <summary>
    /// The goal pictures are created without a sprite. The view gets the sprite lookup itself and
    /// two empty images to use it on.
    /// </summary>
    private static Node LevelEnd(Node root, Match3LevelEndView view)
    {
        var window = Windows.Frame(root, Terms.Level.WIN_TITLE, 900, LevelEndHeight);
        view.SpriteOf = LevelHud.SpriteAt;
        var goals = Kit.Inset(window.Body, 560, 160).At(0, 175);
        var goalsRow = Kit.Ui("Row", goals, 540, 140);
        goalsRow.AddComponent<Glimmerdale.Engine.UI.LayoutRow>().Spacing = 110;
        // The view has two separate fields rather than a list, so the count is fixed here. A third
        // pass would fall into the else branch and overwrite the second goal.
        for (var i = 0; i < 2; i++)
        {
            var holder = Kit.Ui("Goal" + i, goalsRow, 130, 130);
            var picture = Kit.Ui("Picture", holder, 120, 120);
            var shown = picture.AddComponent<Image>();
            shown.PreserveAspect = true;
            shown.RaycastTarget = false;
            if (i == 0)
            {
                view._taskOne = shown;
            }
            else
            {
                view._taskTwo = shown;
            }
        }

        // Pairs each caption with the view field that takes its value label, so one loop can build
        // them all. Array order is the order on screen, from the top down, which keeps the total
        // last.
        var rows = new (string Term, Action<Label> Set)[]
        {
            (Terms.Level.END_REWARD, label => view.m_amountRewardsLb = label),
            (Terms.Level.END_MOVES_BONUS, label => view.m_amountMoveBonusLb = label),
            (Terms.Level.END_BONUS_BONUS, label => view.m_bonusBonusLbl = label),
            (Terms.Level.END_TOTAL, label => view.m_totalBonusLbl = label),
        };
        for (var i = 0; i < rows.Length; i++)
        {
            // Steps down 58 per row, a little more than the 56 high labels: 50, -8, -66 and -124.
            var y = 50 - (i * 58);
            Kit.Text(Kit.Ui("Caption" + i, window.Body, 460, 56).At(-140, y), rows[i].Term, KitLook.BodySize, KitLook.TextOnCream,
                align: TextAlign.Left);
            rows[i].Set(Kit.Text(Kit.Ui("Value" + i, window.Body, 200, 56).At(250, y), null, KitLook.BodySize, KitLook.Heading,
                align: TextAlign.Right, plain: "0"));
        }

        view.m_playButton = Kit.Button(window.Body, Terms.Level.CONTINUE);
        // Clear of the frame's bottom edge, with the button's shadow.
        view.m_playButton.Node.At(0, -(LevelEndHeight / 2) + 130);
        view.m_playButton.Node.Name = "Play";
        return window.Root;
    }

    private static Node LevelLose(Node root, Match3LevelLoseView view)
    {
        var window = Windows.Frame(root, Terms.Level.LOSE_TITLE, 900, 720);
        var goals = Kit.Inset(window.Body, 760, 200).At(0, 160);
        Kit.Text(Kit.Ui("GoalsCaption", goals, 600, 44).At(0, 72), Terms.Level.GOALS, KitLook.BodySize, KitLook.Heading);
        var goalRow = Row(goals, 740, -22);
        // The spread runs the lazy Select at once, so each item is built a single time and in
        // index order, Task0 to Task2.
        view.m_taskItems = [.. Enumerable.Range(0, LoseTaskItems).Select(i => MakeTask(goalRow, i))];
        var bonuses = Kit.Ui("Bonuses", window.Body, 760, 150).At(0, -20);
        Kit.Text(Kit.Ui("BonusCaption", bonuses, 600, 44).At(0, 60), Terms.Level.LOSE_BONUSES, KitLook.BodySize, KitLook.Heading);
        var bonusRow = Row(bonuses, 740, -15);
        view.m_bonusItems = [.. Enumerable.Range(0, LoseBonusItems).Select(i => MakeBonus(bonusRow, i))];
        // The button says what its price buys: another go at the level, where it was left.
        var play = Kit.PriceButton(window.Body, "0", LevelHud.SpriteAt(Pictures.Icons.CurrencyGold), KitLook.Green, 480,
            KitLook.SmallButtonHeight, Terms.Level.PLAY_ON);
        play.Node.At(0, -(720 / 2) + 100);
        play.Node.Name = "Play";
        view.m_playButton = play;
        // Found by node path, so this depends on the names PriceButton gives its children. If a
        // part of the path is renamed, the lookup yields null and the field stays empty without an
        // exception here.
        view.m_priteToContinue = play.Node.Find("Face/Price/Amount")?.GetComponent<Label>();
        view.m_closeButton = window.Close;
        return window.Root;
    }

    private static Node LevelTasks(Node root, Math3LevelTaskView view)
    {
        var window = Windows.Frame(root, Terms.Level.TASKS_TITLE, 820, 420);
        view.m_popupContainer = window.Root.RectTransform;
        // Reuses a canvas group already on the frame's root and adds one only if there is none, so
        // the view gets a group either way.
        view.m_containerCanvasGroup = window.Root.GetComponent<CanvasGroup>() ?? window.Root.AddComponent<CanvasGroup>();
        var row = Kit.Inset(window.Body, 700, 200).At(0, -10);
        var taskRow = Row(row, 680, 0);
        view.m_taskItems = [.. Enumerable.Range(0, TaskItems).Select(i => MakeTask(taskRow, i))];
        // The tasks are shown without any button: the frame's close button is hidden and not given
        // to the view.
        window.Close.Node.SetActive(false);
        return window.Root;
    }

    private static Node BuyPowerUp(Node root, BuyPowerUpView view)
    {
        var window = Windows.Frame(root, Terms.Level.BUY_TITLE, 760, 640);
        // The frame's own title doubles as the power-up's name. BUY_TITLE is what it shows until
        // the view writes over it.
        view.m_nameOfPowerUp = window.Title;
        var halo = Kit.Ui("Halo", window.Body, 200, 200).At(0, 130);
        Kit.Picture(halo, KitSprites.Ball(KitLook.Gold), catchesPointer: false);
        view.m_icon = Kit.Picture(Kit.Ui("Icon", halo, 140, 140), LevelHud.SpriteAt(PowerUps[0].Icon)!, catchesPointer: false);
        view.m_icon.PreserveAspect = true;
        view.m_description = Kit.Text(Kit.Ui("Description", window.Body, 620, 110).At(0, -40), null, KitLook.BodySize,
            KitLook.TextOnCream, wrap: true, plain: " ");
        var buy = Kit.PriceButton(window.Body, "0", LevelHud.SpriteAt(Pictures.Icons.CurrencyGold), KitLook.Green, 320);
        buy.Node.At(0, -(640 / 2) + 100);
        buy.Node.Name = "Buy";
        view.m_buyBtn = buy;
        // The first label under the button is taken as the price, inactive ones included. A label
        // placed ahead of it would be bound instead, and with no label at all the field is null.
        view.m_price = buy.Node.GetComponentsInChildren<Label>(true).FirstOrDefault();
        view.m_closeBtn = window.Close;
        return window.Root;
    }

    // Items side by side, the shown ones centred together.
    private static Node Row(Node parent, float width, float y)
    {
        var row = Kit.Ui("Row", parent, width, ItemSize + 50).At(0, y);
        row.AddComponent<Glimmerdale.Engine.UI.LayoutRow>().Spacing = 10;
        return row;
    }

    /// <summary>
    /// The cell is as high as its row, 170, leaving space for the amount under the raised icon.
    /// </summary>
    private static TaskItem MakeTask(Node parent, int index)
    {
        var node = Kit.Ui("Task" + index, parent, ItemGap, ItemSize + 50);
        var item = node.AddComponent<TaskItem>();
        item.m_icon = Kit.Ui("Icon", node, ItemSize * 0.75f, ItemSize * 0.75f).At(0, 20).AddComponent<Image>();
        item.m_icon.PreserveAspect = true;
        item.m_icon.RaycastTarget = false;
        item.m_amount = Kit.Text(Kit.Ui("Amount", node, ItemGap, 50).At(0, -50), null, KitLook.BodySize, KitLook.TextOnCream, plain: " ");
        // Turned on for task amounts only; a bonus's value label keeps the default.
        item.m_amount.Rich = true;
        return item;
    }

    /// <summary>
    /// Unlike a task, a bonus is only 120 high inside the 170 row, with a smaller icon and smaller
    /// text.
    /// </summary>
    private static BonusItem MakeBonus(Node parent, int index)
    {
        var node = Kit.Ui("Bonus" + index, parent, ItemGap, ItemSize);
        var item = node.AddComponent<BonusItem>();
        item.m_icon = Kit.Ui("Icon", node, ItemSize * 0.6f, ItemSize * 0.6f).At(0, 15).AddComponent<Image>();
        item.m_icon.PreserveAspect = true;
        item.m_icon.RaycastTarget = false;
        item.m_valueLb = Kit.Text(Kit.Ui("Value", node, ItemGap, 44).At(0, -40), null, KitLook.SmallTextSize, KitLook.TextOnCream, plain: " ");
        return item;
    }
}
