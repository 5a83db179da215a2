/*
 * Links the chips window to the popup system. The view turns its three buttons into two events;
 * the mediator subscribes to them in Initialize, answers by closing the window, with a request for
 * the store on the signal bus when that was chosen, and unsubscribes in Dispose.
 */
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Shop.Offers;

/// <summary>Tells the player that chips are short and offers the store.</summary>
public sealed class GetChipsMediator : APopupMonoMediator<GetChipsView>
{
    public override void Initialize()
    {
        base.Initialize();
        m_view.OnStoreClicked += OnStoreClicked;
        m_view.OnCloseClicked += OnCloseClicked;
    }

    public override void Dispose()
    {
        base.Dispose();
        m_view.OnStoreClicked -= OnStoreClicked;
        m_view.OnCloseClicked -= OnCloseClicked;
    }

    public void OnStoreClicked()
    {
        // Closing comes first because CloseLastPopup names no window: with the store already open,
        // the store could be the one it closes.
        CloseLastPopup();
        m_signalBus.Fire(OpenPopupSignal.Create(PopupsScoup.InAppStorePopup, null, null));
    }

    private void OnCloseClicked() => CloseLastPopup();
}

/// <summary>The get-chips window: OK, close, and a way to the store.</summary>
public sealed class GetChipsView : ABasePopupView
{
    public Button okButton = null!;
    public Button storeButton = null!;
    public Button closeButton = null!;

    public event Action? OnStoreClicked;

    public event Action? OnCloseClicked;

    public override void Initialize()
    {
        base.Initialize();
        // OK and close raise the same event, so the mediator cannot tell them apart.
        okButton.OnClick.AddListener(() => OnCloseClicked?.Invoke());
        closeButton.OnClick.AddListener(() => OnCloseClicked?.Invoke());
        storeButton.OnClick.AddListener(() => OnStoreClicked?.Invoke());
    }

    public override void Dispose()
    {
        base.Dispose();
        okButton.OnClick.RemoveAllListeners();
        closeButton.OnClick.RemoveAllListeners();
        storeButton.OnClick.RemoveAllListeners();
    }
}
