/*
 * Joins the location list's view to the player model. Initialize listens to the view and looks up
 * the location infos; Show reads the popup's parameters and fills the tiles through SetItems. A
 * tap only changes the chosen index and the description, and the model learns of it when load is
 * clicked. Subclasses swap the names, index, pictures and texts by overriding the virtual methods.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;

namespace Glimmerdale.Game.Lobby;

/// <summary>The city's location list: choose a story location and travel there, or stay where you are.</summary>
public class CasinoLocationMediator : APopupMonoMediator<CasinoLocationView>
{
    protected LocationInfo[] _locationInfos = [];
    protected bool _newLocation;
    protected int _chosenLocationIndex;

    protected static PlayerModel Model => PlayerModel.Instance!;

    public override void Initialize()
    {
        base.Initialize();
        m_view.BackClickedEvent += OnBackClicked;
        m_view.LoadClickedEvent += OnLoadClicked;
        m_view.SelectedLocationEvent += OnSelectedLocationClicked;
        _locationInfos = LocationsInfo.Instance.GetInfos(GetLocationsNames());
    }

    public override void Dispose()
    {
        m_view.BackClickedEvent -= OnBackClicked;
        m_view.LoadClickedEvent -= OnLoadClicked;
        m_view.SelectedLocationEvent -= OnSelectedLocationClicked;
        base.Dispose();
    }

    public override void Show()
    {
        // The stack hands the parameters over after the popup was made, so they are read at every showing.
        _newLocation = customParams is [bool isNew, ..] && isNew;
        base.Show();
        SetItems();
    }

    public void SetItems()
    {
        // Runs first because it sets _chosenLocationIndex, which SetItemsState is given below. A
        // refresh therefore drops a choice that was tapped but not loaded.
        OnSelectedLocationClicked(GetCurrentLocationIndex());
        var available = Model.LocationsProgresses.Select(progress => progress.IsActivated).ToArray();
        m_view.SetItemsState(available, _chosenLocationIndex, _newLocation);
        m_view.SetIcons(GetSprites());
    }

    public void OnSelectedLocationClicked(int index)
    {
        _chosenLocationIndex = index;
        m_view.SetDescription(GetDescription(index));
    }

    public virtual int GetCurrentLocationIndex() => Model.CurrentLocationIndex;

    public void OnBackClicked() => CloseLastPopup();

    public virtual void OnLoadClicked()
    {
        // The player is already at this place, so no level is loaded and GoToCurrentLocation
        // decides what happens; here it just closes the popup.
        if (_chosenLocationIndex == Model.CurrentLocationIndex)
        {
            GoToCurrentLocation();
            return;
        }

        Model.CurrentLocationIndex = _chosenLocationIndex;
        TransitionSceneManager.Instance.LoadMetaGamePlayLevel(false);
    }

    public virtual void GoToCurrentLocation() => OnBackClicked();

    public virtual string[] GetLocationsNames() => Enum.GetNames<LocationType>();

    /// <summary>
    /// One picture per info in the same order, so sprite i belongs to tile i.
    /// </summary>
    public virtual Sprite?[] GetSprites() => [.. _locationInfos.Select(info => Resources.Load<Sprite>(info.Icon))];

    /// <summary>
    /// An index outside the infos, such as -1 for no current place, gives an empty key, which the
    /// view shows as blank text.
    /// </summary>
    public virtual string GetDescription(int index) =>
        index >= 0 && index < _locationInfos.Length ? _locationInfos[index].DescriptionKey : string.Empty;
}
