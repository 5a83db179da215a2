/*
 * Turns a press on empty scenery into a pooled effect and a sound. OnUpdate passes the pointer's
 * position to Tapped, which gives up if a physics ray or a canvas raycaster hits something, and
 * otherwise takes an effect from the ObjectPool and schedules its return. Static scene transition
 * events drive m_isInTransition, which makes OnUpdate ignore presses; Tapped itself does not check
 * it.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Core.Common;
using Glimmerdale.Game.Core.Scenes;
using Ornica.Match3.Common;

namespace Glimmerdale.Game.Island;

/// <summary>A tap on empty scenery sprinkles a few leaves there with a soft tap sound; taps on things and on the interface do not.</summary>
public sealed class EnvironmentController : Component
{
    public const float TAP_VOLUME = 0.6f;
    public const float SCREEN_DEPTH = 42.66f;

    public Node? m_touchPrefab;
    public Camera? m_camera;
    public Transform? m_parentTr;
    public MetaAudioManager? m_audioManager;
    public int m_clickObjectCount;
    private bool m_isInTransition;

    public bool IsInTransition => m_isInTransition;

    public override void OnStart()
    {
        m_audioManager ??= MetaAudioManager.Instance;
        // Both fade starts set the flag and only the end of the fade-out clears it, so presses
        // stay ignored between the two fades too.
        TransitionSceneManager.WingFadeInStarted += TransitionStarted;
        TransitionSceneManager.WingFadeOutStarted += TransitionStarted;
        TransitionSceneManager.WingFadeOutEnded += TransitionEnded;
    }

    public override void OnDisabled()
    {
        // The events are static: a handler left subscribed would keep this component reachable
        // after its scene is gone.
        TransitionSceneManager.WingFadeInStarted -= TransitionStarted;
        TransitionSceneManager.WingFadeOutStarted -= TransitionStarted;
        TransitionSceneManager.WingFadeOutEnded -= TransitionEnded;
    }

    public override void OnUpdate()
    {
        if (Touches.PressedThisStep && !m_isInTransition)
        {
            Tapped(Pointer.Position);
        }
    }

    public void TransitionStarted() => m_isInTransition = true;

    public void TransitionEnded() => m_isInTransition = false;

    /// <summary>A tap at a screen point: leaves when it meets neither a thing of the stage nor the interface.</summary>
    public void Tapped(Vector2 screen)
    {
        var camera = m_camera ?? Camera.Main;
        if (camera is null || m_touchPrefab is null)
        {
            return;
        }

        var point = new Vector3(screen, SCREEN_DEPTH);
        if (Physics.Raycast(camera.ScreenPointToRay(point), out _))
        {
            return;
        }

        // Hits from other kinds of raycaster do not block the effect.
        if (Pointer.RaycastAll(screen).Any(hit => hit.Raycaster is CanvasRaycaster))
        {
            return;
        }

        var world = camera.ScreenToWorldPoint(point);
        var effect = ObjectPool.Instance.Get(m_touchPrefab, m_parentTr?.Node, Vector3.Zero, 0f, isVisible: true);
        effect.GetComponent<TapDecorationController>()?.MoveToPoolDelayed(TapDecorationController.LifeTime);
        (m_audioManager ?? MetaAudioManager.Instance).PlayUIAudio(UIAudioType.Tap, TAP_VOLUME);
        // The depth served only the projection; the effect itself is put at Z 0.
        effect.Transform.Position = new Vector3(world.X, world.Y, 0);
        m_clickObjectCount++;
    }
}
