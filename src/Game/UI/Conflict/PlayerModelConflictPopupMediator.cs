using Glimmerdale.Engine;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.Services;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.UI.Conflict;

/// <summary>
/// Lets the player keep the device's progress or take the server's when the two disagree. Taking the server's keeps the
/// device's beside its save first, so nothing chosen away is lost.
/// </summary>
public class PlayerModelConflictPopupMediator : APopupMonoMediator<PlayerModelConflictPopupView>
{
    [Inject]
    private PlayerModel _playerModel = null!;

    private PlayerModel? _shownServerModel;

    public override void Initialize()
    {
        base.Initialize();
        m_view.UseServerProfile += OnUseServer;
        m_view.UseLocalProifile += OnUseLocal;
        m_view.OnCloseClicked += OnUseLocal;
    }

    public override void Dispose()
    {
        m_view.UseServerProfile -= OnUseServer;
        m_view.UseLocalProifile -= OnUseLocal;
        m_view.OnCloseClicked -= OnUseLocal;
        base.Dispose();
    }

    public override void Show()
    {
        base.Show();
        if (customParams is [PlayerModel local, PlayerModel server])
        {
            m_view.SetInfo(local, server);
            _shownServerModel = server;
        }
    }

    private void OnUseLocal()
    {
        Settle();
        _playerModel.Save(null, true);
        CloseLastPopup();
    }

    private void OnUseServer()
    {
        // A model never saved is a new player's defaults: there is nothing of the player's in it to keep.
        if (_playerModel.SaveTime != DateTime.MinValue)
        {
            LocalDataStoreService.KeepReplaced<PlayerModel>(_playerModel.ToJson());
        }

        Settle();
        m_signalBus.Fire(new UseRemotePlayerModelSignal());
        CloseLastPopup();
    }

    // The player has seen both copies and chosen: the cloud copy shown no longer holds this device's uploads back.
    private void Settle()
    {
        if (_shownServerModel is { } shown)
        {
            _playerModel.SettleCloudCopy(shown.SaveTime);
        }
    }
}
