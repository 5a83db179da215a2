using System.Runtime.InteropServices;
using System.Web;

namespace Glimmerdale.Game.UI.Privacy;

/// <summary>The support mail: a fixed subject, the player's text under a block of technical details, as a mailto link.</summary>
public static class SupportMail
{
    public const string Subject = "SUPPORT/GLIMMERDALE";
    public const string Address = "support@example.com";

    private const string Rule = "________";

    /// <summary>The mailto link for the player's message.</summary>
    public static string Link(string address, string profileUid, string text) =>
        "mailto:" + address + "?subject=" + Escape(Subject) + "&body=" + Escape(Body(profileUid, text));

    public static string Body(string profileUid, string text) =>
        "\n\n\n\n" + Rule + "\n\n Technical Information \n\nModel: " + DeviceModel() + "\n\nOS: " + RuntimeInformation.OSDescription
        + "\n\nUUID: " + profileUid + "\n\n" + Rule + "\n\n" + text;

    /// <summary>Form-style escaping with every blank as "%20", so a typed plus arrives as its own code.</summary>
    public static string Escape(string text) => HttpUtility.UrlEncode(text).Replace("+", "%20", StringComparison.Ordinal);

    private static string DeviceModel() => "Desktop " + RuntimeInformation.OSArchitecture;
}
