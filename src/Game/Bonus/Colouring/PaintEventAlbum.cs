using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Game.Shop.Analytics;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Bonus.Colouring;

/// <summary>The album window: the album itself and the way back.</summary>
public sealed class PaintEventAlbumWindow : ABaseBigPopupView
{
    public Button backButton = null!;
    public AlbumView albumView = null!;

    public event Action? OnButtonBackClicked;

    public override void Initialize()
    {
        base.Initialize();
        backButton.OnClick.AddListener(() => OnButtonBackClicked?.Invoke());
        albumView.Load();
    }

    /// <summary>The next showing fades in the newest page alone.</summary>
    public void OnNewPageAdded() => albumView.isNewPageAdded = true;

    public override void Appear()
    {
        albumView.Show();
        base.Appear();
    }
}

/// <summary>
/// Opens the album over whatever the player was doing: the colouring's own buttons step aside while it is open, and a
/// Christmas cabin finished just now takes the player home once it closes.
/// </summary>
public sealed class PaintEventAlbumMediator : APopupMonoMediator<PaintEventAlbumWindow>
{
    private static PlayerModel Model => PlayerModel.Instance!;

    public override void Initialize()
    {
        base.Initialize();
        m_view.OnButtonBackClicked += OnBack;
    }

    public override void Dispose()
    {
        m_view.OnButtonBackClicked -= OnBack;
        base.Dispose();
    }

    // The window is made once and kept for the scene, and its parameters come with each opening, so they are read
    // here rather than when it is made: a flag marks a page added just now, and no flag means none.
    public override void Show()
    {
        if (customParams is [bool, ..])
        {
            m_view.OnNewPageAdded();
        }

        m_signalBus.Fire(new SetPaintingPanelActive { Value = false });
        AnalyticsManager.SendCustomEvent("album_opened", [new("location", OpenedFrom(Model))], AnalyticSystemId.Custom, AnalyticSystemId.DevToDev);
        base.Show();
    }

    /// <summary>Where the album was opened from, as the analytics name it.</summary>
    public static string OpenedFrom(PlayerModel model) =>
        model.PaintingActive ? "painting"
        : model.MarkTessaEventActive ? "event"
        : model.ChristmasEventActive ? "Christmas"
        : "meta";

    private void OnBack() => CloseLastPopup();

    // Every way out (the back button, a tap on the dim, the system's back) comes through here: the painting's buttons
    // return, and a Christmas cabin finished just now takes the player home.
    public override void Hide()
    {
        var model = Model;
        if (model.PaintingActive)
        {
            m_signalBus.Fire(new SetPaintingPanelActive { Value = true });
        }

        base.Hide();
        if (model.IsChristmasReturnToMainMenuAfterAlbumClosed)
        {
            model.ChristmasEventActive = false;
            model.IsChristmasReturnToMainMenuAfterAlbumClosed = false;
            model.Save(null, newSaveTime: true);
            TransitionSceneManager.Instance.LoadMetaGamePlayLevel(false);
        }
    }
}
