using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// The sparkles of a purchase or an accepted task: its pictures spring out from where the player pressed, spin a
/// little and fade, while the window that sold the item closes beneath them.
/// </summary>
public sealed class ClaimBurst : Component
{
    public const float DURATION = 0.7f;
    public const float REACH = 170f;

    /// <summary>The sparkles, laid out round the burst's centre in the directions they fly.</summary>
    public List<Node> m_sparkles = [];

    private float m_age = -1;
    private Vector2[] m_directions = [];

    public bool IsPlaying => m_age >= 0;

    public override void OnCreated() => Node.SetActive(false);

    /// <summary>Bursts at a point of the world, over everything of its canvas.</summary>
    public void Play(Vector3 worldPosition)
    {
        m_directions = [.. m_sparkles.Select((_, i) => Direction(i, m_sparkles.Count))];
        Node.SetActive(true);
        Node.SetAsLastSibling();
        Transform.Position = worldPosition;
        m_age = 0;
        Step(0);
    }

    public override void OnUpdate()
    {
        if (m_age < 0)
        {
            return;
        }

        m_age += Time.UnscaledDeltaTime;
        if (m_age >= DURATION)
        {
            m_age = -1;
            Node.SetActive(false);
            return;
        }

        Step(m_age / DURATION);
    }

    private void Step(float t)
    {
        // Out fast and slowing, growing then shrinking, fading over the second half.
        var out_ = 1 - ((1 - t) * (1 - t));
        var size = t < 0.3f ? 0.4f + (2f * t) : 1f - ((t - 0.3f) * 0.6f);
        for (var i = 0; i < m_sparkles.Count; i++)
        {
            var sparkle = m_sparkles[i];
            if (sparkle.RectTransform is { } rect)
            {
                rect.AnchoredPosition = m_directions[i] * (REACH * out_ * (0.7f + (0.3f * (i % 3) / 2f)));
            }

            sparkle.Transform.LocalScale = new Vector3(size, size, 1);
            sparkle.Transform.LocalRotationZ = 90 * t * (i % 2 == 0 ? 1 : -1);
            if (sparkle.GetComponent<CanvasGroup>() is { } fade)
            {
                fade.Alpha = t < 0.5f ? 1 : 1 - ((t - 0.5f) * 2);
            }
        }
    }

    private static Vector2 Direction(int index, int count)
    {
        var angle = (MathF.Tau * index / Math.Max(1, count)) + 0.3f;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }
}
