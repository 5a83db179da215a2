using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;

namespace Ornica.Match3.UI;

/// <summary>The notice that the level-start video's two extra moves have arrived; both its buttons close it.</summary>
public sealed class ExtraMovesView : ABasePopupView
{
    public Button? closeButton;
    public Button? continueButton;

    public event Action? CloseClickedEvent;

    public override void Initialize()
    {
        base.Initialize();
        closeButton?.OnClick.AddListener(RaiseClose);
        continueButton?.OnClick.AddListener(RaiseClose);
    }

    public override void Dispose()
    {
        closeButton?.OnClick.RemoveListener(RaiseClose);
        continueButton?.OnClick.RemoveListener(RaiseClose);
        base.Dispose();
    }

    private void RaiseClose() => CloseClickedEvent?.Invoke();
}
