using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Scenes.UI.Popups;

/// <summary>Registers the common windows under the paths the popup factory loads, and lists them for the gallery.</summary>
public static class WindowTemplates
{
    public const string BackdropPath = "art/backgrounds/window_dusk";

    private static readonly (string Name, Func<Node> Build, Func<object[]> Sample)[] Windows =
    [
        (PopupsScoup.PrivacyPopup, PrivacyPopupTemplate.Build, static () => []),
        (PopupsScoup.SupportPopup, SupportPopupTemplate.Build, static () => []),
        (PopupsScoup.GameSettingsPopup, SettingsPopupTemplate.Build, static () => []),
        (PopupsScoup.ChooseLanguagePopup, LanguagePopupTemplate.Build, static () => []),
        (PopupsScoup.WarningInfoPopup, NoticeTemplates.Warning, static () => [true]),
        (PopupsScoup.NoConnectionPopup, NoticeTemplates.NoConnection, static () => []),
        (PopupsScoup.UnderConstructionPopup, NoticeTemplates.UnderConstruction, static () => []),
        (PopupsScoup.UpdateRequiredPopup, NoticeTemplates.UpdateRequired, static () => []),
    ];

    public static IReadOnlyList<UiGalleryEntry> GalleryEntries { get; } = [.. Windows.Select(w => new UiGalleryEntry(w.Name, w.Sample))];

    public static void Register()
    {
        foreach (var (name, build, _) in Windows)
        {
            Resources.RegisterTemplate(string.Format(CultureInfo.InvariantCulture, BasePopupFactory.POPUP_LIB_PATH, name), build);
        }

        UiGallery.Register();
    }
}
