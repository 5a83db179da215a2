/*
 * Carries top-list data and has no logic: the member records derive from BaseTopMember for the
 * shared identity fields and add their own score, and the list records wrap an array of one member
 * type. Beside that array, the ranking lists can hold the player's own rank and the list's totals,
 * while the level list holds only its members. Every reference field is nullable and starts null,
 * so a reader checks before use.
 */
using Glimmerdale.Game.Core;

namespace Track.WWWObjects.TopServerData;

/// <summary>A player as the top lists show them.</summary>
public class BaseTopMember
{
    public string? FacebookID;
    public int Level;
    public string? PlayerName;
    public string? TopId;
    public string? auth_id;
    public string? auth_provider;
    public int PlayerAvatarID;
    public WeekendLeagues League;
    public int CrownsTotal;
    public string? Country;
    public string? CollectionsData;
}

public class WWWPlayerTopData : BaseTopMember
{
    public int Place;
    public int Crowns;
}

public class WWWLevelTopPlayer : BaseTopMember
{
    public int LevelProgress;
}

/// <summary>
/// Its crowns sit one level down, in State, where WWWPlayerTopData has them directly; with a null
/// State there is no crown count to read.
/// </summary>
public class WWWWeekendPlayerTopData : BaseTopMember
{
    public int Place;
    public StateObject? State;

    public class StateObject
    {
        public int Crowns;
    }
}

/// <summary>The player's own place and score.</summary>
public class WWWCurentPlayerRank
{
    public int position;
    public int value;
}

public class WWWPlayersTopMeta
{
    public int total;
    public int max;
    public int min;
    public string? order;
}

public class WWWPlayersTop
{
    public WWWPlayerTopData[]? result;
    public WWWPlayerTopData[]? sandbox;
    public WWWCurentPlayerRank? user;
    public WWWPlayersTopMeta? meta;
}

public class WWWPlayersLevelTop
{
    public WWWLevelTopPlayer[]? result;
}

public class WWWWeekendTopProgress
{
    public WWWWeekendPlayerTopData[]? result;
    public WWWCurentPlayerRank? user;
    public WWWPlayersTopMeta? meta;
    public string? EventId;
}

public class WWWFriendProgressData : BaseTopMember
{
    public Glimmerdale.Game.Social.Crowns.LevelCrownsDataObject[]? Progress;
}

public class WWWFriendsProgress
{
    public WWWFriendProgressData[]? result;
    public WWWCurentPlayerRank? user;
    public WWWPlayersTopMeta? meta;
}
