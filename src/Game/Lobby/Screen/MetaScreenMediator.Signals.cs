using Glimmerdale.Engine;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Lobby;

public partial class MetaScreenMediator
{
    /// <summary>Hears the lobby scene's signals that the lobby's rules answer.</summary>
    public void Listen(SignalBus bus)
    {
        bus.Subscribe<UpdatedPlayerInfoSignal>(_ => OnPlayerInfoChanged());
        bus.Subscribe<UnlockMarkTessaEventSignal>(_ => UnlockEventButton());
        bus.Subscribe<SetPaintingPanelActive>(OnSetPaintingPanelActive);
        bus.Subscribe<PlayMatch3Clicked>(_ => OnMatch3Clicked());
        bus.Subscribe<OnLocationShow>(_ => CheckNextLocation());
        bus.Subscribe<HideUI>(OnHideUi);
        bus.Subscribe<OnAvatarUpdate>(OnAvatarUpdate);
        bus.Subscribe<AnimateMainUI>(signal => _view.SetAnimationVisible(signal.Active));

        // The story builds the items nobody buys (the pier, the statue) through the lobby's own rules.
        bus.Subscribe<BuildSpecialItem>(signal => CheckLocationEventItem(signal.itemId));
    }
}
