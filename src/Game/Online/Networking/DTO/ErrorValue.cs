namespace GameCore.Networking.DTO;

/// <summary>What a failure listener hears: 10 "Not connected" before sending, -1 with the socket's message.</summary>
public sealed class ErrorValue
{
    public const int NotConnectedCode = 10;
    public const string NotConnectedMessage = "Not connected";
    public const int SocketFailedCode = -1;

    public int Code;
    public string Message = string.Empty;
}
