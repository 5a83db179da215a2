using Glimmerdale.Game.Core.Wiring;
using Glimmerdale.Scenes.Shop;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Scenes.Core;

/// <summary>The asset installers that every interactive scene lists: the store catalogue and wallet, and the shop's scene services.</summary>
public static class InteractiveResources
{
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
