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
        view.termsButton = Kit.Button(links, Terms.Windows.TERMS, KitLook.Secondary, LinkWidth, KitLook.SmallButtonHeight);
        view.termsButton.Node.Name = "Terms";
        view.privacyButton = Kit.Button(links, Terms.Windows.PRIVACY_POLICY, KitLook.Secondary, LinkWidth, KitLook.SmallButtonHeight);
        view.privacyButton.Node.Name = "Privacy";
        view.acceptButton = Kit.Button(question, Terms.Windows.ACCEPT, width: 420);
        view.acceptButton.Node.Name = "Accept";
        view.acceptButton.Node.At(0, -bodySize.Y / 2 + KitLook.ButtonHeight / 2);

        // A page of the game's own terms or policy, read in place of the question, with Back under it.
        var page = Kit.Fill("Page", window.Body);
        view.page = page;
        var textHeight = bodySize.Y - KitLook.SmallButtonHeight - KitLook.Padding;
        // A long page in a wordy language scrolls at the look's small size rather than shrink or run under the title.
        var scroll = Kit.ScrollView(page, Width - 160, textHeight, horizontal: false, spacing: 0);
        scroll.Node.At(0, (bodySize.Y - textHeight) / 2);
        var text = Kit.Text(Kit.Ui("PageText", scroll.Content!.Node, Width - 180, textHeight), null,
            KitLook.SmallTextSize, KitLook.TextOnCream, bold: false, align: Engine.Text.TextAlign.TopLeft, wrap: true, plain: "");
        text.ShrinkToFit = false;
        text.Node.AddComponent<PageLength>().Scroll = scroll;
        view.pageText = text.Node.AddComponent<Engine.UI.LocalizedLabel>();
        view.backButton = Kit.Button(page, Terms.Privacy.BACK, KitLook.Secondary, 320, KitLook.SmallButtonHeight);
        view.backButton.Node.Name = "Back";
        view.backButton.Node.At(0, -bodySize.Y / 2 + KitLook.SmallButtonHeight / 2);
        page.SetActive(false);
        return window.Root;
    }

    /// <summary>Makes a page's text as tall as its words, so that its scroll reaches the end, and shows each new page from its top.</summary>
    private sealed class PageLength : Component
    {
        private const float Unbounded = 100_000;
        private const float Margin = 20;

        public Engine.UI.ScrollView? Scroll;
        private string? _laidOut;

        public override void OnLateUpdate()
        {
            var label = Node.GetComponent<Engine.Text.Label>();
            if (label is null || label.Text == _laidOut)
            {
                return;
            }

            _laidOut = label.Text;
            var rect = Node.RectTransform!;
            rect.SizeDelta = new System.Numerics.Vector2(rect.SizeDelta.X, Unbounded);
            var height = label.Measured.Y + Margin;
            var least = Scroll?.Node.RectTransform?.Size.Y ?? 0;
            rect.SizeDelta = new System.Numerics.Vector2(rect.SizeDelta.X, Math.Max(height, least));
            if (Scroll?.Content is { } content)
            {
                content.AnchoredPosition = System.Numerics.Vector2.Zero;
            }
        }
    }
}
