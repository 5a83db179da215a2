using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;

namespace Ornica.Match3.UI;

/// <summary>The level's retry popup after a lost attempt: the level-start window over a background that leads out.</summary>
public sealed class ReStartLevelView : ABaseBigPopupView
{
    public const string LOSE_ANIMATION_KEY = "lose";

    public Button? m_closeBtn;
    // The level's number, where the window shows it apart from its title.
    [OptionalPart]
    public Label? m_levelText;
    public Button? m_playBtn;

    /// <summary>The whole screen around the window: a tap there leaves like the close button.</summary>
    public Button? m_backgroundButton;
    public Node? m_tasksContent;
    public Node? m_boostersContent;
    public Ornica.UI.StartLevelUIController _startLevel = null!;

    private static Ornica.Models.PlayerModel? _playerModel => Ornica.Models.PlayerModel.Instance;

    public event Action? CloseClickedEvent;

    public event Action? PlayClickedEvent;

    // The retry popup is made once per visit to the level, and filled once.
    public override void Initialize()
    {
        base.Initialize();
        Listen(m_backgroundButton, () => CloseClickedEvent?.Invoke());
        Listen(m_closeBtn, () => CloseClickedEvent?.Invoke());
        Listen(m_playBtn, () => PlayClickedEvent?.Invoke());
        _startLevel.IsRetry = true;
        _startLevel.Init();
    }

    public void SetLevel(int level) => m_levelText?.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public Node? GetTasksContent() => m_tasksContent;

    public Node? GetBoostersContent() => m_boostersContent;
}
