using System.Globalization;

namespace Ornica.Network.Data;

/// <summary>The server's clock in a reply: milliseconds since the start of 1970, UTC.</summary>
public class ServerTime
{
    private static readonly long EpochTicks = new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc).Ticks;

    public long server_time;

    public long UTCTick() => EpochTicks + (server_time * TimeSpan.TicksPerMillisecond);
}

/// <summary>The status and refreshed token every studio reply carries.</summary>
public class ServiceServerData : ServerTime
{
    public int status;
    public string? token;
}

/// <summary>A data/get reply: the stored model's text inside <see cref="result"/>.</summary>
public class ResultRequest : ServiceServerData
{
    public Result? result;
}

/// <summary>The stored model's JSON text, as one string.</summary>
public class Result
{
    public string? ResultRequest;
}

/// <summary>A validate reply as the server clock reads it.</summary>
public class ValidateData : ServerTime
{
    public Profile? profile;
    public int status;
    public string? token;
}

/// <summary>The player's profile on the studio API: the ids of each login kind and the lives campaigns.</summary>
public class Profile
{
    public string? game_id;
    public string? fb_id;
    public string? d2d_id;
    public string? os_id;
    public bool t_clean;
    public bool t_trigger;
    public string? uuid;
    public Dictionary<string, global::CampaignData>? t_data;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "game_id {0}; fb_id {1}; d2d_id {2}; os_id {3}; t_clean {4}; t_trigger {5}; uuid {6};",
        game_id, fb_id, d2d_id, os_id, t_clean, t_trigger, uuid);
}

/// <summary>A token reply in the server-clock shape; nothing in the game reads it.</summary>
public class jwtToken : ServerTime
{
    public string? token;
    public long status;
}

/// <summary>The player's server data as the studio would keep it, each part under a key of its own.</summary>
public class WWWPlayerServerData
{
    public const string ROOT_END_POINT = "PlayerServerData";

    public WWWPlayerData? PlayerData;
    public WWWPlayerWallet? PlayerWallet;
    public WWWCountryData? Country;
    public bool isLoginEver;
    public bool isTesterDevice;

    public string EndPoint() => ROOT_END_POINT;
}

public class WWWPlayerData
{
    public string EndPoint() => WWWPlayerServerData.ROOT_END_POINT + ".PlayerData";
}

public class WWWPlayerWallet
{
    public string EndPoint() => WWWPlayerServerData.ROOT_END_POINT + ".PlayerWallet";
}

public class WWWCountryData
{
    public string EndPoint() => WWWPlayerServerData.ROOT_END_POINT + ".Country";
}
