/*
 * Gives scene bindings and event hosts public methods that leave the hub exactly as it was: the
 * bodies are empty, so no window is made, no popup joins the entry queue and no state changes. The
 * isShownInQueue argument has no effect here, so a host that passes true must not wait for a
 * queued popup to open or close.
 */
using Glimmerdale.Game.Bonus.Cards;
using Ornica.Common.Managers;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// The hub's answers to events whose windows this island shows no more: scene bindings and the events' hosts call
/// them, and each one does nothing.
/// </summary>
public sealed partial class MetaUIManager
{
    public void CheckMoneyBoxEvent(bool isShownInQueue)
    {
    }

    public void DisposableMoneyBoxEvent()
    {
    }

    public void ShowChickUI(bool isShownInQueue)
    {
    }

    public void ShowPyramidUI(bool isShownInQueue)
    {
    }

    public void ShowBeaverUI(bool isShownInQueue)
    {
    }

    public void SetRewardForLocationComplete()
    {
    }

    public void TryShowCardCollectionReward(List<GiftLootItem> items, CardsCollectionType type)
    {
    }

    public void LoadLocationDataFromServer(Ornica.Meta.ScriptableObjects.Locations.WWWLocationData data)
    {
    }

    public void ActivateBeaverGreeting(bool isShownInQueue)
    {
    }

    public void ActivateWeekendGreeting(bool isShownInQueue)
    {
    }

    public void ShowWeekendVictoryPopup(bool isShownInQueue)
    {
    }

    /// <summary>
    /// The reward passed in is not granted here; the hub's payments go through PayRewards, which is
    /// keyed by an id.
    /// </summary>
    public void SeasonRewardCallback(SeasonReward reward)
    {
    }

    public void ShowSeasonVictoryPopup(bool isShownInQueue, SeasonReward reward)
    {
    }

    public void ShowBeaverVictoryPopup(bool isShownInQueue)
    {
    }

    public void ActivateChickGreeting(bool isShownInQueue)
    {
    }

    public void ShowChickVictoryPopup(bool isShownInQueue)
    {
    }

    public void ActivatePyramidGreeting(bool isShownInQueue)
    {
    }

    public void ShowPyramidVictoryPopup(bool isShownInQueue)
    {
    }
}
