using Glimmerdale.Engine;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Game.UI.Privacy;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.UI.Popups;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>The privacy window a new player sees after the intro: no close, only accept and the two pages.</summary>
public static class PrivacyPopupTemplate
{
    private const float Width = 1100;
    private const float Height = 700;
    // Two links side by side, wide enough for the longer Russian captions at the small button's text size.
    private const float LinkWidth = 440;
    private const float PageMinTextSize = 22;

    public static Node Build(Node root, PrivacyPopupView view)
    {
        var window = Windows.Frame(root, Terms.Windows.PRIVACY_TITLE, Width, Height);
        window.Close.Node.SetActive(false);
        view.title = window.Title.Node.GetComponent<Engine.UI.LocalizedLabel>();
        var bodySize = window.Body.RectTransform!.Size;

        var question = Kit.Fill("Question", window.Body);
        view.question = question;
        Kit.Body(question, Terms.Windows.PRIVACY_TEXT, Width - 200, 230).Node.At(0, 150);
        var links = Kit.Ui("Links", question, Width - 160, KitLook.SmallButtonHeight).At(0, -20);
        links.AddComponent<Engine.UI.LayoutRow>().Spacing = KitLook.Padding;
        view.termsButton = Kit.Button(links, Terms.Windows.TERMS, KitLook.Blue, LinkWidth, KitLook.SmallButtonHeight);
        view.termsButton.Node.Name = "Terms";
        view.privacyButton = Kit.Button(links, Terms.Windows.PRIVACY_POLICY, KitLook.Blue, LinkWidth, KitLook.SmallButtonHeight);
        view.privacyButton.Node.Name = "Privacy";
        view.acceptButton = Kit.Button(question, Terms.Windows.ACCEPT, width: 420);
        view.acceptButton.Node.Name = "Accept";
        view.acceptButton.Node.At(0, -bodySize.Y / 2 + KitLook.ButtonHeight / 2);

        // A page of the game's own terms or policy, read in place of the question, with Back under it.
        var page = Kit.Fill("Page", window.Body);
        view.page = page;
        var textHeight = bodySize.Y - KitLook.SmallButtonHeight - KitLook.Padding;
        var text = Kit.Text(Kit.Ui("PageText", page, Width - 160, textHeight).At(0, (bodySize.Y - textHeight) / 2), null,
            KitLook.SmallTextSize, KitLook.TextOnCream, bold: false, align: Engine.Text.TextAlign.Left, wrap: true, plain: "");
        // A long page in a wordy language shrinks a little rather than run under the title.
        text.MinFontSize = PageMinTextSize;
        view.pageText = text.Node.AddComponent<Engine.UI.LocalizedLabel>();
        view.backButton = Kit.Button(page, Terms.Privacy.BACK, KitLook.Blue, 320, KitLook.SmallButtonHeight);
        view.backButton.Node.Name = "Back";
        view.backButton.Node.At(0, -bodySize.Y / 2 + KitLook.SmallButtonHeight / 2);
        page.SetActive(false);
        return window.Root;
    }
}
