using System.Globalization;
using Newtonsoft.Json.Linq;

/// <summary>The reply of the older API's validate request.</summary>
/// <remarks>Its text form is for diagnostics and never shows the token.</remarks>
public class ValidateData
{
    /// <summary>The player's profile as the server sent it.</summary>
    public JToken? profile;
    public int status;
    public string? token;
    public long server_time;

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "profile: {0}, status: {1}, server_time: {2}", profile?.ToString(Newtonsoft.Json.Formatting.None), status, server_time);
}

/// <summary>One friend of a lives-campaign claim.</summary>
public class LivesCampain
{
    public string? auth_Id;
    public string? c_Id;
    public string auth_provider = "fb";
}

/// <summary>The reply of a lives-campaign claim.</summary>
public class ClaimTokenSharelives
{
    public string[]? claim_tokens;
    public string? errors_profile;
    public int status;
}

/// <summary>One element of a lives-campaign set request.</summary>
public class SetShareLives
{
    public string? c_token;
    public CampaignData? c_data;
    public string? c_Id;
    public string? c_type;
    public string? c_template_id;
}

/// <summary>A campaign's own data.</summary>
public class CampaignData
{
    public string? ID;
    public string? Type;
    public CampaignDataObject[]? Data;
}

/// <summary>A name and value pair of campaign data.</summary>
public class CampaignDataObject
{
    public string? name;
    public string? value;

    public CampaignDataObject()
    {
    }

    public CampaignDataObject(string? name, string? value)
    {
        this.name = name;
        this.value = value;
    }
}

/// <summary>The body part of the campaign clean-up request.</summary>
public class WWWCleanCampaign
{
    public bool t_clean = true;
}

/// <summary>A wrapper of claim elements; no request uses it.</summary>
public class WWWLivesCampain
{
    public LivesCampain[]? data;
}

/// <summary>A wrapper of set elements; no request uses it.</summary>
public class SetTokenShareLives
{
    public SetShareLives[]? data;
}

/// <summary>The body of a data read of the older API.</summary>
public class WWWGetData
{
    public JToken? query;
}

/// <summary>The body of a data write of the older API: dotted keys under the player's server data.</summary>
public class WWWSetData
{
    public Dictionary<string, object?>? PlayerServerData;
}

/// <summary>The reply of a data read of the older API.</summary>
public class WWWReadDate
{
    public Dictionary<string, object?>? result;
    public int status;
    public string? token;
    public long server_time;
}

/// <summary>The generic reply of a data read; its result is taken when the status is 200.</summary>
public class WWWDataRequest<T>
{
    public long server_time;
    public T? result;
    public int status;
    public string? token;
}

/// <summary>The inner result of a data read's reply.</summary>
public class WWWResultRequest<T>
{
    public T? ResultRequest;
}

/// <summary>The device's platform for the older API.</summary>
public class WWWDeviceData
{
    public const string ROOT_END_POINT = "Device";

    public Dictionary<string, int> GetData() => new() { [GetDevice()] = 1 };

    /// <summary>"iOS" on the iPhone, "Android" on Android and on desktops, "Unknown" elsewhere.</summary>
    public static string GetDevice()
    {
        if (OperatingSystem.IsIOS())
        {
            return "iOS";
        }

        return OperatingSystem.IsAndroid() || OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() || OperatingSystem.IsLinux()
            ? "Android"
            : "Unknown";
    }

    public string EndPoint() => string.Empty;
}

/// <summary>A backup request record; nothing sends it.</summary>
public class WWWBackupData(string profileId)
{
    public string ProfileID = profileId;

    public string EndPoint() => "Backup";
}
