namespace Ornica.Services;

/// <summary>Someone on the social network: id, full name and the content path of their picture.</summary>
public sealed record SocialUser(string Id, string Name, string Picture);

/// <summary>The kinds of the social network's own dialogs the game opens.</summary>
public enum SocialDialogKind
{
    Request,
    Share,
}

/// <summary>What a request or share window shows: its heading, the message, and to whom or where it goes.</summary>
public sealed record SocialDialog(SocialDialogKind Kind, string Heading, string Message, string Detail);
