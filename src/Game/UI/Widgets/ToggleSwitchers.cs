/*
 * Makes labels, graphics and images follow a Toggle on the same node. The base class finds the
 * toggle, listens to it and shows its current state at once; later changes pass through
 * OnValueChanged, which sets the new look directly or, if Animates is true, tweens to it.
 * Subclasses supply SetState for the finished look and, where they animate, Animates and
 * AnimateTo. m_lastState filters out repeated events, and m_tween holds the running transition so
 * that the next change can stop it.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;

namespace Glimmerdale.Game.UI.Widgets;

/// <summary>The common part of the toggle decorators: the toggle they follow and the last state they showed.</summary>
public abstract class ToggleDecorator : Component
{
    public const float DURATION_TRANSITION = 0.15f;

    protected Toggle? m_toggle;
    protected bool m_lastState;
    protected Tween? m_tween;

    public override void OnEnabled() => Attach();

    // Removing every listener that code added is how the toggle is left; other decorators on it stop too.
    public override void OnDestroyed()
    {
        m_toggle?.OnValueChanged.RemoveAllListeners();
        m_toggle = null;
    }

    public abstract void SetState(bool state);

    protected void Attach()
    {
        // The null check also guards the listener: enabling the component again shows the toggle's
        // state anew but doesn't subscribe twice.
        if (m_toggle is null)
        {
            m_toggle = Node.GetComponent<Toggle>();
            m_toggle?.OnValueChanged.AddListener(OnValueChanged);
        }

        var on = m_toggle?.IsOn == true;
        SetState(on);
        m_lastState = on;
    }

    protected void OnValueChanged(bool state)
    {
        if (state == m_lastState)
        {
            return;
        }

        m_lastState = state;
        m_tween?.Kill();
        m_tween = null;
        if (!Animates)
        {
            SetState(state);
            return;
        }

        // The old state is shown in full first, so the transition has a known start. A graphic
        // switched off halfway through its fade in, at alpha 0.4, jumps to 1 and then fades to 0.
        SetState(!state);
        m_tween = AnimateTo(state);
    }

    protected virtual bool Animates => false;

    /// <summary>
    /// The base version changes at once and gives no tween, so a subclass that turns Animates on
    /// has to override this to get a transition.
    /// </summary>
    protected virtual Tween? AnimateTo(bool state)
    {
        SetState(state);
        return null;
    }

    /// <summary>
    /// Full on or full off: a graphic set up at alpha 0.5 comes out at 1 once its toggle is on, as
    /// its own alpha isn't kept.
    /// </summary>
    protected static float GetAlpha(bool state) => state ? 1f : 0f;

    protected Tween FadeGraphic(Graphic graphic, bool state) =>
        Tween.To(() => graphic.Color.A, a => graphic.Color = graphic.Color with { A = a }, GetAlpha(state), DURATION_TRANSITION).SetOwner(this);
}

/// <summary>Colours a label by its toggle's state.</summary>
public class ToggleColorTextSwitcher : ToggleDecorator
{
    public Label? m_label;
    public Color m_normalColor = Color.White;
    public Color m_transitionColor = Color.White;
    public bool m_isAnimTransition;

    // This one follows its toggle from its first frame, not from every enabling.
    public override void OnEnabled()
    {
    }

    public override void OnStart() => Attach();

    public override void SetState(bool state) => SetColor(GetColor(state));

    public Color GetColor(bool state) => state ? m_transitionColor : m_normalColor;

    public void SetColor(Color color)
    {
        if (m_label is not null)
        {
            m_label.Color = color;
        }
    }

    protected override bool Animates => m_isAnimTransition && m_label is not null;

    /// <summary>
    /// The label can be taken as present because Animates is true only with one. It is read again
    /// at each step, so it mustn't be cleared while the tween runs.
    /// </summary>
    protected override Tween? AnimateTo(bool state) =>
        Tween.To(() => m_label!.Color, c => m_label!.Color = c, GetColor(state), DURATION_TRANSITION).SetOwner(this);
}

/// <summary>Shows one graphic while its toggle is on.</summary>
public class ToggleSubGraphicsSwitcher : ToggleDecorator
{
    public Graphic? m_canvasRenderer;
    public bool m_isAnimTransition;

    public override void SetState(bool state)
    {
        if (m_canvasRenderer is not null)
        {
            m_canvasRenderer.Color = m_canvasRenderer.Color with { A = GetAlpha(state) };
        }
    }

    protected override bool Animates => m_isAnimTransition && m_canvasRenderer is not null;

    protected override Tween? AnimateTo(bool state) => FadeGraphic(m_canvasRenderer!, state);
}

/// <summary>Shows several graphics while its toggle is on.</summary>
public class ToggleSubGraphicsGroupSwitcher : ToggleDecorator
{
    public Graphic?[] m_canvasRendereres = [];
    public bool m_isAnimTransition;

    public bool InBound(int idx) => idx >= 0 && idx < m_canvasRendereres.Length;

    public override void SetState(bool state)
    {
        foreach (var graphic in m_canvasRendereres)
        {
            if (graphic is not null)
            {
                graphic.Color = graphic.Color with { A = GetAlpha(state) };
            }
        }
    }

    protected override bool Animates => m_isAnimTransition;

    protected override Tween? AnimateTo(bool state)
    {
        var sequence = Tween.Sequence().SetOwner(this);
        foreach (var graphic in m_canvasRendereres)
        {
            if (graphic is not null)
            {
                // The fades all start at 0, so the group takes 0.15 seconds however many graphics
                // it has.
                sequence.Insert(0f, FadeGraphic(graphic, state));
            }
        }

        return sequence;
    }
}

/// <summary>Swaps an image's picture by its toggle's state.</summary>
public class ToggleSubGraphicsSwipe : ToggleDecorator
{
    public Sprite? m_normalState;
    public Sprite? m_toggleState;
    public Image? m_swipeRenderer;

    public Sprite? GetSprite(bool state) => state ? m_toggleState : m_normalState;

    public override void SetState(bool state)
    {
        if (m_swipeRenderer is not null)
        {
            // A state with no sprite set assigns null rather than keeping the other state's
            // picture.
            m_swipeRenderer.Sprite = GetSprite(state);
        }
    }
}
