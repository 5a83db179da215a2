using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Common;
using Glimmerdale.Game.Core.Wiring;
using Glimmerdale.Scenes.Shop;
using Glimmerdale.Scenes.UI.Dialogs;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Scenes.Core;

/// <summary>
/// What the interactive scenes carry beside their own content: the dialog panels, which the installer finds,
/// and the asset installers they list (the store catalogue and wallet, the shop's scene services).
/// </summary>
public static class InteractiveResources
{
    private const int StorySortingOrder = PopupLayer.SortingOrder + 50;

    /// <summary>
    /// Adds the story dialog and the small message panels under the scene's canvas, hidden; call after the popup
    /// layer, so that a story can be told over an open window. The events tell their stories on the first and wait
    /// for it to finish; the lobby's walkthroughs speak through the second.
    /// </summary>
    public static void BuildDialogs(Node canvas, Container container)
    {
        // The popup layer draws by its own sorting order, so the story panel needs one above it to be told over an
        // open window (a choice's closing lines), and below the lessons' overlay.
        var story = HardDialogPanel.Build(canvas).Node.AddComponent<Engine.Drawing.Canvas>();
        story.OverrideSorting = true;
        story.SortingOrder = StorySortingOrder;
        SmallMessagePanel.Build(canvas);
        if (container.TryResolve<SpritesLibrary>() is { } library)
        {
            DialogPortraits.AddTo(library);
        }
    }

    public static IReadOnlyList<IInstaller> Listed() =>
    [
        new BaseInteractiveResourcesContext
        {
            m_wallet = PlayerWalletCasino.Asset,
            m_storeAssets = ShopContent.Catalogue,
        },
        ShopBoot.SceneServices,
    ];
}
