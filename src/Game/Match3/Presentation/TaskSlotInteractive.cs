using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;

namespace Ornica.Match3.UI;

/// <summary>One goal slot of the HUD: the goal's picture, the count left and the done mark.</summary>
public sealed class TaskSlotInteractive : Component
{
    private const float PunchStrength = 0.25f;
    private const float PunchTime = 0.3f;

    public Image? Icon;
    public Label? Count;
    public Node? DoneMark;

    public EntityFamily? Family { get; private set; }

    public int Shown { get; private set; }

    // Goals are often hit several times in a row; a new punch starting mid-swing would take the swollen size as its rest
    // size, and the slot would grow with every hit. The running punch is ended first.
    private PunchTween? _punch;

    public void Init(EntityFamily family, Sprite? sprite, int count)
    {
        Family = family;
        if (Icon != null)
        {
            Icon.Sprite = sprite;
        }

        DoneMark?.SetActive(false);
        SetCount(count, false);
        Node.SetActive(true);
    }

    public void SetCount(int count, bool animated)
    {
        Shown = Math.Max(0, count);
        if (Count != null)
        {
            Count.Text = Shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Count.Node.SetActive(Shown > 0 || DoneMark == null);
        }

        if (animated)
        {
            _punch?.Complete();
            _punch = Transform.PunchScale(new System.Numerics.Vector3(PunchStrength), PunchTime);
        }
    }

    public void MarkFinished()
    {
        Count?.Node.SetActive(false);
        DoneMark?.SetActive(true);
    }
}
