using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Bonus.Collections;

/// <summary>What the island's profile window shows of a player, as the hub gives it.</summary>
public sealed record ProfileInfo(Sprite? LeagueSprite, string UserName, string Level, string CrownsAmount, string LeagueText, string Country,
    string LifeCount, bool IsOwn);

/// <summary>
/// The island's profile window as the hub drives it: the player's own profile or another player's from a top list,
/// the picture, the change of avatar, and what it asks of the hub (the crystal store, a reward, the friends' tab). Its
/// template shows <see cref="Info"/>.
/// </summary>
public class UserProfileController : BaseUIController
{
    /// <summary>The term suffix of each league's name, after "UIMetaTexts/".</summary>
    public Dictionary<WeekendLeagues, string> LocalizationByLeague = new()
    {
        [WeekendLeagues.Wooden] = "WOODEN_LEAGUE",
        [WeekendLeagues.Bronze] = "BRONZE_LEAGUE",
        [WeekendLeagues.Silver] = "SILVER_LEAGUE",
        [WeekendLeagues.Gold] = "GOLD_LEAGUE",
        [WeekendLeagues.Emerald] = "EMERALD_LEAGUE",
    };

    public Action OnNotEnoughCurrency = static () => { };
    public Action OnReceivingReward = static () => { };
    public Action OnOpenFriendsTab = static () => { };
    public Action ChangeAvatar = static () => { };
    public Sprite? CustomAvatar;
    public string? CardCollections;

    /// <summary>What the window shows now; its template redraws from it when it changes.</summary>
    public ProfileInfo? Info { get; private set; }

    public event Action InfoChanged = static () => { };

    public virtual void InitProfileInfo(Sprite? leagueSprite, string userName, string level, string crowsAmount, string leagueText, string country,
        string lifeCount)
    {
        Info = new ProfileInfo(leagueSprite, userName, level, crowsAmount, leagueText, country, lifeCount, true);
        InfoChanged();
    }

    public virtual void InitTargetProfile(Sprite? leagueSprite, string userName, string level, string crowsAmount, string leagueText, string country,
        Sprite? rawImage)
    {
        Info = new ProfileInfo(leagueSprite, userName, level, crowsAmount, leagueText, country, "", false);
        CustomAvatar = rawImage;
        InfoChanged();
    }

    public virtual void InitCardCollections(string? collections) => CardCollections = collections;

    public virtual void SetCustomAvatar(Sprite? texture)
    {
        CustomAvatar = texture;
        InfoChanged();
    }

    public void SetChangeAvatarAction(Action action) => ChangeAvatar = action;
}
