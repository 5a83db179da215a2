using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// Keeps the speech bubbles over the stage out of sight while one of the hub's windows is open: the windows lie over
/// them, and a bubble half hidden beside a window reads as a fault. They come back as they were when it closes.
/// </summary>
public sealed class BubblesUnderWindows : Component
{
    public Node? m_menusParent;
    public CanvasGroup? m_bubbles;

    public override void OnLateUpdate()
    {
        if (m_bubbles is null)
        {
            return;
        }

        var open = false;
        foreach (var window in m_menusParent?.Children ?? [])
        {
            open |= window.ActiveSelf;
        }

        m_bubbles.Alpha = open ? 0f : 1f;
    }
}
