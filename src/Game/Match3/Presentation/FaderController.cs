using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Ornica.Match3.UI;

/// <summary>The dim layer behind the level's panels: it fades in under a panel and its taps run the request's background action.</summary>
public sealed class FaderController : Component, Glimmerdale.Engine.Input.IPointerClickHandler
{
    public const float FadeTime = 0.25f;
    public const float ShownAlpha = 0.6f;

    private static FaderController? _instance;

    static FaderController() => StaticState.Register(() => _instance = null);

    /// <summary>The level's fader, found while it is still inactive, as the HUD builds it.</summary>
    public static FaderController? Instance
    {
        get => _instance is { IsAlive: true } ? _instance : _instance = Node.FindObjectOfType<FaderController>(includeInactive: true);
        private set => _instance = value;
    }

    public Image? Dim;

    public UICauserDelegate? UICauser;

    /// <summary>Set while the dim lies behind the board for an armed power-up rather than over the HUD for a panel.</summary>
    public bool ForPowerUp { get; private set; }

    private int _homeIndex;

    public override void OnCreated() => Instance = this;

    public override void OnDestroyed()
    {
        if (_instance == this)
        {
            _instance = null;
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

    /// <summary>Runs the request's opening at once.</summary>
    public void ActivateDelegate() => UICauser?.Enable?.Invoke();

    /// <summary>Dims around the board for a power-up: the dim moves behind the board, where a tap beside it cancels.</summary>
    public void EnableFaderForPowerup()
    {
        if (!ForPowerUp)
        {
            _homeIndex = Node.SiblingIndex;
        }

        ForPowerUp = true;
        if (UICauser?.ParentStart is { } behindBoard)
        {
            Node.SetParent(behindBoard.Node, false);
        }

        EnableFader();
    }

    /// <summary>The power-up's dim fades out and goes back over the HUD, where the panels want it.</summary>
    public void FadeOutAndDisableForPowerup()
    {
        if (!ForPowerUp)
        {
            return;
        }

        var causer = UICauser;
        if (Dim == null || !Node.ActiveSelf)
        {
            EndPowerUpFade(causer);
            return;
        }

        Dim.FadeTo(0f, FadeTime).SetOwner(this).OnComplete(() => EndPowerUpFade(causer));
    }

    private void EndPowerUpFade(UICauserDelegate? causer)
    {
        // A newer power-up may have taken the fader meanwhile: its dim stays.
        if (UICauser != causer && UICauser != null)
        {
            return;
        }

        ForPowerUp = false;
        if (causer?.ParentEnd is { } overHud)
        {
            // Back in its own place among the HUD's children: under the panels, which it dims.
            Node.SetParent(overHud.Node, false);
            Node.SiblingIndex = _homeIndex;
        }

        UICauser = null;
        Node.SetActive(false);
    }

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

        // A power-up's record cancels itself and fades its own dim; once its target is chosen a tap beside the board does nothing.
        if (ForPowerUp)
        {
            if (UICauser.IsValid)
            {
                background();
            }

            return;
        }

        background();
        FadeOutAndDisable();
    }
}
