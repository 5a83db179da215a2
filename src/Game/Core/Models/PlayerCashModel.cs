using Glimmerdale.Engine;
using Ornica.Models.Data;
using Ornica.Services;

namespace Ornica.Models;

/// <summary>The player's social-network data: the own profile, the friends and whether the login is social.</summary>
public class PlayerCashModel : IJsonConvertible
{
    /// <summary>The cash model's own key on the studio's server; the player model keeps "PlayerModel".</summary>
    public const string EndPoint = "PlayerCashModel";

    public UserFacebookData? playerData;
    public UserFacebookData[]? friendsData;
    public bool isFacebook;

    static PlayerCashModel() => StaticState.Register(() => Instance = null);

    public PlayerCashModel() => Instance = this;

    /// <summary>The cash model made last.</summary>
    public static PlayerCashModel? Instance { get; private set; }

    public string ToJson() => ModelJson.ToJson(GetWWWData());

    /// <summary>Applies a saved text; a text that doesn't parse gives empty data.</summary>
    public void FromJson(string text)
    {
        PlayerCashModelContainer? container;
        try
        {
            container = ModelJson.FromJson<PlayerCashModelContainer>(text);
        }
        catch (Exception)
        {
            Log.Warning("Couldn't parse local CashModel. Creating default");
            container = new PlayerCashModelContainer();
        }

        SetWWWData(container ?? new PlayerCashModelContainer());
    }

    public string GetEndPoint() => EndPoint;

    public PlayerCashModelContainer GetWWWData() => new()
    {
        IsFacebook = isFacebook,
        PlayerData = playerData,
        FriendsData = friendsData,
    };

    public void SetWWWData(PlayerCashModelContainer container)
    {
        isFacebook = container.IsFacebook;
        playerData = container.PlayerData;
        friendsData = container.FriendsData;
    }

    public void SetDefaultData()
    {
        isFacebook = false;
        playerData = null;
        friendsData = null;
    }

    /// <summary>The save form of the cash model.</summary>
    public class PlayerCashModelContainer
    {
        public bool IsFacebook;
        public UserFacebookData? PlayerData;
        public UserFacebookData[]? FriendsData;
    }
}
