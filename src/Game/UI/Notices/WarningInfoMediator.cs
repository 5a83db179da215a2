using System.Collections;
using GameCore.Networking;
using Glimmerdale.Engine;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.UI.Notices;

/// <summary>
/// A warning that closes on accept, or first waits for the game server to answer when the opener asks for a reconnect.
/// Opened with no parameters it is the plain no-connection notice.
/// </summary>
public class WarningInfoMediator : APopupMonoMediator<WarningInfoView>
{
    // The same configured check the connection manager uses: the local server by default, a setting otherwise.
    public static string CheckConnectionAddress => GameCore.Networking.OnlineSettings.PingAddress;
    public const string ConnectionConfirmedResponse = "ok";
    public const string DefaultButtonTerm = Terms.Buttons.OK;
    public const int Attempts = 3;
    public const float RetryPause = 1f;

    private static readonly HttpClient Http = NetworkGate.NewClient(TimeSpan.FromSeconds(5));

    private bool _doReconnect;
    private Action? _onConnected;

    /// <summary>Asks the server whether it is reachable; replaceable so that the check can run without a network.</summary>
    public Func<Task<string?>> Ping { get; set; } = DefaultPing;

    public override void Initialize()
    {
        base.Initialize();
        m_view.AcceptClickedEvent += OnAccept;
        m_view.OnCloseButtonClicked += CloseLastPopup;
    }

    public override void Dispose()
    {
        m_view.AcceptClickedEvent -= OnAccept;
        m_view.OnCloseButtonClicked -= CloseLastPopup;
        base.Dispose();
    }

    public override void Show()
    {
        var parameters = customParams ?? [];
        if (parameters.Length > 0 && parameters[0] is bool reconnect)
        {
            _doReconnect = reconnect;
        }

        if (m_view.m_acceptBtnText is not null)
        {
            m_view.m_acceptBtnText.Term = parameters.Length > 1 && parameters[1] is string term ? term : DefaultButtonTerm;
        }

        if (parameters.Length > 2 && parameters[2] is Action connected)
        {
            _onConnected = connected;
        }

        base.Show();
    }

    private void OnAccept()
    {
        if (!_doReconnect)
        {
            CloseLastPopup();
            return;
        }

        StartRoutine(CheckConnection());
    }

    private IEnumerator CheckConnection()
    {
        m_view.SetButtonInteractable(false);
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var reply = Ping();
            yield return reply;
            if (reply.IsCompletedSuccessfully && !string.IsNullOrEmpty(reply.Result) && reply.Result == ConnectionConfirmedResponse)
            {
                m_view.SetButtonInteractable(true);
                CloseLastPopup();
                _onConnected?.Invoke();
                yield break;
            }
        }

        yield return Wait.Seconds(RetryPause);
        m_view.SetButtonInteractable(true);
    }

    private static async Task<string?> DefaultPing()
    {
        try
        {
            return (await Http.GetStringAsync(CheckConnectionAddress).ConfigureAwait(false)).Trim();
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return null;
        }
    }
}
