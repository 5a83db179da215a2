using System.Numerics;
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Lobby.Tutorial;

/// <summary>A pointing arrow of the overlay, turned towards the way its state names and bobbing on its rig.</summary>
public sealed class TutorialArrowController : Component
{
    public RectTransform arrow = null!;
    public RigPlayer? arrowAnim;
    public Vector2 arrowOffset;
    private TutorialArrowDirection _arrowDirection;

    public TutorialArrowDirection Direction => _arrowDirection;

    /// <summary>The sign of a direction by its name: Right and Left give x, Bottom and Top give y.</summary>
    public static Vector2 SignOf(TutorialArrowDirection dir)
    {
        var name = dir.ToString();
        var x = name.Contains("Right", StringComparison.Ordinal) ? 1 : name.Contains("Left", StringComparison.Ordinal) ? -1 : 0;
        var y = name.Contains("Bottom", StringComparison.Ordinal) ? -1 : name.Contains("Top", StringComparison.Ordinal) ? 1 : 0;
        return new Vector2(x, y);
    }

    /// <summary>The turn about the view axis that points the arrow's up axis along the direction's sign.</summary>
    public static float AngleOf(TutorialArrowDirection dir)
    {
        var sign = Vector2.Normalize(SignOf(dir));
        var angle = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.UnitY, sign), -1f, 1f)) * 180f / MathF.PI;
        return sign.X > 0 ? 360f - angle : angle;
    }

    public void SetArrowDirection(TutorialArrowDirection dir, Vector3 worldPos, Vector2 offset)
    {
        _arrowDirection = dir;
        arrow.LocalRotationZ = AngleOf(dir);
        arrow.Position = worldPos;
        arrow.LocalScale = dir == TutorialArrowDirection.TopLeft ? new Vector3(-1, 1, 1) : Vector3.One;
        arrow.AnchoredPosition += offset;
    }

    /// <summary>Starts the arrow's bobbing from its beginning.</summary>
    public void ResetDirection()
    {
        if (arrowAnim?.GetCurrent(0) is { } current)
        {
            current.TrackTime = 0;
        }
    }
}
