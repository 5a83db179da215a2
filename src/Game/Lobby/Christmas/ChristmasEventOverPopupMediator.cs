using Glimmerdale.Game.UI.Framework;
using Ornica.Models;

namespace Glimmerdale.Game.Lobby;

/// <summary>Closes the Christmas cabin for good: the cabin counts as finished and rewarded, and its trophy flies away.</summary>
public sealed class ChristmasEventOverPopupMediator : APopupMonoMediator<ChristmasEventOverPopupView>
{
    public override void Initialize()
    {
        base.Initialize();
        m_view.Close += Reward;
        m_view.Reward += Reward;
    }

    public override void Dispose()
    {
        base.Dispose();
        m_view.Close -= Reward;
        m_view.Reward -= Reward;
    }

    /// <summary>Either button: a cabin finished by the story is only marked rewarded; one left unfinished is finished here, with the trophy's flight.</summary>
    public void Reward()
    {
        var model = PlayerModel.Instance!;
        if (model.IsTessasDayLocationCompleted)
        {
            model.IsTessasDayEventRewarded = true;
            model.Save(null, true);
            CloseLastPopup();
            return;
        }

        model.IsTessasDayEventRewarded = true;
        model.IsTessasDayLocationCompleted = true;
        model.SaveLocationCompleteInOrder(Enum.GetValues<TessasDayLocationType>()[0].ToString());
        model.Save(null, true);
        m_view.ApplyReward(CloseLastPopup);
    }
}
