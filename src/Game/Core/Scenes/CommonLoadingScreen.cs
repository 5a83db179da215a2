using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;

namespace Glimmerdale.Game.Core.Scenes;

/// <summary>The view of the in-between loading scene: one progress bar.</summary>
public sealed class CommonLoadingScreenView : AView
{
    public Slider m_sceneProgressBar = null!;

    public void SetProgress(float value) => m_sceneProgressBar.Value = value;
}

/// <summary>Feeds the in-between scene's bar from the scene model every frame.</summary>
public sealed class CommonLoadingScreenMediator : AMediator<CommonLoadingScreenView>, ITickable
{
    [Inject]
    private SceneModel m_sceenModel = null!;

    public void Tick() => m_view.SetProgress(m_sceenModel.loadingProgress);
}

/// <summary>The level scene's screen: it only gives the level's installer something to bind.</summary>
public sealed class Match3ScreenView : AView;

/// <summary>The level scene's screen mediator; the level's HUD and popups carry the behaviour.</summary>
public sealed class Match3ScreenMediator : AMediator<Match3ScreenView>;

/// <summary>The intro scene's screen, empty like the scene.</summary>
public sealed class IntroScreenView : AView;

/// <summary>The intro scene's screen mediator.</summary>
public sealed class IntroScreenMediator : AMediator<IntroScreenView>;
