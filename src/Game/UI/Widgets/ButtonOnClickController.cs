using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core.Audio;
using Ornica.Meta.ScriptableObjects;

namespace Ornica.Meta.Utility;

/// <summary>
/// The button of the older windows: one click per half second, a tap told from a drag on scrolling content, a squash
/// on press and release, the confirm sound, and grey while it can't be used.
/// </summary>
public class ButtonOnClickController : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public const int CLICK_COOLDOWN = 500;
    public const float HOVER_DELAY = 0.3f;
    public const float CLICK_MOUSE_DISTANCE_X = 3;
    public const float CLICK_MOUSE_DISTANCE_Y = 3;
    public const float MENU_SOUND_VOLUME = 0.125f;

    /// <summary>The grey look of buttons that can't be used, shared by all of them.</summary>
    public const string DisabledMaterialPath = "DesaturatedButtonsUI";

    public Material? disabledMaterial;
    public Image? targetImage;
    public Transform? trToTween;
    public bool isScrollable;
    public bool shouldBeDisabled;
    public UIEvent onClick = new();
    public UIEvent onClickWhileDisable = new();
    public UIEvent onPointerDown = new();
    public AnimationData? AnimationData;
    public bool m_interactable = true;
    public bool m_canPlaySound;

    private Vector2 m_startPos;
    private Vector2 m_endPos;
    private DateTime m_clickDateTime;

    public bool Interactable
    {
        get => m_interactable;
        set
        {
            m_interactable = value;
            IsInteractable();
        }
    }

    public override void OnCreated()
    {
        if (shouldBeDisabled)
        {
            disabledMaterial ??= Resources.Load<Material>(DisabledMaterialPath);
            targetImage ??= Node.GetComponent<Image>();
        }

        trToTween ??= Transform;
        AnimationData ??= Resources.Load<AnimationData>(AnimationData.Path);
        m_clickDateTime = Clock.Now;
        IsInteractable();
    }

    public override void OnEnabled()
    {
        if (trToTween is not null)
        {
            trToTween.LocalScale = Vector3.One;
        }
    }

    public override void OnDisabled() => StopAllRoutines();

    public void OnPointerDown(PointerEventData e)
    {
        if (!m_interactable)
        {
            return;
        }

        m_startPos = e.Position;
        onPointerDown.Invoke();
        Animate(AnimationData?.OnClickCurve, AnimationData?.OnClickTime ?? 0);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!m_interactable)
        {
            onClickWhileDisable.Invoke();
            return;
        }

        if (!isScrollable)
        {
            InvokeOnClick();
        }
        else
        {
            m_endPos = e.Position;
            if (MathF.Abs(m_endPos.X - m_startPos.X) <= CLICK_MOUSE_DISTANCE_X && MathF.Abs(m_endPos.Y - m_startPos.Y) <= CLICK_MOUSE_DISTANCE_Y)
            {
                InvokeOnClick();
            }
        }

        OnHover();
    }

    // A click that ends a drag on scrolling content counts only for a button that can be used.
    public void OnPointerClick(PointerEventData e)
    {
        if (isScrollable && m_interactable)
        {
            InvokeOnClick();
        }
    }

    public void InvokeOnClick()
    {
        // A clock set back (the end of daylight saving) counts as time passed, or the button would sleep for an hour.
        var now = Clock.Now;
        var since = (now - m_clickDateTime).TotalMilliseconds;
        if (since >= 0 && since <= CLICK_COOLDOWN)
        {
            return;
        }

        if (isScrollable)
        {
            OnHover();
        }

        onClick.Invoke();
        m_clickDateTime = now;
        if (m_canPlaySound && MetaAudioManager.IsPresentOnScene)
        {
            MetaAudioManager.Instance.PlayUIAudio(UIAudioType.OkButton, MENU_SOUND_VOLUME);
        }
    }

    public void OnHover()
    {
        if (Node.ActiveInHierarchy)
        {
            Animate(AnimationData?.OnHoverCurve, AnimationData?.OnHoverTime ?? 0);
        }
    }

    public void IsInteractable()
    {
        if (!shouldBeDisabled)
        {
            return;
        }

        // The pictures wear the grey look while the button can't be used, and their own look otherwise.
        var grey = !m_interactable && (disabledMaterial?.Grey ?? true);
        if (targetImage is not null)
        {
            targetImage.Grey = grey;
        }

        foreach (var image in Node.GetComponentsInChildren<Image>(true))
        {
            image.Grey = grey;
        }
    }

    private void Animate(Curve? curve, float length)
    {
        if (curve is not null && trToTween is not null && Node.ActiveInHierarchy)
        {
            StartRoutine(CurveAnimation.Run(trToTween, curve, length));
        }
    }
}

/// <summary>Scales a transform along a curve over a time, a frame at a time.</summary>
public static class CurveAnimation
{
    public static IEnumerator Run(Transform target, Curve curve, float length)
    {
        var elapsed = 0f;
        while (elapsed < length)
        {
            elapsed += Time.DeltaTime;
            yield return Wait.EndOfFrame;
            var scale = curve.Evaluate(elapsed);
            target.LocalScale = new Vector3(scale);
        }
    }
}
