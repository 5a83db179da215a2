using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core.Scenes;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Lobby;

/// <summary>The buttons over a colouring picture: back to the picture list, and the album of finished pictures.</summary>
public sealed class PaintingPanel : Component
{
    public Button exitButton = null!;
    public Button albumButton = null!;

    /// <summary>Whether the album can be shown: it has a window and at least one finished picture.</summary>
    public Func<bool> AlbumAvailable { get; set; } = () => false;

    /// <summary>Opens a popup by name; the scene hands in the signal bus.</summary>
    public Action<string> OpenPopup { get; set; } = _ => { };

    public void Initialize()
    {
        exitButton.OnClick.AddListener(OnExit);
        albumButton.OnClick.AddListener(() => OpenPopup(Glimmerdale.Game.UI.Framework.PopupsScoup.PaintEventAlbumPopup));
        CheckAlbumButtonVisibility();
    }

    public void CheckAlbumButtonVisibility() => albumButton.Node.SetActive(AlbumAvailable());

    // Back in the city, the picture list opens again at once.
    private static void OnExit()
    {
        var model = PlayerModel.Instance!;
        model.PaintingActive = false;
        model.ForcePaintPanel = true;
        TransitionSceneManager.Instance.LoadMetaGamePlayLevel(false);
    }
}
