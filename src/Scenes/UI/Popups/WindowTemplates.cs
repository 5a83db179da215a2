using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.UI.Signals;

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

    public static IReadOnlyList<UiGalleryEntry> GalleryEntries { get; } =
    [
        .. Windows.Select(w => new UiGalleryEntry(w.Name, w.Sample)),
        new(Dialogs.HardDialogPanel.NodeName, static () => [], static bus =>
            bus.Fire(OpenHardDialogSignal.Create("Location1Event_Dialog1", AssistantType.Klod, true, false))),
    ];

    public static void Register()
    {
        foreach (var (name, build, _) in Windows)
        {
            Resources.RegisterTemplate(string.Format(CultureInfo.InvariantCulture, BasePopupFactory.POPUP_LIB_PATH, name), build);
        }

        // The language table names its icons by content path; they are drawings, read once each.
        Ornica.Services.LanguageItemsConfigProvider.LoadIcon = static path =>
            Resources.FindFile(path + ".svg") is { } file ? Engine.Drawing.SvgArt.FromFile(file) : null;
        Dialogs.HardDialogPanel.Register();
        UiGallery.Register();
    }
}
