using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Ornica.UI.Popups.Data;

/// <summary>A coloured marker that can be placed and shown, such as a page dot.</summary>
public class SlotCircleItem : Component
{
    public Image? m_image;
    public RectTransform? m_rectTransform;

    private Node? _cachedGo;

    public void SetVisible(bool state) => (_cachedGo ??= Node).SetActive(state);

    public void SetColor(Color color)
    {
        if (m_image is not null)
        {
            m_image.Color = color;
        }
    }

    public void SetAnchorPos(Vector2 position)
    {
        if (m_rectTransform is not null)
        {
            m_rectTransform.AnchoredPosition = position;
        }
    }
}
