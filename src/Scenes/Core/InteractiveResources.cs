using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Wiring;
using Glimmerdale.Scenes.UI.Dialogs;
using Glimmerdale.Scenes.Shop;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Scenes.Core;

/// <summary>
/// What the interactive scenes carry beside their own content: the story dialog panel, which the installer finds,
/// and the asset installers they list (the store catalogue and wallet, the shop's scene services).
/// </summary>
public static class InteractiveResources
{
    /// <summary>
    /// Adds the story dialog panel under the scene's canvas, hidden; call before the popup layer, which covers it.
    /// The lobby's event choices and the location events tell their stories on it, and wait for it to finish.
    /// </summary>
    public static void BuildStoryDialog(Node canvas) => HardDialogPanel.Build(canvas);

    public static IReadOnlyList<IInstaller> Listed() =>
    [
        new BaseInteractiveResourcesContext
        {
            m_wallet = new PlayerWalletCasino(),
            m_storeAssets = ShopContent.Catalogue,
        },
        ShopBoot.SceneServices,
    ];
}
