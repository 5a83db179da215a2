namespace Glimmerdale.Game.Shop.Analytics;

/// <summary>What the attribution service needs of the game server: its user id, once a socket has connected.</summary>
public interface IGameServerSession
{
    bool IsConnected { get; }

    string? UserId { get; }

    event Action? OnSocketConnectedEvent;
}
