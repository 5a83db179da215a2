namespace Ornica.Services;

/// <summary>Someone on the social network: id, full name and the content path of their picture.</summary>
public sealed record SocialUser(string Id, string Name, string Picture);
