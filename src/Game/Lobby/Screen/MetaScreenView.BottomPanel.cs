using Ornica.Models;

namespace Glimmerdale.Game.Lobby;

public partial class MetaScreenView
{
    // An event location has fifteen levels; after the last one there is nothing left to play there.
    private const int EventLevels = 15;

    /// <summary>The bottom row of buttons, which raises their clicks and shows the buttons of the mode in force.</summary>
    public MetaScreenBottomPanel BottomButtons { get; set; } = null!;

    // The bottom buttons' clicks go to the lobby's rules, and the mode read at start-up decides which buttons show.
    private void BindBottomPanel(PlayerModel model)
    {
        var panel = BottomButtons;
        panel.Initialize();
        panel.CityClickedEvent += Mediator.OnCityClicked;
        panel.PlayerMatch3ClickedEvent += Mediator.OnMatch3Clicked;
        panel.EventClickedEvent += Mediator.OnEventClicked;
        panel.PaintEventClickedEvent += Mediator.OnPaintEventClicked;
        panel.AlbumButtonClickedEvent += Mediator.OnAlbumButtonClicked;
        panel.ChristmasButtonClickedEvent += Mediator.OnChristmasButtonClicked;
        panel.ChristmasBackButtonClickedEvent += Mediator.OnChristmasBackButtonClicked;
        Mediator.ChristmasUnlocked += panel.ShowChristmasButton;
        Mediator.EventButtonUnlocked += panel.ShowEventButton;
        Mediator.SetEventTimer = panel.SetEventTimer;
        Mediator.SetEventTimerMode = panel.SetEventTimerMode;
        Mediator.ShowEventTip = panel.ShowEventTip;
        var levelsDone = model.Match3LevelPerLocation > EventLevels;
        if (model.MarkTessaEventActive)
        {
            panel.SetMarkTessaEventMode(levelsDone);
        }
        else if (model.ChristmasEventActive)
        {
            panel.SetChristmasEventMode(levelsDone);
        }
        else
        {
            panel.SetCityMode();
            if (Ornica.Match3.UI.DifficultyLevelResourcesViewData.ComingLevel() is { } level)
            {
                panel.SetPlayButton(level.DifficultyType);
            }

            if (Mediator.ShowsChristmasButton)
            {
                panel.ShowChristmasButton();
            }

            if (model.MarkTessaEventEnabled)
            {
                panel.ShowEventButton();
            }
        }
    }

    /// <summary>
    /// A lesson hides or shows the lobby; while it keeps the lobby hidden, closing a window does not bring the panels
    /// back.
    /// </summary>
    public void SetAnimationVisible(bool active) => BottomButtons.SetVisibleBlocking(active, SwitchPanels);
}
