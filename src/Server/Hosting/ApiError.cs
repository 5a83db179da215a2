namespace Glimmerdale.Server.Hosting;

/// <summary>A refused request: the HTTP status, the game server's own error code and a reason the caller can show.</summary>
public sealed class ApiError(int status, int code, string message) : Exception(message)
{
    public int Status { get; } = status;

    public int Code { get; } = code;

    public static ApiError BadInput(string reason) => new(StatusCodes.Status400BadRequest, 3, reason);

    public static ApiError Unauthenticated(string reason) => new(StatusCodes.Status401Unauthorized, 16, reason);

    public static ApiError Forbidden(string reason) => new(StatusCodes.Status403Forbidden, 7, reason);

    public static ApiError NotFound(string reason) => new(StatusCodes.Status404NotFound, 5, reason);

    public static ApiError Conflict(string reason) => new(StatusCodes.Status409Conflict, 6, reason);
}
