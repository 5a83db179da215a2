using Glimmerdale.Engine;
using Ornica.Models;

namespace Glimmerdale.Game.Lobby;

/// <summary>The start of the story-event scene: the panel of the player's city place is shown and started.</summary>
public class LocationEventSceneController : Component
{
    /// <summary>One panel per city place, by its number (Tahoe 0 … Christmas 6).</summary>
    public BaseLocationEventController?[] locationEvents = [];

    [Inject(Optional = true)]
    public PlayerModel? _model;

    public override void OnStart()
    {
        var model = _model ?? PlayerModel.Instance;
        var index = (int)(model?.CurrentLocationType ?? LocationType.Tahoe);

        // The scene holds a panel for each place the player can be in; a place without one has no event to play.
        if (index < 0 || index >= locationEvents.Length || locationEvents[index] is not { } panel)
        {
            Log.Error($"The story-event scene has no panel for place {index}.");
            return;
        }

        panel.Node.SetActive(true);
        panel.StartLocationEvent();
    }
}
