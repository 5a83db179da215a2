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

    public static Engine.Node Build()
    {
        var window = Kit.Window("Windows/PRIVACY_TITLE", Width, Height);
        window.Close.Node.SetActive(false);
        var (_, view) = PopupTemplate.Make<PrivacyPopupMediator, PrivacyPopupView>(window, PopupsScoup.PrivacyPopup);
        Kit.Body(window.Body, "Windows/PRIVACY_TEXT", Width - 200, 230).Node.At(0, 150);

        var links = Kit.Ui("Links", window.Body, Width - 160, KitLook.SmallButtonHeight).At(0, -20);
        links.AddComponent<Engine.UI.LayoutRow>().Spacing = KitLook.Padding;
        view.termsButton = Kit.Button(links, "Windows/TERMS", KitLook.Blue, LinkWidth, KitLook.SmallButtonHeight);
        view.termsButton.Node.Name = "Terms";
        view.privacyButton = Kit.Button(links, "Windows/PRIVACY_POLICY", KitLook.Blue, LinkWidth, KitLook.SmallButtonHeight);
        view.privacyButton.Node.Name = "Privacy";

        // Between the links and Accept: what became of the page the player asked for.
        view.linkNote = Kit.Text(Kit.Ui("LinkNote", window.Body, Width - 160, 76).At(0, -108), null, KitLook.SmallTextSize,
            KitLook.TextOnCream, bold: false, wrap: true, plain: "");
        view.linkNote.Node.SetActive(false);

        view.acceptButton = Kit.Button(window.Body, "Windows/ACCEPT", width: 420);
        view.acceptButton.Node.Name = "Accept";
        view.acceptButton.Node.At(0, -window.Body.RectTransform!.Size.Y / 2 + KitLook.ButtonHeight / 2);
        return window.Root;
    }
}
