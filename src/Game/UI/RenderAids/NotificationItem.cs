/*
 * Moves a toast between anchored positions: SetStartPosition places it and stores the exit point,
 * Show tweens it to its target, and Hide tweens it to the exit point and then destroys the node.
 * The life time counts down in OnUpdate from the first update, not from the call to Show. Once it
 * drops below zero OnUpdate calls Hide, which a caller may also do sooner.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace UI.Notification;

/// <summary>A toast: slides in while fading in, stays a while, then slides out and is gone.</summary>
public sealed class NotificationItem : Component
{
    public float duration = 0.25f;
    public CanvasGroup? group;
    public float lifeTime = 3f;
    public float punchScale = 0.35f;

    private Vector3 _endPos;
    private bool _isHiding;

    public bool IsHiding => _isHiding;

    public void SetStartPosition(Vector3 pos, Vector3 endPos)
    {
        _endPos = endPos;
        if (Node.RectTransform is { } rect)
        {
            rect.AnchoredPosition = new Vector2(pos.X, pos.Y);
        }
    }

    public void Show(Vector3 target)
    {
        if (group is not null)
        {
            group.Alpha = 0f;
            group.FadeTo(1f, duration);
        }

        if (Node.RectTransform is { } rect)
        {
            Tween.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, new Vector2(target.X, target.Y), duration);
        }
    }

    public override void OnUpdate()
    {
        lifeTime -= Time.DeltaTime;
        if (lifeTime < 0f)
        {
            Hide();
        }
    }

    public void Hide()
    {
        // OnUpdate keeps calling Hide while the exit tween runs; without this guard each frame
        // would start another sequence.
        if (_isHiding)
        {
            return;
        }

        _isHiding = true;
        var sequence = Tween.Sequence();
        if (Node.RectTransform is { } rect)
        {
            sequence.Append(Tween.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, new Vector2(_endPos.X, _endPos.Y), duration));
        }
        else
        {
            // Without a rectangle there is nothing to slide, so an empty interval of the same
            // length gives the fade a step to join.
            sequence.AppendInterval(duration);
        }

        if (group is not null)
        {
            sequence.Join(group.FadeTo(0f, duration));
        }

        sequence.OnComplete(() => Node.Destroy(Node));
    }
}
