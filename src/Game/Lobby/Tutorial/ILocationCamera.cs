namespace Glimmerdale.Game.Lobby.Tutorial;

/// <summary>
/// What the tutorial needs of the place's camera: scripted jumps and moves along the place (0 its left edge, 1 its
/// right), and the switch that lets the player drag it. The lobby publishes its camera under this interface.
/// </summary>
public interface ILocationCamera
{
    bool DragEnabled { get; set; }

    /// <summary>Puts the view at a position at once; a scripted jump applies even while dragging is off.</summary>
    void JumpTo(float normalized);

    /// <summary>Glides the view to a position and calls back when it is there.</summary>
    void MoveTo(float normalized, Action? onComplete = null);
}
