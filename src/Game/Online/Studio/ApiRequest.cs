namespace Ornica.Network;

/// <summary>A finished request to the studio API: whether it reached the server, its status and its reply text.</summary>
public sealed record ApiRequest(bool IsNetworkError, string? Error, long ResponseCode, string Text)
{
    /// <summary>A network error or an HTTP error status.</summary>
    public bool IsFailed => IsNetworkError || ResponseCode >= 400;
}
