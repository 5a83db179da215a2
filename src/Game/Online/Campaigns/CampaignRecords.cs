namespace Ornica.Network.Data;

/// <summary>One friend of a claim: who, which campaign, which login kind.</summary>
public class WWWLifesCampainItem
{
    public string? auth_Id;
    public string? c_Id;
    public string? auth_provider = "fb";
}

/// <summary>A claim's reply: one token per claimed friend, empty where the friend could not be reached.</summary>
public class ClaimTokenAskShareLife : ServerTime
{
    public string[]? claim_tokens;
    public string[]? errors_profile;
    public int status;
}

/// <summary>A set's reply: the status and what could not be claimed, found or saved.</summary>
public class ResultRequestSetCampaign : ServiceServerData
{
    public string[]? errors_claim;
    public string[]? errors_profile;
    public string[]? errors_save;
}
