using Glimmerdale.Engine;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;

namespace Glimmerdale.Game.UI.Privacy;

/// <summary>
/// Asks a new player to accept the privacy terms. The first tutorial waits for the acceptance, so the popup can only be
/// closed by accepting: a click on the dim layer leaves it open.
/// </summary>
public class PrivacyPopupMediator : APopupMonoMediator<PrivacyPopupView>
{
    public const string TermsUrl = "https://example.com/glimmerdale/terms";
    public const string PrivacyUrl = "https://example.com/glimmerdale/privacy";
    public const string OpeningTerm = "Privacy/LINK_OPENING";
    public const string FailedTerm = "Privacy/LINK_FAILED";

    [Inject]
    private PlayerModel _playerModel = null!;

    [Inject]
    private SignalBus _signal = null!;

    public override void Initialize()
    {
        base.Initialize();
        BlockClosed = true;
        m_view.OnAcceptClicked += OnAccept;
        m_view.OnTermsClicked += OnTerms;
        m_view.OnPrivacyClicked += OnPrivacy;
    }

    public override void Dispose()
    {
        m_view.OnAcceptClicked -= OnAccept;
        m_view.OnTermsClicked -= OnTerms;
        m_view.OnPrivacyClicked -= OnPrivacy;
        base.Dispose();
    }

    private void OnAccept()
    {
        _playerModel.PrivacyAccepted = true;
        _playerModel.IsIntroSeen = true;
        _playerModel.VideoIdx = 1;
        _playerModel.Save(null, true);
        _signal.Fire(new IntroSeenSignal());
        // The stack refuses to close a blocked popup, so the block is lifted only for this close.
        BlockClosed = false;
        CloseLastPopup();
        BlockClosed = true;
    }

    private void OnTerms() => OpenPage(TermsUrl);

    private void OnPrivacy() => OpenPage(PrivacyUrl);

    // A browser may open behind the window or not at all: the note says what happened and where the page is.
    private void OpenPage(string address)
    {
        var term = UrlOpener.Open(address) ? OpeningTerm : FailedTerm;
        m_view.ShowLinkNote(Localization.Get(term).Replace("{0}", address, StringComparison.Ordinal));
    }
}
