/*
 * Works through two queues, one provider at a time, with the provider's events moving the run
 * forward. InitNextProvider drains the set-up queue, then hands over to ActivateNextProvider,
 * which drains the login queue and raises OnLoginResult. The handlers detach from a provider
 * before the next one starts. Status and validate data live in fields between those callbacks, so
 * one run is tracked at a time.
 */
using Glimmerdale.Engine;
using Ornica.Network;
using Ornica.Services.Data;

namespace Ornica.Services;

/// <summary>
/// Runs the studio API's login providers one after the other (first their set-up, then their logins) and reports
/// the outcome each time the queue runs empty.
/// </summary>
public sealed class LoginManager : IInitializable, IDisposable
{
    private CustomProvider? m_customProvider;
    private readonly APIConnectController m_apiConnectCtrl;
    private Queue<AProvider> m_queueOfProvides = new();
    private Queue<AProvider> m_queueOfInitProvides = new();
    private AProvider? m_currentProvider;
    private AProvider? m_currentInitProvider;
    private ValidateData? m_lastValidateData;
    private LoginStatus _runStatus;

    public LoginManager(APIConnectController apiConnectCtrl) => m_apiConnectCtrl = apiConnectCtrl;

    public event Action<LoginStatus, ValidateData?>? OnLoginResult;

    public CustomProvider? CustomProvider => m_customProvider;

    public void Initialize()
    {
        m_queueOfProvides = new Queue<AProvider>();
        m_queueOfInitProvides = new Queue<AProvider>();
        _runStatus = LoginStatus.Nope;
        InitNextProvider();
    }

    public void InitCustomProvider(ProfileDuzData profileData, TypeProviderLogin typeLogin)
    {
        m_queueOfProvides.Clear();
        m_queueOfInitProvides.Clear();
        // The same instance goes into both queues, so it logs in or stores only after its own
        // set-up has succeeded.
        m_customProvider = new CustomProvider(this, profileData, typeLogin);
        m_queueOfProvides.Enqueue(m_customProvider);
        m_queueOfInitProvides.Enqueue(m_customProvider);
        _runStatus = LoginStatus.Nope;
        InitNextProvider();
    }

    public void RetryLogin()
    {
        m_queueOfProvides.Clear();
        m_queueOfInitProvides.Clear();
        Initialize();
    }

    public void Dispose() => StopListening(m_currentProvider);

    public APIConnectController GetConnectController() => m_apiConnectCtrl;

    private void InitNextProvider()
    {
        if (!m_queueOfInitProvides.TryDequeue(out var provider))
        {
            ActivateNextProvider();
            return;
        }

        m_currentInitProvider = provider;
        provider.OnInitSuccess += OnInitSuccess;
        provider.OnInitFailed += OnInitFailed;
        // The handlers are attached first because CustomProvider settles its set-up inside
        // Initialize, so the chain may have moved on before this call returns.
        provider.Initialize();
    }

    private void OnInitSuccess()
    {
        var provider = m_currentInitProvider!;
        Log.Info("LoginManager: Init Provider - " + provider.Name);
        StopInitListening(provider);
        InitNextProvider();
    }

    // A provider that can't be set up stops the chain until it is started again.
    private void OnInitFailed()
    {
        // OnLoginResult is not raised on this path, taken for example by an identity with an empty
        // secret; the provider stays in the login queue until the next start clears it.
        var provider = m_currentInitProvider!;
        StopInitListening(provider);
        Log.Info("LoginManager: Not Init Provider - " + provider.Name);
    }

    private void ActivateNextProvider()
    {
        if (!m_queueOfProvides.TryDequeue(out var provider))
        {
            // Status is copied and reset before the event, so a listener that starts another run
            // finds a fresh one. The validate data is not reset: a failed run can still pass an
            // earlier success's data, so listeners must check the status first.
            var status = _runStatus;
            _runStatus = LoginStatus.Nope;
            OnLoginResult?.Invoke(status, m_lastValidateData);
            return;
        }

        m_currentProvider = provider;
        provider.OnServiceLoginSuccess += OnServiceSuccess;
        provider.OnServiceStoreSuccess += OnServiceSuccess;
        provider.OnServiceLoginFailed += OnServiceFailed;
        provider.OnServiceStoreFailed += OnServiceFailed;
        // STORE and UPDATE both end in Store().
        if (provider.TypeLogin == TypeProviderLogin.LOGIN)
        {
            provider.Login();
            return;
        }

        provider.Store();
    }

    private void OnServiceSuccess(ValidateData data)
    {
        SetValidateData(data);
        _runStatus = LoginStatus.Successed;
        // Detaching must come before ActivateNextProvider, which overwrites m_currentProvider; the
        // other way round, the new provider would lose its handlers.
        StopListening(m_currentProvider);
        ActivateNextProvider();
    }

    private void OnServiceFailed()
    {
        // One success decides the run: Successed then a failure stays Successed, and a failure
        // then a success ends as Successed.
        if (_runStatus != LoginStatus.Successed)
        {
            _runStatus = LoginStatus.Failed;
        }

        StopListening(m_currentProvider);
        ActivateNextProvider();
    }

    private void SetValidateData(ValidateData? data)
    {
        Log.Info("Set Validata Data (isNull " + (data is null) + ")");
        if (data is null)
        {
            return;
        }

        Log.Info("AddProfileUUID: " + data.profile?["uuid"]);
        m_lastValidateData = data;
    }

    private void StopInitListening(AProvider provider)
    {
        provider.OnInitSuccess -= OnInitSuccess;
        provider.OnInitFailed -= OnInitFailed;
    }

    private void StopListening(AProvider? provider)
    {
        if (provider is null)
        {
            return;
        }

        provider.OnServiceLoginSuccess -= OnServiceSuccess;
        provider.OnServiceStoreSuccess -= OnServiceSuccess;
        provider.OnServiceLoginFailed -= OnServiceFailed;
        provider.OnServiceStoreFailed -= OnServiceFailed;
    }
}
