using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Common;
using Glimmerdale.Game.UI.Framework;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.UI.Privacy;

/// <summary>
/// Writes a support mail in the system's mail program. The popup closes itself when the player comes back from it;
/// the mail carries the same user id that the popup shows.
/// </summary>
public class SupportMediator : APopupMonoMediator<SupportView>
{
    [Inject(Optional = true)]
    private IGameServerIdentity? _server = null;

    /// <summary>The hint of the message field, whose term an opener may replace.</summary>
    public LocalizedLabel? _inputFieldPlaceHolderLocalize;

    private string _profileUid = "";
    private bool _waitForApplicationPause;

    public override void Initialize()
    {
        base.Initialize();
        m_view.SendClickedEvent += OnSendClicked;
        m_view.CloseClickedEvent += CloseLastPopup;
    }

    public override void Dispose()
    {
        m_view.SendClickedEvent -= OnSendClicked;
        m_view.CloseClickedEvent -= CloseLastPopup;
        base.Dispose();
    }

    public override void Show()
    {
        base.Show();
        _profileUid = _server?.UserId ?? "";
        m_view.SetUserId(_profileUid);
        if (customParams is { Length: > 0 } && _inputFieldPlaceHolderLocalize is not null && customParams[0]?.ToString() is { } term)
        {
            _inputFieldPlaceHolderLocalize.Term = term;
        }
    }

    public override void OnAppPause(bool paused)
    {
        if (paused || !_waitForApplicationPause)
        {
            return;
        }

        _waitForApplicationPause = false;
        CloseLastPopup();
    }

    public void OnSendClicked(string text)
    {
        // A mail that the system refused never takes the player away, so there is no return to close the popup on.
        var opened = UrlOpener.Open(SupportMail.Link(SupportMail.Address, _profileUid, text));
        m_signalBus.Fire(new SendSupportSignal());
        _waitForApplicationPause = opened;
        if (!opened)
        {
            m_view.SayCannotSend();
        }
    }
}
