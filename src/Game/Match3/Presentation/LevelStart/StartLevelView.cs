using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;

namespace Ornica.Match3.UI;

/// <summary>The lobby's level-start popup: it hosts the level-start window and refreshes it at every opening.</summary>
public sealed class StartLevelView : ABaseBigPopupView
{
    public Button? m_closeBtn;
    // The level's number, where the window shows it apart from its title.
    [OptionalPart]
    public Label? m_levelText;
    public Button? m_playBtn;
    public Node? m_tasksContent;
    public Node? m_boostersContent;
    public Ornica.UI.StartLevelUIController _startLevel = null!;

    public event Action? CloseClickedEvent;

    public event Action? PlayClickedEvent;

    public override void Initialize()
    {
        base.Initialize();
        Listen(m_closeBtn, () => CloseClickedEvent?.Invoke());
        Listen(m_playBtn, () => PlayClickedEvent?.Invoke());
        _startLevel.Init();
    }

    public override void OnEnabled() => _startLevel.Init();

    public void SetLevel(int level) => m_levelText?.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public Node? GetTasksContent() => m_tasksContent;

    public Node? GetBoostersContent() => m_boostersContent;
}
