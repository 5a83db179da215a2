using Ornica.Services.Data;

namespace Ornica.Services;

/// <summary>A provider for any identity handed to the login manager: usable once it has an id and a secret.</summary>
public sealed class CustomProvider : AProvider
{
    public const int MILI_SECOND_TIME_OUT = 5000;

    public CustomProvider(LoginManager loginManager, ProfileDuzData profileData, TypeProviderLogin typeLogin)
        : base(loginManager, profileData, typeLogin)
    {
    }

    public string? userId => m_profileRequest?.auth_id;

    public string? userToken => m_profileRequest?.auth_secret;

    public string? appId => m_profileRequest?.auth_app;

    public string? providerKey => m_profileRequest?.auth_provider;

    public override void Initialize()
    {
        if (string.IsNullOrEmpty(userId) || string.IsNullOrEmpty(userToken))
        {
            SendInitFailed();
            return;
        }

        SendInitSucess();
    }
}
