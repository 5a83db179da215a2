using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.Text;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.UI.Framework;

/// <summary>A dim layer of the popup stack: a click on it asks to close the top popup.</summary>
public sealed class ImageFader : Image, IInitializable, IPointerClickHandler
{
    [Inject(Optional = true)]
    private SignalBus? _signalBus = null;

    private RectTransform? m_cachedTr;

    public void Initialize()
    {
        m_cachedTr = Transform as RectTransform;
        Enabled = false;
    }

    public float GetFade() => Color.A;

    public void SetFade(float alpha) => Color = Color with { A = alpha };

    public void SetAsLastSibling() => (m_cachedTr?.Node ?? Node).SetAsLastSibling();

    public void OnPointerClick(PointerEventData e) => _signalBus?.Fire(new CloseLastPopupSignal());
}
