/*
 * Passes the two button clicks on as events, so that the mediator decides what play and close do.
 */
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Lobby;

/// <summary>The invitation to the Christmas cabin: play or close.</summary>
public sealed class ChristmasEventPopupView : ABaseBigPopupView
{
    public Button closeBtn = null!;
    public Button playBtn = null!;

    public event Action? CloseClickedEvent;

    public event Action? PlayClickedEvent;

    public override void Initialize()
    {
        base.Initialize();
        closeBtn.OnClick.AddListener(() => CloseClickedEvent?.Invoke());
        playBtn.OnClick.AddListener(() => PlayClickedEvent?.Invoke());
    }

    public override void Dispose()
    {
        // The listeners were added as lambdas with no reference kept, so they can't be removed
        // singly and the whole list is cleared.
        closeBtn.OnClick.RemoveAllListeners();
        playBtn.OnClick.RemoveAllListeners();
        base.Dispose();
    }
}
