/*
 * Shows the stored notice and sends the answer back over the signal bus. Show copies title,
 * message and type from the network model into the view, so the model has to be filled before the
 * popup is shown. Each of the view's button events ends in Answer, which fires one response signal
 * and then closes the popup.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.UI.Notices;

/// <summary>Shows the notice kept in the network model and reports the player's answer.</summary>
public class GameAdvertismentMediator : APopupMonoMediator<GameAdvertismentView>
{
    [Inject]
    private SysNetworkModel m_sysNetModel = null!;

    public override void Initialize()
    {
        base.Initialize();
        m_view.YesClickedEvent += OnYes;
        m_view.NotClickedEvent += OnNot;
        m_view.OKClickedEvent += OnOk;
    }

    public override void Dispose()
    {
        m_view.YesClickedEvent -= OnYes;
        m_view.NotClickedEvent -= OnNot;
        m_view.OKClickedEvent -= OnOk;
        base.Dispose();
    }

    public override void Show()
    {
        base.Show();
        // Null words become empty text. Dialog asks yes or no; a notice of another type gets OK
        // alone.
        m_view.SetContent(m_sysNetModel.adverticeTitle ?? "", m_sysNetModel.adverticeMessage ?? "", m_sysNetModel.adverticeType == AdverticeType.Dialog);
    }

    private void OnYes() => Answer(AdvertismentResponseType.Yes);

    private void OnNot() => Answer(AdvertismentResponseType.Not);

    private void OnOk() => Answer(AdvertismentResponseType.Ok);

    private void Answer(AdvertismentResponseType type)
    {
        m_signalBus.Fire(AdvertismentResponseSignal.Create(type));
        CloseLastPopup();
    }
}
