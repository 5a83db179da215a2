using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Core.Singletons;

namespace Ornica.UI.Popups;

/// <summary>One bonus in a popup's list: its picture and its text.</summary>
public sealed class BonusItem : ACachedMono
{
    public Image? m_icon;
    public Label? m_valueLb;

    public void Initialize(Sprite? sprite, string value)
    {
        if (m_icon != null)
        {
            m_icon.Sprite = sprite;
        }

        if (m_valueLb != null)
        {
            m_valueLb.Text = value;
        }
    }
}
