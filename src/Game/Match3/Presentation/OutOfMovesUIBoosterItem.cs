/*
 * Shows one icon with its count, so Init with 3 switches the node on and writes "x3", and Disable
 * hides it until the next Init. A missing image or label is skipped.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;

namespace Ornica.Match3.UI;

/// <summary>One bonus of the out-of-moves offer: its picture and how many come.</summary>
public sealed class OutOfMovesUIBoosterItem : Component
{
    public const string CountPrefix = "x";

    public Image? m_boostersIcon;
    public Label? m_boosterNum;

    public void Init(Sprite? icon, int num)
    {
        Node.SetActive(true);
        if (m_boostersIcon != null)
        {
            m_boostersIcon.Sprite = icon;
        }

        if (m_boosterNum != null)
        {
            m_boosterNum.Text = CountPrefix + num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void Disable() => Node.SetActive(false);
}
