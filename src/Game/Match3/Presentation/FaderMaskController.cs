using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Common;
using Ornica.FX;
using Ornica.Match3.Common;

namespace Ornica.Match3.UI;

/// <summary>
/// The power-up dim's masks over the power-up column: the other buttons darken with the dim, the armed one is ringed
/// and a pulsing ring effect sits on it.
/// </summary>
public sealed class FaderMaskController : Component
{
    /// <summary>The power-ups that have a mask of their own, in the order of their buttons.</summary>
    public enum FadePowerup
    {
        Boomerang = 0,
        Pointer = 1,
        Spear = 2,
        Umbrella = 3,
        Nettle = 4,
    }

    public Node? _maskParent;
    public List<Image> _maskedObject = [];
    public List<PowerUpMask> _masksObject = [];
    public Color _startMaskFade = Color.White.WithAlpha(0f);
    public Color _endMaskFade = Color.White;
    public Vector3 _fxOffset = new(0, 0, 1);

    private PoolObject? _fxObject;

    /// <summary>The ring effect on the armed power-up's button, while it shows.</summary>
    public PoolObject? RingEffect => _fxObject;

    public void ActivateFaderMask() => SetMaskActive(true);

    public void DeactivateFaderMask() => SetMaskActive(false);

    public void FaderMaskAppearAnimation(float time)
    {
        ActivateFaderMask();
        ResetMask(_startMaskFade);
        FadeInMaskObjects(time);
    }

    public void FaderMaskDisappearAnimation(float time)
    {
        ResetMask(_startMaskFade);
        FadeOutMaskObjects(time);
    }

    public void FadeInMaskObjects(float time)
    {
        foreach (var image in _maskedObject)
        {
            Tween.KillAll(image);
            image.ColorTo(_endMaskFade, time).SetOwner(this);
        }
    }

    /// <summary>The mask images fade to their hidden colour; the first to finish turns the whole mask off.</summary>
    public void FadeOutMaskObjects(float time)
    {
        foreach (var image in _maskedObject)
        {
            Tween.KillAll(image);
            image.ColorTo(_startMaskFade, time).SetOwner(this).OnComplete(DeactivateFaderMask);
        }
    }

    /// <summary>Hands the ring effect back to the pool. The colour is the images' hidden one; the fades set it.</summary>
    public void ResetMask(Color startColor)
    {
        if (_fxObject == null)
        {
            return;
        }

        ObjectPool.Instance.Add(_fxObject);
        _fxObject = null;
    }

    public void ActivateBoomerangMask() => ActivatePowerupMask(FadePowerup.Boomerang);

    public void ActivatePointerMask() => ActivatePowerupMask(FadePowerup.Pointer);

    public void ActivateSpearMask() => ActivatePowerupMask(FadePowerup.Spear);

    public void ActivateUmbrellaMask() => ActivatePowerupMask(FadePowerup.Umbrella);

    public void ActivateNettleMask() => ActivatePowerupMask(FadePowerup.Nettle);

    public void ActivatePowerupMask(FadePowerup powerup)
    {
        ActivateParticularMask(powerup);
        if (GetMaskByType(powerup) is not { } special || FXManager.Instance.GetFX(FXType.RingScaler) is not { } ring)
        {
            return;
        }

        _fxObject = ObjectPool.Instance.Get(ring, special.Transform.Position - _fxOffset, true);
        _fxObject.Node.SetParent(special, keepWorld: true);
    }

    /// <summary>Every other button shows its plain mask; the chosen one its highlighted mask.</summary>
    public void ActivateParticularMask(FadePowerup powerup)
    {
        foreach (var mask in _masksObject)
        {
            mask.MaskObject?.SetActive(mask.Type != powerup);
            mask.SpecialMask?.SetActive(mask.Type == powerup);
        }
    }

    public Node? GetMaskByType(FadePowerup powerup) => _masksObject.FirstOrDefault(m => m.Type == powerup)?.SpecialMask;

    private void SetMaskActive(bool active)
    {
        _maskParent?.SetActive(active);
        foreach (var image in _maskedObject)
        {
            image.Node.SetActive(active);
        }
    }
}

/// <summary>One power-up button's masks: the plain one while another power-up is armed, the highlighted one while this is.</summary>
public sealed class PowerUpMask : Component
{
    public FaderMaskController.FadePowerup Type;
    public Node? MaskObject;
    public Node? SpecialMask;
}
