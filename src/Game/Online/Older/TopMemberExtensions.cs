using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Online;
using Glimmerdale.Game.Social.Crowns;
using Ornica.Common.Managers;

namespace Track.WWWObjects.TopServerData;

/// <summary>What a top-list member can do besides holding its fields: fetch its picture, and stand for the local player.</summary>
public static class TopMemberExtensions
{
    extension(BaseTopMember member)
    {
        /// <summary>Asks for the member's picture by its sign-in id, or its social id when it has none; it arrives through the callback.</summary>
        public void LoadAvatar(Action<Sprite?> callback) =>
            TopAvatarsManager.GetAvatr(string.IsNullOrEmpty(member.auth_id) ? member.FacebookID : member.auth_id, member.PlayerAvatarID, callback);
    }

    extension(BaseTopMember)
    {
        /// <summary>A member for the local player, from the island record, the level list and the crowns.</summary>
        public static BaseTopMember GetLocalPlayer()
        {
            var player = PlayerManager.Instance.PlayerData;
            return new BaseTopMember
            {
                Level = PlayerManager.Instance.LevelsData.CurrentLevelNumber,
                TopId = WWWTopId.GetData(),
                PlayerAvatarID = player.PlayerAvatarID,
                Country = player.Country,
                CollectionsData = player.CollectionsData,
                League = player.League,
                PlayerName = player.PlayerName,
                FacebookID = player.FacebookID,
                CrownsTotal = CrownProgressManager.Instance.GetTotalCrowns(),
                auth_id = string.Empty,
                auth_provider = string.Empty,
            };
        }
    }
}
