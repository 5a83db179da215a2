using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Tasks;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;

namespace Glimmerdale.Game.Lobby;

/// <summary>Stores the drink the player chose as the place's event look, then closes after a last line.</summary>
public class ChooseWineMediator : APopupMonoMediator<ChooseWineView>
{
    public AssistantType assistantType = AssistantType.Default;
    public string location1EventDialog = "";

    [Inject(Optional = true)]
    public TasksController? _tasksCtrl;

    private static PlayerModel Model => PlayerModel.Instance!;

    public override void Initialize()
    {
        base.Initialize();
        m_view.ChooseWineEvent += OnWinChosen;
        BlockClosed = true;
    }

    public override void Dispose()
    {
        m_view.ChooseWineEvent -= OnWinChosen;
        base.Dispose();
    }

    public override void Show()
    {
        BlockClosed = true;
        base.Show();
    }

    public void OnWinChosen(int id)
    {
        BlockClosed = false;
        m_view.SetEnableLockHandler(true);
        Model.CurrentLocationProgress.LocationEventChoice = id;

        // The choice is kept on the device and sent to the studio's server with the whole model.
        Model.Save(null, true);
        Ornica.Network.WWWDataWrapper.Instance?.SendingData(Model, result => Log.Info("ChoseWine SendingData Resut : " + result));
        // Without its closing lines the choice closes at once, or the event would wait for a dialog that never comes.
        if (_tasksCtrl is null || string.IsNullOrEmpty(location1EventDialog)
            || Glimmerdale.Game.UI.Dialogs.HardDialogService.LoadHardDialogDataResources(location1EventDialog) is null)
        {
            CloseLastPopup();
            return;
        }

        var dialog = new WaitHardDialogTask(location1EventDialog, m_signalBus, assistantType, false) { activeFadeHandler = true };
        dialog.TaskCompletedEvent += CloseLastPopup;
        _tasksCtrl.PushTask(dialog);
    }
}
