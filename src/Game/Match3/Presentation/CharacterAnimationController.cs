using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Ornica.Match3.UI;

/// <summary>The heroine beside the board: she slides in at the start, cheers at the win (from the right) and sighs at a loss.</summary>
public sealed partial class CharacterAnimationController : Component
{
    public const float MoveDuration = 1f;

    /// <summary>At this width-to-height ratio and below, the 4:3 marks are used.</summary>
    public const float AspectRatio = 1.55f;

    public Vector3 ScaleLeft = new(1, 1, 1);
    public Vector3 ScaleRight = new(-1, 1, 1);
    public Transform? _image;
    public Node? _levelStart;
    public Node? _levelWin;
    public Node? _levelLost;
    public Transform? _offscreenPositionLeft;
    public Transform? _offscreenPositionRight;
    public Transform? _startPosition;
    public Transform? _startPosition4x3;
    public Transform? _lostPosition;
    public Transform? _lostPosition4x3;
    public Transform? _winPosition;
    public Transform? _winPosition4x3;

    /// <summary>The aspect that picks the marks; the screen's unless a test sets it.</summary>
    public Func<float> CameraAspect = () => Screen.Aspect;

    public static bool IsWide(float aspect) => aspect > AspectRatio;

    public void PlayLevelStart()
    {
        SetScale(ScaleLeft);
        Pose(_levelStart);
        Show(IsWide(CameraAspect()) ? _startPosition : _startPosition4x3, null, BoardSide.Left, HudRoom.OverBoardEdge);
    }

    public void PlayLevelWin()
    {
        SetScale(ScaleRight);
        if (_image != null && _offscreenPositionRight != null)
        {
            _image.LocalPosition = _offscreenPositionRight.LocalPosition;
        }

        Pose(_levelWin);
        // The power-ups column stays on screen through the victory run, so she keeps off it and leans over the board's
        // edge instead: the board is out of play by then.
        Show(IsWide(CameraAspect()) ? _winPosition : _winPosition4x3, null, BoardSide.Right, HudRoom.OverBoardEdge);
    }

    public void PlayLevelLost()
    {
        SetScale(ScaleLeft);
        Pose(_levelLost);
        Show(IsWide(CameraAspect()) ? _lostPosition : _lostPosition4x3, null, BoardSide.Left, HudRoom.StayAway);
    }

    /// <summary>Slides her off to one side; once she is gone no pose shows.</summary>
    public void Hide(bool left)
    {
        var target = left ? _offscreenPositionLeft : _offscreenPositionRight;
        if (_image == null || target == null)
        {
            return;
        }

        _image.MoveLocalXTo(target.LocalPosition.X, MoveDuration).SetEase(Ease.InBack).SetOwner(this).OnComplete(() => Pose(null));
    }

    public void Show(Transform? position, Action? callback, BoardSide side = BoardSide.Left, HudRoom room = HudRoom.Ignore)
    {
        if (_image == null || position == null)
        {
            callback?.Invoke();
            return;
        }

        // With no place on this screen she goes off to her side rather than stay where the last pose left her.
        if (BesideBoard(position.LocalPosition.X, side, room) is not { } x)
        {
            Hide(side == BoardSide.Left);
            callback?.Invoke();
            return;
        }

        var tween = _image.MoveLocalXTo(x, MoveDuration).SetEase(Ease.OutBack).SetOwner(this);
        if (callback != null)
        {
            tween.OnComplete(callback);
        }
    }

    private void SetScale(Vector3 scale)
    {
        if (_image != null)
        {
            _image.LocalScale = scale;
        }
    }

    private void Pose(Node? shown)
    {
        _levelStart?.SetActive(shown == _levelStart && shown != null);
        _levelWin?.SetActive(shown == _levelWin && shown != null);
        _levelLost?.SetActive(shown == _levelLost && shown != null);
    }
}
