using Glimmerdale.Engine;
using Newtonsoft.Json.Linq;
using Ornica.Common.Managers;
using Ornica.Models;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// The campaigns waiting in the player's profile, read as the hub comes up: the friends who asked for or sent lives,
/// and the week of daily bonuses that makes the calendar due. They come with the device's login at the game's start;
/// offline there are none, and the calendar's check only notes the time.
/// </summary>
public sealed partial class MetaUIManager
{
    /// <summary>Hands the profile's campaigns to the campaign manager, and the server time and week to the calendar.</summary>
    public void ReadCampaigns()
    {
        var network = Container.Project?.TryResolve<SysNetworkModel>();
        ReadCampaigns(network?.deviceValidateData?.profile, network?.lastServerTime ?? 0);
    }

    /// <summary>The same from a profile as the server sent it and the server's last time, in ticks.</summary>
    public void ReadCampaigns(JToken? profile, long serverTicks)
    {
        // The campaign manager reads the time the older client last had from the server; the newer client's reply is
        // the one this run has.
        if (serverTicks > DateTime.UnixEpoch.Ticks && Track.APIScript.Instance is { ServerTimeTics: 0 } api)
        {
            api.ServerTimeTics = (serverTicks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerMillisecond;
        }

        var campaigns = CampaignsOf(profile);
        var manager = new CampaignManager();
        if (campaigns is not null)
        {
            manager.ParseCampaigns(campaigns, Player.CurrentLevelNumber);
            ForgetLivesCampaigns(profile);
        }

        manager.RequestPlayerServerManager(string.Empty);
    }

    // The profile is the one the sign-in brought: its friends' lives and asks count once, or a life a friend sent
    // would come back each time the player returns to the island. The daily bonus stays for a later, higher level.
    private static void ForgetLivesCampaigns(JToken? profile)
    {
        if ((profile as JObject)?["t_data"] is not JObject data)
        {
            return;
        }

        foreach (var entry in data.Properties().ToList())
        {
            if ((entry.Value as JObject)?.Value<string>("Type") is CampaignManager.FACEBOOK_ASK_LIFE or CampaignManager.FACEBOOK_SHARE_LIFE)
            {
                entry.Remove();
            }
        }
    }

    private static Dictionary<string, CampaignData>? CampaignsOf(JToken? profile)
    {
        if ((profile as JObject)?["t_data"] is not JObject data)
        {
            return null;
        }

        try
        {
            return data.ToObject<Dictionary<string, CampaignData>>();
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or ArgumentException or FormatException)
        {
            Log.Warning("The profile's campaigns can't be read: " + e.Message);
            return null;
        }
    }
}
