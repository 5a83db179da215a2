using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;

namespace Ornica.UI.Popups;

/// <summary>A daily task in a list: its name, what it asks, a done mark and its targets.</summary>
public sealed class DailyTaskItem : Component
{
    public Label? m_taskNameLbl;
    public Label? m_taskDescriptionLbl;
    public Node? m_markObject;
    public TargetItem[] m_targetItems = [];

    /// <summary>One target of the task: its picture and its count.</summary>
    public sealed class TargetItem
    {
        public Image? icon;
        public Label? label;

        public void SetActive(bool state) => icon?.Node.SetActive(state);
    }
}
