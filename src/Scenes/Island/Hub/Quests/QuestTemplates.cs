using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.Island.Hub;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.Island.Hub.Shop;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Island.Hub.Quests;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>
/// The two views of a location's tasks, the shop's tasks page and the HUD's tasks window: a row of task cards (one for
/// each task a location has), the happiness at which the next one opens, and the info view with its accept button.
/// Also the happiness window that explains the HUD's bar.
/// </summary>
public static class QuestTemplates
{
    // Narrow enough for a 4:3 screen, close button included.
    public const float WindowWidth = 1340;
    public const float WindowHeight = 720;

    /// <summary>As many cards as the location with the most tasks has tasks.</summary>
    public static int CardCount => Math.Max(1, IslandWorldAssets.Quests.Locations.Select(location => location.questItems.Count).DefaultIfEmpty(0).Max());

    /// <summary>The shop's tasks page, and the info view that takes its place when a task is pressed.</summary>
    public static (QuestPanelController Panel, Node Info) Panel(Node parent, float width, float height, Button? ok)
    {
        var node = Kit.Ui("Quests", parent, width, height);
        var panel = node.AddComponent<QuestPanelController>();
        panel.m_questItemsDataList = IslandWorldAssets.Quests.Locations;
        panel.m_titlePanel = NextTask(node, width, (height / 2) - 50, out panel.m_needPointsText);
        panel.m_questCardItems = Row(node, width - 20, IslandShopTemplates.CardHeight + 40, -30);
        var info = IslandShopTemplates.InfoView(parent, width - 20, height - 20);
        info.Node.Name = "QuestInfo";
        panel.m_shopItemInfoView = info;
        panel.m_acceptButtonTr = info.m_buyButton!.Node;
        panel.m_okButton = ok;
        panel.m_cancelButton = info.m_cancelButton;
        node.SetActive(false);
        return (panel, info.Node);
    }

    public static QuestsUIController Window(Node parent)
    {
        var (root, window) = IslandShopTemplates.Dimmed(parent, PopupsScoup.IslandQuestsWindow, Terms.HubShop.QUESTS_TITLE, WindowWidth, WindowHeight);
        var quests = Windows.Older<QuestsUIController>(root);
        window.Close.OnClick.AddListener(quests.Hide);
        var body = window.Body.RectTransform!.Size;
        var sheet = Kit.Ui("Sheet", window.Body, body.X, body.Y);
        Kit.Picture(sheet, KitSprites.Inset, catchesPointer: false);
        var list = Kit.Fill("List", sheet);
        quests.m_questListGo = list;
        quests.m_questItemsDataList = IslandWorldAssets.Quests.Locations;
        quests.m_headerGo = NextTask(list, body.X, (body.Y / 2) - 60, out quests.m_countText);
        quests.m_questCardItems = Row(list, body.X - 40, IslandShopTemplates.CardHeight + 40, -30);
        var info = IslandShopTemplates.InfoView(sheet, body.X - 40, body.Y - 30);
        quests.m_shopItemInfoView = info;
        quests.m_acceptButtonTr = info.m_buyButton!.Node;
        quests.m_okButton = window.Close;
        quests.m_cancelButton = info.m_cancelButton;
        quests.m_claimParticles = IslandShopTemplates.Burst(parent);
        return quests;
    }

    // "Next task with [heart] 15": shown while a task of the location is still closed.
    private static Node NextTask(Node parent, float width, float y, out Label? points)
    {
        var row = Kit.Ui("NextTask", parent, width, 70).At(0, y);
        var caption = Kit.Text(Kit.Ui("Caption", row, width * 0.6f, 60).At(-90, 0), Terms.HubShop.NEXT_TASK, KitLook.HeadingSize, KitLook.Heading,
            align: TextAlign.Right);
        _ = caption;
        Kit.Picture(Kit.Ui("Heart", row, 60, 60).At((width * 0.3f) - 50, 0), Resources.Load<Sprite>(Pictures.Icons.CurrencyHappiness)!, catchesPointer: false)
            .PreserveAspect = true;
        points = Kit.Text(Kit.Ui("Points", row, 160, 60).At((width * 0.3f) + 60, 0), null, KitLook.HeadingSize, KitLook.Green.Top, KitLook.Green.Outline,
            align: TextAlign.Left, plain: "0");
        return row;
    }

    // The task cards in one row, scrolled sideways: one card for each task of the location with the most tasks.
    private static List<ShopCard> Row(Node parent, float width, float height, float y)
    {
        var scroll = Kit.ScrollView(parent, width, height, horizontal: true, spacing: 24);
        scroll.Node.At(0, y);
        scroll.Content!.Node.GetComponent<LayoutRow>()!.PaddingStart = 20;
        var cards = new List<ShopCard>();
        for (var i = 0; i < CardCount; i++)
        {
            cards.Add(IslandShopTemplates.Card(scroll.Content.Node, "Task" + i).GetComponent<ShopCard>()!);
        }

        return cards;
    }

    /// <summary>
    /// The happiness window: a dialog of 655 by 718 with the location's name and the two fractions, or of 655 by 262 with
    /// the line that the location is happy. Its ribbon and close button hang from the dialog's top edge, whichever its height.
    /// </summary>
    public static HappinesPopUpUIController Happiness(Node parent)
    {
        var (root, window) = IslandShopTemplates.Dimmed(parent, PopupsScoup.HappinessWindow, Terms.HubShop.HAPPINESS, HappinesPopUpUIController.BIGSIZE,
            HappinesPopUpUIController.BIGSIZE_Y);
        var popup = Windows.Older<HappinesPopUpUIController>(root);
        window.Close.OnClick.AddListener(popup.Hide);
        HangFromTop(window.Title.Node.Parent!);
        HangFromTop(window.Close.Node);
        popup.m_dialogRect = window.Root.RectTransform;
        const float inner = HappinesPopUpUIController.BIGSIZE - 100;
        // The title under the ribbon, hung from the dialog's top edge like the ribbon: the happiness, or that it is complete.
        var title = Kit.Ui("Heading", window.Root, inner, 64);
        popup.m_titleText = Kit.Text(title, Terms.UIMetaTexts.SCHASTE_ORNITARIJA, KitLook.HeadingSize, KitLook.Heading).Node.GetComponent<LocalizedLabel>();
        title.At(0, (HappinesPopUpUIController.BIGSIZE_Y / 2) - 110);
        HangFromTop(title);

        var big = Kit.Ui("Big", window.Root, inner, HappinesPopUpUIController.BIGSIZE_Y - 220).At(0, -60);
        popup.m_bigLayoutGo = big;
        popup.m_locationNameText = Kit.Text(Kit.Ui("Location", big, inner, 60).At(0, 215), Terms.LocName.PARROT_TREE, KitLook.BodySize + 4,
            KitLook.TextOnCream).Node.GetComponent<LocalizedLabel>();
        var art = Kit.Ui("Art", big, 150, 150).At(0, 110);
        Kit.Picture(art, Resources.Load<Sprite>(Pictures.Icons.CurrencyHappiness)!, catchesPointer: false).PreserveAspect = true;
        popup.m_nextLocationText = Fraction(big, Terms.HubShop.NEXT_LOCATION, -10);
        popup.m_happinessText = Fraction(big, Terms.HubShop.HAPPINESS, -100);
        Kit.Text(Kit.Ui("Hint", big, inner, 120).At(0, -210), Terms.HubShop.HAPPINESS_HINT, KitLook.SmallTextSize, KitLook.TextOnCream, bold: false, wrap: true);

        var small = Kit.Ui("Small", window.Root, inner, 90);
        popup.m_smallLayoutGo = small;
        small.At(0, (HappinesPopUpUIController.BIGSIZE_Y / 2) - 190);
        HangFromTop(small);
        for (var i = -1; i <= 1; i++)
        {
            Kit.Picture(Kit.Ui("Heart", small, 76, 76).At(i * 110, 0), Resources.Load<Sprite>(Pictures.Icons.CurrencyHappiness)!, catchesPointer: false)
                .PreserveAspect = true;
        }

        small.SetActive(false);
        return popup;
    }

    private static Label Fraction(Node parent, string term, float y)
    {
        var row = Kit.Ui("Row", parent, 540, 80).At(0, y);
        Kit.Picture(row, KitSprites.Inset, catchesPointer: false);
        Kit.Text(Kit.Ui("Caption", row, 300, 60).At(-100, 0), term, KitLook.BodySize, KitLook.Heading, align: TextAlign.Left);
        return Kit.Text(Kit.Ui("Value", row, 200, 60).At(150, 0), null, KitLook.HeadingSize, KitLook.TextLight, KitLook.Teal.Outline, plain: "0/0");
    }

    // Keeps a node at its distance below the dialog's top edge when the dialog changes height.
    private static void HangFromTop(Node node)
    {
        var rect = node.RectTransform!;
        var fromTop = rect.AnchoredPosition.Y - (HappinesPopUpUIController.BIGSIZE_Y / 2);
        rect.AnchorMin = new Vector2(0.5f, 1);
        rect.AnchorMax = new Vector2(0.5f, 1);
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, fromTop);
    }
}
