using Glimmerdale.Engine;
using Ornica.Models;
using Ornica.Network;
using Ornica.Services;
using Ornica.Services.Data;

namespace Ornica.Network.Systems;

/// <summary>
/// Answers a successful studio login: keeps the validate reply, reads the server's copy of the player model and
/// starts the lives-campaign check for a socially logged-in player.
/// </summary>
public sealed class PlayerAuthorizationSystem : IInitializable, IDisposable
{
    public const float ProgressStep = 0.1f;

    private readonly PlayerModel m_playerModel;
    private readonly PlayerGiveAskLifeModel m_playerGiveAskLifeModel;
    private readonly PlayerCashModel m_playerCashModel;
    private readonly LoginManager m_loginManager;
    private readonly WWWDataWrapper m_wrapper;
    private readonly SysNetworkModel m_netModel;
    private float m_progressValue;

    public PlayerAuthorizationSystem(PlayerModel playerModel, PlayerGiveAskLifeModel playerGiveAskLifeModel, PlayerCashModel playerCashModel,
        LoginManager loginManager, WWWDataWrapper wrapper, SysNetworkModel netModel)
    {
        m_playerModel = playerModel;
        m_playerGiveAskLifeModel = playerGiveAskLifeModel;
        m_playerCashModel = playerCashModel;
        m_loginManager = loginManager;
        m_wrapper = wrapper;
        m_netModel = netModel;
    }

    public event Action<float>? OnLoginProgress;

    /// <summary>The lives campaigns' check, run after a social player's data has loaded; none until campaigns are set up.</summary>
    public Action? CampaignCheckup { get; set; }

    public void Initialize() => m_loginManager.OnLoginResult += LoginResult;

    public void Dispose() => m_loginManager.OnLoginResult -= LoginResult;

    public void LoginFailed() => OnLoginProgress?.Invoke(1);

    public void LoginResult(LoginStatus status, ValidateData? data)
    {
        if (status != LoginStatus.Successed || data is null)
        {
            OnLoginProgress?.Invoke(1);
            return;
        }

        Log.Info("Login Success: " + data);
        m_progressValue += ProgressStep;
        OnLoginProgress?.Invoke(m_progressValue);
        if (m_netModel.deviceValidateData is not null)
        {
            return;
        }

        m_netModel.deviceValidateData = data;
        // The studio's copy is read aside: written over the live model it would undo any progress made since it was
        // stored, without a word. The lobby's connection manager offers it when it differs, and the player chooses.
        m_wrapper.RequestData(new PlayerModel(), OnPlayerData);
    }

    private void OnPlayerData(WrapperMessage result)
    {
        if (result is not (WrapperMessage.DataNullOrEmpty or WrapperMessage.Success))
        {
            OnLoginProgress?.Invoke(1);
            m_netModel.deviceValidateData = null;
            Log.Info("Load Player Data Failed");
            return;
        }

        if (m_playerCashModel.isFacebook)
        {
            CampaignCheckup?.Invoke();
            m_playerModel.isEverFBLogin = true;
        }

        OnLoginProgress?.Invoke(1);
        Log.Info("I wont to dead .... ");
        Log.Info("Load Player Data Success");
        m_playerModel.uuid = m_netModel.deviceValidateData?.profile?["uuid"]?.ToString();
    }

    // Kept for the give-and-ask-lives exchange that follows a social login.
    internal PlayerGiveAskLifeModel GiveAskLifeModel => m_playerGiveAskLifeModel;
}
