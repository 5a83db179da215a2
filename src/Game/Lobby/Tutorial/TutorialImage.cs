/*
 * Plays a single fade and scale-up for an overlay picture. OnCreated applies the starting look,
 * the first OnEnabled marks the animation as pending, and the next OnUpdate starts the tweens.
 * Later activations find _shownOnce set and start nothing.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.Lobby.Tutorial;

/// <summary>A decoration of the overlay that states show by its tag; the first time it shows, it pops in.</summary>
public sealed class TutorialImage : Component
{
    public string elementTag = "";
    public float startAlpha;
    public float animationTime = 0.75f;
    public float startScale = 0.1f;
    public Vector3 endScale = Vector3.One;
    public Graphic? graphic;
    private bool _shownOnce;
    private bool _animationPending;

    public override void OnCreated()
    {
        graphic ??= Node.GetComponent<Graphic>();
        SetStartLook();
    }

    public override void OnEnabled()
    {
        if (!_shownOnce)
        {
            _shownOnce = true;
            _animationPending = true;
        }
    }

    public override void OnUpdate()
    {
        if (!_animationPending)
        {
            return;
        }

        _animationPending = false;
        // Applied again so that the tweens start from the configured alpha and scale, whatever has
        // changed them since OnCreated.
        SetStartLook();
        graphic?.FadeTo(1f, animationTime).SetUnscaled();
        Transform.ScaleTo(endScale, animationTime).SetEase(Ease.OutBack).SetUnscaled();
    }

    private void SetStartLook()
    {
        if (graphic is not null)
        {
            var colour = graphic.Color;
            graphic.Color = new Color(colour.R, colour.G, colour.B, startAlpha);
        }

        // startScale is a share of endScale, not a size of its own: an endScale of 2 with 0.1
        // starts at 0.2.
        Transform.LocalScale = endScale * startScale;
    }
}
