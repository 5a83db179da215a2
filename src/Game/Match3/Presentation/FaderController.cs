using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Ornica.Match3.UI;

/// <summary>The dim layer behind the level's panels: it fades in under a panel and its taps run the request's background action.</summary>
public sealed class FaderController : Component, Glimmerdale.Engine.Input.IPointerClickHandler
{
    public const float FadeTime = 0.25f;
    public const float ShownAlpha = 0.6f;

    static FaderController() => StaticState.Register(() => Instance = null);

    public static FaderController? Instance { get; private set; }

    public Image? Dim;

    public UICauserDelegate? UICauser;

    public override void OnCreated() => Instance = this;

    public override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Shows or hides the dim layer at once; input behind it is blocked while it is up.</summary>
    public static void ActivateFader(bool active)
    {
        if (Instance is not { } fader)
        {
            return;
        }

        fader.Node.SetActive(active);
        if (fader.Dim != null)
        {
            var color = fader.Dim.Color;
            fader.Dim.Color = color with { A = active ? 0f : color.A };
        }
    }

    public void SetCauserDelegate(UICauserDelegate causer) => UICauser = causer;

    public void EnableFader()
    {
        Node.SetActive(true);
        if (Dim != null)
        {
            Dim.FadeTo(ShownAlpha, FadeTime).SetOwner(this);
        }
    }

    public void FadeOutAndDisable()
    {
        if (Dim == null || !Node.ActiveSelf)
        {
            OnFadeOutComplete();
            return;
        }

        Dim.FadeTo(0f, FadeTime).SetOwner(this).OnComplete(OnFadeOutComplete);
    }

    public void OnFadeOutComplete()
    {
        UICauser?.DisableBackground?.Invoke();
        UICauser = null;
        Node.SetActive(false);
    }

    public void OnPointerClick(Glimmerdale.Engine.Input.PointerEventData eventData)
    {
        if (UICauser?.ClickBackground is not { } background)
        {
            return;
        }

        background();
        FadeOutAndDisable();
    }
}
