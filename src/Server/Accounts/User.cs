namespace Glimmerdale.Server.Accounts;

/// <summary>One player account of the game server.</summary>
public sealed record User(string Id, string Username, string DisplayName, string? FacebookId, long CreateTime, long UpdateTime);

/// <summary>Who is calling: read from a valid session token.</summary>
public sealed record Caller(string UserId, string Username, string LoginId);

/// <summary>An account update: a null field stays as it is.</summary>
public sealed record AccountChange(string? Username, string? DisplayName, string? AvatarUrl, string? LangTag, string? Location, string? Timezone);
