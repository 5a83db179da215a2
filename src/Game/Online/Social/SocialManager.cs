using GameCore.Networking;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Models;
using Ornica.Models.Data;
using Ornica.Services.Data;

namespace Ornica.Services;

/// <summary>
/// Turns a social login, its picture and its friends into the cached social data and into an identity for the studio
/// login. The game makes none; it is kept for the sign-in that would attach the social account to the profile.
/// </summary>
public class SocialManager
{
    public const string SocialProvider = "fb";

    private string? m_id;
    private string? m_token;
    private string? m_name;
    private UserFacebookData[] m_friendsList = [];
    private Sprite? m_avatar;
    private int m_nextFriendIndex;
    private readonly PlayerCashModel m_playerCashModel;

    public SocialManager(PlayerCashModel playerCashModel) => m_playerCashModel = playerCashModel;

    public event Action<ProfileDuzData, TypeProviderLogin>? OnSignInComplete;

    public event Action? OnLogout;

    public Sprite? Avatar => m_avatar;

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public void InitController() => m_avatar = null;

    public void FBLoginResult(string? id, string? token, string? name)
    {
        if (string.IsNullOrEmpty(id) || string.IsNullOrEmpty(token) || string.IsNullOrEmpty(name))
        {
            LoginSuccess();
            return;
        }

        (m_id, m_token, m_name) = (id, token, name);
    }

    public void PlayerAvatarResult(Sprite sprite)
    {
        m_avatar = sprite;
        CreateCashData();
        LoginSuccess();
    }

    /// <summary>Friends from the network's list of maps: each one's first name and id.</summary>
    public void PlayerFriendsResult(List<Dictionary<string, string>> friendsList)
    {
        m_friendsList = [.. friendsList.Select(friend => new UserFacebookData(
            friend.GetValueOrDefault("name")?.Split(' ')[0], friend.GetValueOrDefault("id")))];
        CreateCashData();
    }

    public void OnFriendAvatar(SkiaSharp.SKImage picture)
    {
        if (m_nextFriendIndex < m_friendsList.Length)
        {
            m_friendsList[m_nextFriendIndex].SetAvatar(picture);
        }

        NextFriend();
    }

    public void NextFriend()
    {
        m_nextFriendIndex++;
        if (m_nextFriendIndex < m_friendsList.Length)
        {
            GetFriendAvatar();
            return;
        }

        LoginSuccess();
    }

    public void FBLogoutResult() => OnLogout?.Invoke();

    /// <summary>Hands the identity to the studio login; the token goes there only, never to a log.</summary>
    public void LoginSuccess()
    {
        if (OnSignInComplete is not null)
        {
            OnSignInComplete(new ProfileDuzData
            {
                auth_id = m_id,
                auth_secret = m_token,
                auth_app = OnlineSettings.SocialAppId,
                auth_provider = SocialProvider,
            }, TypeProviderLogin.STORE);
        }

        Log.Info("SocialManager: FBLoginResult: userID:" + !string.IsNullOrEmpty(m_id));
    }

    public void CreateCashData()
    {
        m_playerCashModel.playerData = new UserFacebookData(m_name, m_id);
        UpdateCashData();
        LocalDataStoreService.SaveJsonData(LocalDataStoreService.GetPathForType(typeof(PlayerCashModel)), m_playerCashModel.ToJson());
    }

    public void UpdateCashData()
    {
        m_nextFriendIndex = 0;
        m_playerCashModel.friendsData = m_friendsList;
    }

    // The network is not asked for friends' pictures here: each arrives through the avatar requests instead.
    private static void GetFriendAvatar()
    {
    }
}
