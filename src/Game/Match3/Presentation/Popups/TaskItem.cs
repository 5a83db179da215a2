using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Core.Singletons;

namespace Ornica.UI.Popups;

/// <summary>One goal or task in a popup's list: its picture and its count.</summary>
public sealed class TaskItem : ACachedMono
{
    public Image? m_icon;
    public Label? m_amount;

    public void Initialize(Sprite? icon, int amount) => Initialize(icon, amount.ToString(CultureInfo.InvariantCulture));

    public void Initialize(Sprite? sprite, string value)
    {
        if (m_icon != null)
        {
            m_icon.Sprite = sprite;
        }

        if (m_amount != null)
        {
            m_amount.Text = value;
        }
    }

    /// <summary>Makes items from a template, each initialised as it is made.</summary>
    public sealed class Factory(Func<Node> template)
    {
        public TaskItem Create()
        {
            var item = template().GetComponent<TaskItem>()
                ?? throw new InvalidOperationException("The task item template has no TaskItem");
            item.Initialize();
            return item;
        }
    }
}
