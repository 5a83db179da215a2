using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;

namespace Ornica.Match3.UI;

/// <summary>The notice that the level-start video's two extra moves have arrived; both its buttons close it.</summary>
public sealed class ExtraMovesView : Component
{
    public Button? closeButton;
    public Button? continueButton;

    public event Action? CloseClickedEvent;

    public void Initialize()
    {
        closeButton?.OnClick.AddListener(RaiseClose);
        continueButton?.OnClick.AddListener(RaiseClose);
    }

    public void Dispose()
    {
        closeButton?.OnClick.RemoveListener(RaiseClose);
        continueButton?.OnClick.RemoveListener(RaiseClose);
    }

    public override void OnDestroyed() => Dispose();

    private void RaiseClose() => CloseClickedEvent?.Invoke();
}
