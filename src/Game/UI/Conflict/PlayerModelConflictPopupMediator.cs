using Glimmerdale.Engine;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.UI.Conflict;

/// <summary>Lets the player keep the device's progress or take the server's when the two disagree.</summary>
public class PlayerModelConflictPopupMediator : APopupMonoMediator<PlayerModelConflictPopupView>
{
    [Inject]
    private PlayerModel _playerModel = null!;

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
        }
    }

    private void OnUseLocal()
    {
        _playerModel.Save(null, true);
        CloseLastPopup();
    }

    private void OnUseServer()
    {
        m_signalBus.Fire(new UseRemotePlayerModelSignal());
        CloseLastPopup();
    }
}
