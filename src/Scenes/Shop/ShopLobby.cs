using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Shop.Offers;
using Glimmerdale.Game.UI.Framework;
using Ornica.UI.Signals;

namespace Glimmerdale.Scenes.Shop;

/// <summary>
/// The shop's part of the lobby's top panel: the plus buttons lead to the store and the money window, and the timed
/// offers open by their rules (the lobby shows their buttons).
/// </summary>
public static class ShopLobby
{
    public static void Build(Node topPanel, Button? moneyPlus, Button? goldPlus)
    {
        goldPlus?.OnClick.AddListener(() => Fire(PopupsScoup.InAppStorePopup));
        moneyPlus?.OnClick.AddListener(() => Fire(PopupsScoup.GetMoneyPopup));
        topPanel.AddComponent<OfferOpener>();
    }

    private static void Fire(string popup) => SceneManager.ActiveScene.Container?.Bus.Fire(OpenPopupSignal.Create(popup, null, null));
}
