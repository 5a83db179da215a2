using System.Collections;
using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;

namespace Ornica.Match3.UI;

/// <summary>A small widget that shows one goal or reward: its picture and a count, or a done or fail mark.</summary>
public class TaskSlot : Component
{
    public const string CompleteTextMask = "{0}/{1}";
    public const string FailTextMask = "<color=\"red\">{0}</color>/{1}";

    public Label? currentObjectiveText;
    public Image? ObjectiveImage;
    public Node? MarkSuccess;
    public Node? MarkFail;

    /// <summary>The object that holds the count; hidden while the slot shows its fail mark instead.</summary>
    public Node? textField;

    protected bool m_isInitialized;

    public bool IsInitialized => m_isInitialized;

    public Sprite? ObjectiveSprite => ObjectiveImage?.Sprite;

    public override void OnCreated()
    {
        // The fail mask colours the count; a plain number reads the same either way.
        if (currentObjectiveText != null)
        {
            currentObjectiveText.Rich = true;
        }
    }

    // A slot that nothing filled before the screen showed stays out of sight: a one-goal level's second slot.
    public override void OnStart()
    {
        if (!m_isInitialized)
        {
            Node.SetActive(false);
        }
    }

    /// <summary>Shows the slot with a picture and a count; with a required amount, the count reads "have/need", red while short.</summary>
    public void Initialize(string currentAmount, string requiredAmount, Sprite? sprite, bool isCompleted)
    {
        Node.SetActive(true);
        if (ObjectiveImage != null)
        {
            ObjectiveImage.Sprite = sprite;
            ObjectiveImage.PreserveAspect = true;
        }

        m_isInitialized = true;
        if (currentObjectiveText == null)
        {
            return;
        }

        currentObjectiveText.Text = string.IsNullOrEmpty(requiredAmount)
            ? currentAmount
            : string.Format(CultureInfo.InvariantCulture, isCompleted ? CompleteTextMask : FailTextMask, currentAmount, requiredAmount);
    }

    /// <summary>A picture and a done mark; the slot's own object is left as it is.</summary>
    public void Initialize(Sprite? objectiveSprite, bool isSuccess)
    {
        if (ObjectiveImage != null)
        {
            ObjectiveImage.Sprite = objectiveSprite;
        }

        MarkSuccess?.SetActive(isSuccess);
        MarkFail?.SetActive(false);
        m_isInitialized = true;
    }

    /// <summary>A goal that can no longer be counted shows its fail mark in place of the count.</summary>
    public void SpecialMode(bool requireSpecialMode)
    {
        textField?.SetActive(!requireSpecialMode);
        MarkFail?.SetActive(requireSpecialMode);
        if (requireSpecialMode && currentObjectiveText != null)
        {
            currentObjectiveText.Text = string.Empty;
        }
    }

    /// <summary>Shows the slot exactly when something filled it.</summary>
    public void Apply() => Node.SetActive(m_isInitialized);

    public void Hide() => Node.SetActive(false);

    public void ChangeText(string currentAmount)
    {
        if (currentObjectiveText != null)
        {
            currentObjectiveText.Text = currentAmount;
        }
    }

    public void ChangeImage(Sprite? sprite)
    {
        if (ObjectiveImage != null)
        {
            ObjectiveImage.Sprite = sprite;
        }
    }

    /// <summary>Counts the label from one number to another, as a routine on the caller; the last frame shows the final number.</summary>
    public static IEnumerator LerpTextDigitValue(Label target, int startValue, int finalValue, float totalTime)
    {
        var elapsed = 0f;
        while (elapsed < totalTime)
        {
            elapsed += Time.DeltaTime;
            var shown = (int)(startValue + ((finalValue - startValue) * Math.Min(1f, elapsed / totalTime)));
            target.Text = shown.ToString(CultureInfo.InvariantCulture);
            yield return Wait.EndOfFrame;
        }

        target.Text = finalValue.ToString(CultureInfo.InvariantCulture);
    }
}
