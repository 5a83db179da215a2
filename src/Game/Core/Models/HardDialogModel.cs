using Glimmerdale.Engine;

namespace Ornica.Models;

/// <summary>The story dialog being shown and how far it has come.</summary>
public class HardDialogModel
{
    private int m_currentIndex;
    private HardDialogData? m_data;

    public void SetHardDialog(HardDialogData data)
    {
        m_data = data;
        m_currentIndex = 0;
    }

    /// <summary>The next line, or none when the dialog is over.</summary>
    public HardDialogItem? NextDialogItem()
    {
        if (m_data?.items is not { } items || m_currentIndex >= items.Count)
        {
            return null;
        }

        return items[m_currentIndex++];
    }

    public void SkipDialog() => m_currentIndex = m_data?.items?.Count ?? 0;

    public bool IsCompletedDialog() => m_data?.items is not { } items || m_currentIndex >= items.Count;
}

/// <summary>A story dialog: its lines in order.</summary>
public class HardDialogData
{
    public List<HardDialogItem>? items;

    public string ToJson() => ModelJson.ToJson(this);

    public static HardDialogData? FromJson(string json) => ModelJson.FromJson<HardDialogData>(json);
}

/// <summary>One line of a story dialog: the speaker's mood and the localisation term.</summary>
public class HardDialogItem
{
    public HelperEmotion Emotion;
    public string? Term;
}

/// <summary>The speaker's mood in a dialog line.</summary>
public enum HelperEmotion
{
    Normal = 0,
    Happy = 1,
    Angry = 2,
    Sad = 3,
}

/// <summary>Names of the two dialog scopes.</summary>
public static class HardDialogScope
{
    public const string FirstDialog = "FirstDialog";
    public const string SecondDialog = "SecondDialog";
}
