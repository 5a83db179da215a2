using System.Numerics;
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Lobby.Tutorial;

/// <summary>Something on screen that a tutorial state can name by its tag and wait for the player to touch.</summary>
public interface ITutorialElement
{
    Vector2 PositionInCanvas { get; }

    Rect WorldRect { get; }

    event Action? OnClick;

    string Tag { get; }

    void SetLayer(int layer);

    void SetDefaultLayer();

    bool Active { get; }
}
