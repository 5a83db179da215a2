namespace Glimmerdale.Game.Core;

/// <summary>A login-validation record of the older server.</summary>
public class PlayerValidateData(string? osId, string? token)
{
    public string? OSid = osId;
    public string? Token = token;
}
