using Glimmerdale.Engine;
using Glimmerdale.Game.UI.Framework;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Lobby;

public partial class MetaScreenView
{
    /// <summary>Hears the lobby scene's signals: the panels' own, and through the mediator those of the rules.</summary>
    public void Listen(SignalBus bus, PopupQueueController popups)
    {
        Mediator.Listen(bus);
        bus.Subscribe<UnlockPaintSignal>(_ => UnlockPaint());
        bus.Subscribe<UnlockAlbumSignal>(_ =>
        {
            BottomButtons.CheckAlbumButtonVisibility();
            PaintingPanel?.CheckAlbumButtonVisibility();
        });

        // The panels step aside for a window and come back when the last one has closed.
        bus.Subscribe<LastPopupClosedSignal>(_ =>
        {
            if (!popups.HasOpenPopups())
            {
                SwitchPanels(true);
            }
        });
    }
}
