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
    public const string TermsTitle = Terms.Windows.TERMS;
    public const string TermsText = Terms.Privacy.TERMS_TEXT;
    public const string PolicyTitle = Terms.Windows.PRIVACY_POLICY;
    public const string PolicyText = Terms.Privacy.POLICY_TEXT;

    [Inject]
    private PlayerModel _playerModel = null!;

    public override void Initialize()
    {
        base.Initialize();
        BlockClosed = true;
        m_view.OnAcceptClicked += OnAccept;
        m_view.OnTermsClicked += OnTerms;
        m_view.OnPrivacyClicked += OnPrivacy;
        m_view.OnBackClicked += m_view.ShowQuestion;
    }

    public override void Dispose()
    {
        m_view.OnAcceptClicked -= OnAccept;
        m_view.OnTermsClicked -= OnTerms;
        m_view.OnPrivacyClicked -= OnPrivacy;
        m_view.OnBackClicked -= m_view.ShowQuestion;
        base.Dispose();
    }

    private void OnAccept()
    {
        _playerModel.PrivacyAccepted = true;
        _playerModel.IsIntroSeen = true;
        _playerModel.VideoIdx = 1;
        _playerModel.Save(null, true);
        m_signalBus.Fire(new IntroSeenSignal());
        // The stack refuses to close a blocked popup, so the block is lifted only for this close.
        BlockClosed = false;
        CloseLastPopup();
        BlockClosed = true;
    }

    // The game's own pages, read in this window: a new player may have no browser at hand, and needs none.
    private void OnTerms() => m_view.ShowPage(TermsTitle, TermsText);

    private void OnPrivacy() => m_view.ShowPage(PolicyTitle, PolicyText);
}
