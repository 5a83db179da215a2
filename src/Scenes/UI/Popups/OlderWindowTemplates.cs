/*
 * Builds the node trees of four older windows and wires them to their controllers. Each method
 * asks Windows.Frame for the titled frame, gets its controller on the frame's root from
 * Windows.Older, fills the body, and hands the parts that change later to the controller's fields.
 * Buttons call controller methods directly, so the templates decide only layout and wiring, while
 * behaviour stays in the controllers. Positions are offsets from the middle of the parent, with
 * negative Y towards the foot.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Game.UI.Language;
using Glimmerdale.Game.UI.Privacy;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.UI.Popups;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>The older windows of this kit: the message window, the language list, the agreement and the help window.</summary>
public static class OlderWindowTemplates
{
    private const float MessageWidth = 960;
    private const float MessageHeight = 640;
    private const float RewardSize = 130;
    private const float LanguageWidth = 820;
    private const float EntryHeight = 110;
    private const float FlagSize = 84;
    private const float MarkSize = 60;
    private const float LicenseWidth = 1100;
    private const float LicenseHeight = 760;
    private const float HelpWidth = 900;
    private const float HelpHeight = 560;

    /// <summary>
    /// The text fields and the two reward nodes are handed over without content, so the window
    /// needs its message data before it is worth showing; the gallery calls InitView before Show
    /// for that.
    /// </summary>
    public static MessageUIController Message(Node parent)
    {
        var window = Windows.Frame(parent, Terms.Windows.MESSAGE_TITLE, MessageWidth, MessageHeight, olderName: PopupsScoup.MessageWindow);
        var controller = Windows.Older<MessageUIController>(window.Root);
        window.Close.OnClick.AddListener(controller.Hide);

        // Neither a term nor plain text is given, so the words have to arrive through the
        // controller's field. The signature below works the same way.
        controller.m_messageText = Kit.Text(Kit.Ui("Message", window.Body, MessageWidth - 200, 170).At(0, 150), null, KitLook.BodySize,
            KitLook.TextOnCream, bold: false, wrap: true);
        controller.m_signText = Kit.Text(Kit.Ui("Sign", window.Body, MessageWidth - 240, 50).At(0, 40), null, KitLook.BodySize,
            KitLook.Heading, bold: true, align: Engine.Text.TextAlign.Right);

        // Both rewards take the same spot and start inactive, so they would overlap if both were
        // switched on.
        controller.m_lifeReward = Reward(window.Body, "LifeReward", Pictures.Icons.LivesHeart);
        controller.m_coinReward = Reward(window.Body, "CoinReward", Pictures.Icons.CurrencyCoins);

        var action = Kit.Button(window.Body, Terms.Windows.MESSAGE_CLAIM, width: 380);
        action.Node.Name = "Claim";
        // Half the body's height down and half a button back up rests the button's lower edge on
        // the foot of the body.
        action.Node.At(0, -window.Body.RectTransform!.Size.Y / 2 + KitLook.ButtonHeight / 2);
        action.OnClick.AddListener(controller.OnActionButtonClicked);
        return controller;
    }

    /// <summary>
    /// Makes one clickable row per entry, in the order given, and passes the row items to the panel
    /// as its list.
    /// </summary>
    public static LanguagePanelUIController LanguagePanel(Node parent, IReadOnlyList<(Languages Language, string Code, string Name)> entries)
    {
        // Two entries give 480 plus twice the padding. The 260 is the part that does not depend on
        // the count, and the list below gets 200 less than this height.
        var height = 260 + (entries.Count * (EntryHeight + KitLook.Padding));
        var window = Windows.Frame(parent, Terms.Windows.LANGUAGE_TITLE, LanguageWidth, height, olderName: PopupsScoup.LanguagePanel);
        var list = Kit.Ui("Entries", window.Body, LanguageWidth - 160, height - 200);
        list.AddComponent<LayoutColumn>().Spacing = KitLook.Padding;
        var items = new List<LanguageUIItem>();
        foreach (var (language, code, name) in entries)
        {
            var entry = Kit.Inset(list, LanguageWidth - 180, EntryHeight);
            entry.Name = "Language_" + code;
            var item = entry.AddComponent<LanguageUIItem>();
            item.Language = language;
            // A language without a flag picture still gets its row, only without the flag.
            if (Resources.Load<Sprite>("art/icons/language_" + code) is { } flag)
            {
                // The row is 640 wide, so the flag's centre lies at -250 and the mark's at 250.
                // The name between them spans -180 to 180 and touches neither.
                Kit.Picture(Kit.Ui("Flag", entry, FlagSize, FlagSize).At(-(LanguageWidth - 180) / 2 + 70, 0), flag, catchesPointer: false);
            }

            // The name is passed as plain text and not as a term, so it reads the same whatever
            // language the game is in.
            Kit.Text(Kit.Ui("Name", entry, LanguageWidth - 460, EntryHeight).At(0, 0), null, KitLook.HeadingSize, KitLook.TextOnCream, plain: name);
            var mark = Kit.Ui("Mark", entry, MarkSize, MarkSize).At(((LanguageWidth - 180) / 2) - 70, 0);
            Kit.Picture(mark, Resources.Load<Sprite>(Pictures.Icons.Check)!, catchesPointer: false);
            // The item holds the mark's node, so it can show or hide the check without searching
            // the row for it.
            item.m_tipGo = mark;
            // The button sits on the row itself, and the pictures do not catch the pointer, so a
            // click on the flag or the mark still reaches it.
            entry.AddComponent<Button>().OnClick.AddListener(item.OnLanguageClicked);
            items.Add(item);
        }

        var panel = Windows.Older<LanguagePanelUIController>(window.Root);
        panel.m_languagesList = items;
        window.Close.OnClick.AddListener(panel.Hide);
        return panel;
    }

    public static LicenseMenuUIController License(Node parent)
    {
        var window = Windows.Frame(parent, Terms.Windows.LICENSE_TITLE, LicenseWidth, LicenseHeight, olderName: PopupsScoup.LicenseWindow);
        // With the frame's close button switched off, Accept is the only control wired here that
        // hides the window.
        window.Close.Node.SetActive(false);
        var controller = Windows.Older<LicenseMenuUIController>(window.Root);
        Kit.Body(window.Body, Terms.Windows.LICENSE_TEXT, LicenseWidth - 200, 230).Node.At(0, 170);

        // The row is 940 wide and the two links take 880, which leaves 60 for the spacing between
        // them.
        var links = Kit.Ui("Links", window.Body, LicenseWidth - 160, KitLook.SmallButtonHeight).At(0, -40);
        links.AddComponent<LayoutRow>().Spacing = KitLook.Padding;
        var policy = Kit.Button(links, Terms.Windows.PRIVACY_POLICY, KitLook.Secondary, 440, KitLook.SmallButtonHeight);
        policy.Node.Name = "Policy";
        policy.OnClick.AddListener(controller.OpenPolicyUrl);
        var terms = Kit.Button(links, Terms.Windows.TERMS, KitLook.Secondary, 440, KitLook.SmallButtonHeight);
        terms.Node.Name = "Terms";
        terms.OnClick.AddListener(controller.OpenTermsOfUserUrl);

        // The island takes the end of the hide as the player's acceptance.
        var accept = Kit.Button(window.Body, Terms.Windows.ACCEPT, width: 420);
        accept.Node.Name = "Accept";
        accept.Node.At(0, -window.Body.RectTransform!.Size.Y / 2 + KitLook.ButtonHeight / 2);
        accept.OnClick.AddListener(controller.Hide);
        return controller;
    }

    public static HelpPopupUIController Help(Node parent)
    {
        var window = Windows.Frame(parent, Terms.Windows.HELP_TITLE, HelpWidth, HelpHeight, olderName: PopupsScoup.HelpWindow);
        var controller = Windows.Older<HelpPopupUIController>(window.Root);
        window.Close.OnClick.AddListener(controller.Hide);
        Kit.Body(window.Body, Terms.Windows.HELP_TEXT, HelpWidth - 200, 170).Node.At(0, 110);
        var box = Kit.Inset(window.Body, HelpWidth - 220, 100).At(0, -90);
        // Starts without text; the id shown in the box is set later through this field.
        controller.m_uidText = Kit.Text(Kit.Ui("Uid", box, HelpWidth - 260, 90), null, KitLook.BodySize, KitLook.TextOnCream);
        return controller;
    }

    /// <summary>
    /// Returns the reward switched off and with an empty count, so whoever turns it on also has to
    /// fill in the badge.
    /// </summary>
    private static Node Reward(Node parent, string name, string icon)
    {
        // Between the signature and the button, with the count on a badge at the icon's lower right.
        var node = Kit.Ui(name, parent, RewardSize, RewardSize).At(0, -45);
        Kit.Picture(node, Resources.Load<Sprite>(icon)!, catchesPointer: false);
        // The returned part sits inside the badge, so its parent is moved to take the whole badge
        // along: about 55 right and 39 down from the icon's middle.
        Kit.Badge(node, "", 64).Node.Parent!.At(RewardSize * 0.42f, -RewardSize * 0.3f);
        node.SetActive(false);
        return node;
    }
}
