using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Common;
using Ornica.Match3.Common;

namespace Ornica.Match3.UI;

/// <summary>A flying icon: its picture and shadow, the shadow gliding in under it, and the call when it has landed.</summary>
public sealed class BezierWatcher : Component
{
    public const float ShadowDelayShare = 0.25f;
    public const float ShadowGlideStretch = 1.5f;

    public SpriteRenderer? SpriteRenderer;
    public SpriteRenderer? ShadowSpriteRenderer;
    public Transform? ShadowTransform;

    private Vector3 _shadowLocalPosition;
    private Tween? _shadowTween;

    public override void OnCreated()
    {
        if (ShadowTransform != null)
        {
            _shadowLocalPosition = ShadowTransform.LocalPosition;
        }
    }

    public void SetSprite(Sprite? sprite)
    {
        if (SpriteRenderer != null)
        {
            SpriteRenderer.Sprite = sprite;
        }

        if (ShadowSpriteRenderer != null)
        {
            ShadowSpriteRenderer.Sprite = sprite;
        }
    }

    /// <summary>Ends the flight after <paramref name="time"/> seconds: the shadow glides in under the icon, the caller hears, and the icon goes back to the pool.</summary>
    public void ReturnToPool(float time, Action? callback) => StartRoutine(Return(time, callback));

    /// <summary>Forgets both pictures, so an icon cut short by the end of its show leaves nothing on screen.</summary>
    public void Clear() => SetSprite(null);

    public void StartTileShadowFX(float time)
    {
        if (ShadowTransform != null)
        {
            _shadowTween = ShadowTransform.MoveLocalTo(Vector3.Zero, ShadowGlideStretch * time).SetEase(Ease.OutSine).SetOwner(this);
        }
    }

    private IEnumerator Return(float time, Action? callback)
    {
        var delay = ShadowDelayShare * time;
        yield return Wait.Seconds(delay);
        StartTileShadowFX(time - delay);
        yield return Wait.Seconds(time - delay);
        _shadowTween?.Kill();
        if (ShadowTransform != null)
        {
            ShadowTransform.LocalPosition = _shadowLocalPosition;
        }

        callback?.Invoke();
        if (GetComponent<PoolObject>() is { } pooled && ObjectPool.HasInstance)
        {
            ObjectPool.Instance.Add(pooled);
        }
        else
        {
            Node.Destroy(Node);
        }
    }
}
