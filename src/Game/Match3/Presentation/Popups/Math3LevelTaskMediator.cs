using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Common;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models.Data;

namespace Ornica.UI.Popups;

/// <summary>The level-tasks window's mediator: each showing draws one to three fresh tasks.</summary>
public sealed class Math3LevelTaskMediator : APopupMonoMediator<Math3LevelTaskView>
{
    [Inject(Optional = true)]
    public LevelModel? m_levelModel;

    [Inject(Optional = true)]
    public SpritesLibrary? m_uiSprites;

    // The window is made on its first showing, and making it hides every item; so it shows first and is filled
    // in the same frame, before anything is drawn.
    public override void Show()
    {
        base.Show();
        var tasks = (m_levelModel ?? new LevelModel()).GenerateRandomMatch3Tasks()
            .Select(task => (m_uiSprites?.FindMatch3TaskSprite(task.type), task.amount))
            .ToList();
        m_view.SetLevelTasks(tasks);
    }
}
