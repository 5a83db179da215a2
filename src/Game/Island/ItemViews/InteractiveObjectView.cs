/*
 * Keeps one item's pictures in two slot lists, one for the look and one for its glow.
 * ActivateObjects and ActivateGlowObjects pick a slot by index and both end in ActivateData, which
 * fills the slot and turns its node on. Showing touches just the slot asked for, so slots lit by
 * an earlier look with more pictures stay on until DeActivateObject or DeActivateGlow hides them.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.Island;

/// <summary>One item of the earlier location screen: its picture slots, its glow slots and their outlines.</summary>
public sealed class InteractiveObjectView : Component
{
    public LocationControllerView? locationController;
    public List<Image> m_activeObjects = [];
    public List<Image> m_glowObjects = [];
    public List<Tween?> m_outline = [];

    public void ActivateObjects(Sprite? sprite, int i, Vector2 pos, Vector2 size, bool raycastTarget) =>
        ActivateData(m_activeObjects[i], sprite, i, pos, size, raycastTarget);

    /// <summary>Shows a glow picture; an outline animation running on its slot stops.</summary>
    public void ActivateGlowObjects(Sprite? sprite, int i, Vector2 pos, Vector2 size)
    {
        // The outline list may be shorter than the glow list; a slot past its end has no tween to
        // stop.
        if (i < m_outline.Count)
        {
            m_outline[i]?.Kill();
            m_outline[i] = null;
        }

        ActivateData(m_glowObjects[i], sprite, i, pos, size, false);
    }

    public void ActivateData(Image slot, Sprite? sprite, int i, Vector2 pos, Vector2 size, bool raycastTarget)
    {
        slot.Sprite = sprite;
        slot.RaycastTarget = raycastTarget;
        if (slot.Node.Transform is RectTransform rect)
        {
            rect.AnchoredPosition = pos;
            rect.SizeDelta = size;
        }

        slot.Node.SetActive(true);
    }

    public void DeActivateObject()
    {
        foreach (var slot in m_activeObjects)
        {
            slot.Node.SetActive(false);
        }
    }

    public void DeActivateGlow()
    {
        foreach (var slot in m_glowObjects)
        {
            slot.Node.SetActive(false);
        }
    }
}
