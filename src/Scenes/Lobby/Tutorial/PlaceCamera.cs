using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Wiring;
using Glimmerdale.Game.Lobby.Tutorial;

namespace Glimmerdale.Scenes.Lobby.Tutorial;

/// <summary>
/// The tutorial's view of the place: it slides the place sideways to a share of its width, and switches the player's
/// dragging on and off. Published under <see cref="ILocationCamera"/> while the lobby lives.
/// </summary>
public sealed class PlaceCamera : Component, ILocationCamera
{
    private const float ScreenWidth = 1920;
    private const float MinMoveSeconds = 0.6f;
    private const float SecondsPerWidth = 2.4f;
    private Component? _drag;
    private Tween? _move;

    public bool DragEnabled
    {
        get => _drag?.Enabled ?? false;
        set
        {
            if (_drag is not null)
            {
                _drag.Enabled = value;
            }
        }
    }

    /// <summary>The place's view now, as a share of its width: 0 its left edge, 1 its right.</summary>
    public float Normalized => Limit <= 0 ? 0.5f : (Limit - Rect.AnchoredPosition.X) / (2 * Limit);

    private RectTransform Rect => Node.RectTransform!;

    private float Limit => Math.Max(0, ((Rect.SizeDelta.X * Transform.LocalScale.X) - ScreenWidth) / 2);

    public void Setup(Component drag)
    {
        _drag = drag;
        SimpleInjection.RegisterAsSingleton<ILocationCamera>(this);
    }

    public override void OnDestroyed() => SimpleInjection.UnregisterAsSignleton<ILocationCamera>();

    public void JumpTo(float normalized)
    {
        _move?.Kill();
        Rect.AnchoredPosition = new Vector2(XOf(normalized), Rect.AnchoredPosition.Y);
    }

    public void MoveTo(float normalized, Action? onComplete = null)
    {
        _move?.Kill();

        // A place no wider than the screen stays centred, and the caller hears at once that the view is there.
        if (Limit <= 0)
        {
            onComplete?.Invoke();
            return;
        }

        var seconds = MinMoveSeconds + (SecondsPerWidth * Math.Abs(normalized - Normalized));
        var end = new Vector2(XOf(normalized), Rect.AnchoredPosition.Y);
        _move = Tween.To(() => Rect.AnchoredPosition, v => Rect.AnchoredPosition = v, end, seconds)
            .SetEase(Ease.InOutSine).SetUnscaled().OnComplete(() => onComplete?.Invoke());
    }

    private float XOf(float normalized) => Limit - (Math.Clamp(normalized, 0, 1) * 2 * Limit);
}
