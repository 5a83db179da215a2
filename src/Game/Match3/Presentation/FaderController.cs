using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;

namespace Ornica.Match3.UI;

/// <summary>
/// The dim layer of the level screen: one object, the image and this component. It fades in under a panel or behind
/// the board for an armed power-up, and its taps run the request's background action.
/// </summary>
public sealed class FaderController : Component, Glimmerdale.Engine.Input.IPointerClickHandler
{
    /// <summary>A fade ends once the alpha is this close to its goal.</summary>
    public const float EPSILON = 0.05f;
    public const string FADE_AMOUNT_SHADER_NAME = "_Fadeamount";

    /// <summary>The fade of a panel's dim, in and out.</summary>
    public const float PanelFadeTime = 0.3f;

    private static FaderController? _instance;

    static FaderController() => StaticState.Register(() => _instance = null);

    /// <summary>The level's fader, found while it is still inactive, as the HUD builds it.</summary>
    public static FaderController? Instance
    {
        get => _instance is { IsAlive: true } ? _instance : _instance = Node.FindObjectOfType<FaderController>(includeInactive: true);
        private set => _instance = value;
    }

    public float AlphaToBlendFader = 0.5f;

    public UICauserDelegate? UICauser;

    /// <summary>Fired by nothing; the HUD's boomerang look takes itself off it.</summary>
    public UIEvent FaderDeactivated { get; } = new();

    public FaderMaskController? _faderMask;

    public float m_fadeTime = 3f;
    public float m_fadeTimeForActivatePowerUp = 1f;
    public float m_fadeTimeForDeactivatePowerUp = 0.3f;

    private Image? _faderImage;
    private Routine? _faderCoroutine;
    private int _homeIndex = -1;

    /// <summary>Set while the dim lies behind the board for an armed power-up rather than over the HUD for a panel.</summary>
    public bool ForPowerUp { get; private set; }

    public int FadeAmountId { get; private set; }

    public Image? Image => _faderImage ??= Node.GetComponent<Image>();

    public override void OnCreated()
    {
        Instance = this;
        _faderImage = Node.GetComponent<Image>();
        HomeParent ??= Transform.Parent;
        FadeAmountId = FADE_AMOUNT_SHADER_NAME.GetHashCode(StringComparison.Ordinal);
    }

    public override void OnDestroyed()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    /// <summary>
    /// Shows or hides the dim's object at once, without a dim: the director keeps the board's input behind it while
    /// the board is built and while the level is out of moves.
    /// </summary>
    public static void ActivateFader(bool active)
    {
        if (Instance is not { } fader)
        {
            return;
        }

        fader.Node.SetActive(active);
        if (fader.Image is { } image)
        {
            image.Color = image.Color with { A = active ? 0f : image.Color.A };
        }
    }

    public FaderMaskController? GetFaderMask() => _faderMask;

    public void SetCauserDelegate(UICauserDelegate causer) => UICauser = causer;

    /// <summary>Takes the request's place and runs its opening.</summary>
    public void ActivateDelegate()
    {
        if (UICauser == null)
        {
            Log.Error("UI CAUSER IS MISSING! " + Node.Name);
            return;
        }

        MoveUnder(UICauser.ParentStart);
        Transform.LocalScale = System.Numerics.Vector3.One;
        SetSibling();
        UICauser.Enable?.Invoke();
    }

    public void SetSibling()
    {
        switch (UICauser?.SiblingType)
        {
            case UICauserDelegate.Sibling.FIRST:
                Node.SiblingIndex = 0;
                break;
            case UICauserDelegate.Sibling.LAST:
                Node.SiblingIndex = int.MaxValue;
                break;
        }
    }

    /// <summary>Goes back where the request ends, lets its background go, and hides.</summary>
    public void DeactivateDelegate()
    {
        if (UICauser is { } causer)
        {
            MoveUnder(causer.ParentEnd);
            causer.DisableBackground?.Invoke();
        }

        ForPowerUp = false;
        if (Node.ActiveSelf)
        {
            Node.SetActive(false);
        }

        UICauser = null;
    }

    /// <summary>The panel's dim: it comes in once the panel has taken its place.</summary>
    public void EnableFader()
    {
        Show();
        StartRoutine(DeferredFadeIn(PanelFadeTime));
    }

    /// <summary>A power-up's dim behind the board, with the masks over the power-up column.</summary>
    public void EnableFaderForPowerup()
    {
        ForPowerUp = true;
        Show();
        if (_faderMask != null)
        {
            _faderMask.ActivateFaderMask();
            _faderMask.FaderMaskAppearAnimation(m_fadeTimeForActivatePowerUp);
        }

        StartRoutine(DeferredFadeIn(m_fadeTime));
    }

    public void FadeOutAndDisable()
    {
        if (!Enabled || !Node.ActiveInHierarchy)
        {
            return;
        }

        StopFaderCoroutine();
        FadeOut(PanelFadeTime);
    }

    /// <summary>The power-up's dim and masks fade out; the fader goes back over the HUD, where the panels want it.</summary>
    public void FadeOutAndDisableForPowerup()
    {
        if (!ForPowerUp)
        {
            return;
        }

        if (_faderMask != null)
        {
            _faderMask.ResetMask(_faderMask._startMaskFade);
            _faderMask.FadeOutMaskObjects(m_fadeTimeForDeactivatePowerUp);
        }

        StopFaderCoroutine();
        if (!Node.ActiveInHierarchy)
        {
            DeactivateDelegate();
            return;
        }

        FadeOut(m_fadeTimeForDeactivatePowerUp);
    }

    public void OnFadeOutComplete() => DeactivateDelegate();

    public void StopFaderCoroutine()
    {
        StopRoutine(_faderCoroutine);
        _faderCoroutine = null;
    }

    public void OnPointerClick(Glimmerdale.Engine.Input.PointerEventData eventData) => OnFaderClickDelegate();

    public void OnFaderClickDelegate()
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
        if (Enabled && Node.ActiveInHierarchy)
        {
            StopFaderCoroutine();
            FadeOut(PanelFadeTime);
        }
    }

    private void Show()
    {
        if (!Node.ActiveSelf)
        {
            Node.SetActive(true);
        }
    }

    private void FadeOut(float time)
    {
        if (Image is { Enabled: true } && Node.ActiveInHierarchy)
        {
            _faderCoroutine = StartRoutine(Fade(shown: false, time));
        }
    }

    // Waits for the end of the frame, so that the panel the request belongs to has already taken its place.
    private IEnumerator DeferredFadeIn(float time)
    {
        yield return Wait.EndOfFrame;
        if (UICauser?.ParentStart is not { } parent)
        {
            Log.Error("UICauser is missing!");
            yield break;
        }

        MoveUnder(parent);
        SetSibling();
        StopFaderCoroutine();
        if (Image is { Enabled: true })
        {
            _faderCoroutine = StartRoutine(Fade(shown: true, time));
        }
    }

    // Each step eases from the current alpha towards the goal, so the fade ends well before its nominal time.
    private IEnumerator Fade(bool shown, float duration)
    {
        var target = shown ? AlphaToBlendFader : 0f;
        var timer = 0f;
        while (true)
        {
            var image = Image!;
            if (MathF.Abs(image.Color.A - target) < EPSILON)
            {
                image.Color = image.Color with { A = target };
                _faderCoroutine = null;
                if (!shown)
                {
                    DeactivateDelegate();
                }

                yield break;
            }

            timer += Time.DeltaTime;
            var step = duration <= 0 ? 1f : Math.Clamp(timer / duration, 0f, 1f);
            image.Color = image.Color with { A = image.Color.A + ((target - image.Color.A) * step) };
            yield return Wait.EndOfFrame;
        }
    }

    // The fader keeps its own place among the HUD's children, under the panels that it dims; a power-up takes it
    // behind the board and the end of the request brings it back there.
    private void MoveUnder(Transform? parent)
    {
        if (parent == null || parent == Transform.Parent)
        {
            return;
        }

        var home = parent == HomeParent;
        if (!home && Transform.Parent == HomeParent)
        {
            _homeIndex = Node.SiblingIndex;
        }

        Node.SetParent(parent.Node, false);
        if (home && _homeIndex >= 0)
        {
            Node.SiblingIndex = _homeIndex;
        }
    }

    /// <summary>The HUD layer the fader belongs to between requests.</summary>
    public Transform? HomeParent { get; set; }
}
