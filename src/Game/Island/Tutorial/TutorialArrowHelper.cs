using System.Numerics;
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Island;

/// <summary>The lesson's arrow: it grows in over what the player must press and bobs above and below it.</summary>
public sealed class TutorialArrowHelper : Component
{
    public const float START_SIZE = 1f;
    public const float END_SIZE = 0f;
    public const float SHOW_TIME = 0.5f;
    public const float BOB_TIME = 0.5f;
    public const float BOB_DISTANCE = 20f;

    /// <summary>The id every bobbing move carries, so that a hide stops them all.</summary>
    public const int ANIMATION_ID = 2;

    public float m_currentPos = -BOB_DISTANCE;
    public float m_startPositionY;
    public Ease m_ease = Ease.InExpo;

    public void Show(float yOffset)
    {
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalPosition += new Vector3(0, yOffset, 0);
        m_startPositionY = Transform.LocalPosition.Y;
        Transform.ScaleTo(START_SIZE, SHOW_TIME).SetEase(m_ease).OnComplete(Bob);
    }

    public void Hide()
    {
        Tween.KillAll(ANIMATION_ID);
        Tween.KillAll(Transform);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = new Vector3(END_SIZE);
    }

    public bool IsHidden() => Transform.LocalScale.X == 0;

    private void Bob()
    {
        Transform.LocalPosition = Transform.LocalPosition with { X = 0 };
        Transform.MoveLocalYTo(m_startPositionY - m_currentPos, BOB_TIME).SetEase(m_ease).SetId(ANIMATION_ID).OnComplete(Bob);
        m_currentPos = -m_currentPos;
    }
}
