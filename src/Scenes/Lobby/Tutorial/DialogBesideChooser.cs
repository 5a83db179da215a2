using Glimmerdale.Engine;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Lobby.Tutorial;

namespace Glimmerdale.Scenes.Lobby.Tutorial;

/// <summary>
/// Moves the tutorial's small dialog into the half of the screen that the look chooser leaves free while the chooser
/// is open, with Tessa's portrait at the far end, so that neither covers the window she is talking about.
/// </summary>
public sealed class DialogBesideChooser : Component
{
    private static readonly string[] Parts = ["Portrait", "Line", "Name"];

    private MetaScreenView _view = null!;
    private TutorialInfoMessage _message = null!;
    private (RectTransform Rect, float X)[] _parts = [];
    private int _side;

    public void Setup(MetaScreenView view, TutorialInfoMessage message)
    {
        _view = view;
        _message = message;
        var dialog = message.smallDialog.Node;
        _parts = [.. Parts.Select(dialog.FindChild).OfType<Node>().Select(part => (part.RectTransform!, part.RectTransform!.AnchoredPosition.X))];
    }

    /// <summary>The chooser's side that the dialog now keeps clear of: -1 left, +1 right, 0 none.</summary>
    public int Side => _side;

    public override void OnLateUpdate()
    {
        if (_message is not { IsAlive: true } || _view is not { IsAlive: true })
        {
            return;
        }

        var chooser = _view.SelectionPopup;
        var open = _message.smallDialog.Node.ActiveInHierarchy && chooser is { IsAlive: true } && chooser.IsVisible();
        var side = open ? (chooser!.m_popupBody.AnchoredPosition.X >= 0 ? 1 : -1) : 0;
        if (side != _side)
        {
            Place(side);
        }
    }

    private void Place(int side)
    {
        _side = side;
        var dialog = _message.smallDialog.Node.RectTransform!;
        var anchorX = dialog.Node.Parent?.RectTransform?.AnchoredPosition.X ?? 0;
        dialog.AnchoredPosition = dialog.AnchoredPosition with { X = side == 0 ? 0 : (-side * TutorialOverlayTemplate.SmallDialogRoom) - anchorX };

        // With the chooser on the left the portrait goes to the dialog's right end, away from it.
        var mirror = side < 0 ? -1 : 1;
        foreach (var (rect, x) in _parts)
        {
            rect.AnchoredPosition = rect.AnchoredPosition with { X = mirror * x };
        }
    }
}
