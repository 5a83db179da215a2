using Glimmerdale.Game.UI.Framework;

namespace Ornica.UI.Popups;

/// <summary>The power-up offer's mediator: both buttons close it; the purchase itself is the opener's to make.</summary>
public sealed class BuyPowerUpMediator : APopupMonoMediator<BuyPowerUpView>
{
    public override void Initialize()
    {
        base.Initialize();
        m_view.CloseClickedEvent += OnCloseClicked;
        m_view.BuyClickedEvent += OnBuyClicked;
    }

    public override void Dispose()
    {
        m_view.CloseClickedEvent -= OnCloseClicked;
        m_view.BuyClickedEvent -= OnBuyClicked;
        base.Dispose();
    }

    public void OnCloseClicked() => CloseLastPopup();

    public void OnBuyClicked() => CloseLastPopup();
}
