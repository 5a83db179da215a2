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

    /// <summary>The number a reward slot has counted up to.</summary>
    public int CurrentAmount { get; set; }

    /// <summary>A reward slot: a picture and a number with no goal behind it.</summary>
    public void Initialize(string currentAmount, Sprite? sprite)
    {
        Family = null;
        if (Icon != null)
        {
            Icon.Sprite = sprite;
        }

        DoneMark?.SetActive(false);
        CurrentAmount = 0;
        ChangeText(currentAmount);
        Node.SetActive(true);
    }

    public Sprite? IconSprite => Icon?.Sprite;

    public void ChangeText(string text)
    {
        if (Count != null)
        {
            Count.Text = text;
            Count.Node.SetActive(true);
        }
    }

    /// <summary>Counts the label from one number to another, as a routine on the caller.</summary>
    public static System.Collections.IEnumerator LerpTextDigitValue(Label target, int startValue, int finalValue, float totalTime)
    {
        var elapsed = 0f;
        while (elapsed < totalTime)
        {
            elapsed += Time.DeltaTime;
            var shown = (int)(startValue + ((finalValue - startValue) * Math.Min(1f, elapsed / totalTime)));
            target.Text = shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>The slot answers something landing in it.</summary>
    public void ReactToInteraction() => Punch();

    private void Punch()
    {
        _punch?.Complete();
        _punch = Transform.PunchScale(new System.Numerics.Vector3(PunchStrength), PunchTime).SetOwner(this);
    }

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
            Punch();
        }
    }

    public void MarkFinished()
    {
        Count?.Node.SetActive(false);
        DoneMark?.SetActive(true);
    }
}
