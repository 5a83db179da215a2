using Glimmerdale.Engine;

namespace Ornica.Match3.UI;

/// <summary>The camera's flight to a new view area, framed by the move's Enable and Disable.</summary>
public sealed partial class LevelUIController
{
    /// <summary>The board's camera.</summary>
    public CameraController? CameraController;

    /// <summary>
    /// The move's Enable runs at once; when the camera arrives, its Disable runs and the board stops counting the camera
    /// as busy. Whatever waited on the camera's arrival before is dropped.
    /// </summary>
    public void MoveCameraToNewPosition(UICauserDelegate causer)
    {
        if (CameraController == null)
        {
            causer.Enable?.Invoke();
            causer.Disable?.Invoke();
            return;
        }

        CameraController.ForgetFinishedMoving();
        CameraController.CameraFinishedMoving += causer.Disable;
        if (Board != null)
        {
            CameraController.CameraFinishedMoving += Board.SetCameraMovementDisableState;
        }

        CameraController.CameraFinishedMoving += () => LevelProgressDirector.Instance?.OnCameraMovedToNewViewArea();
        CameraController.MoveToPosition(causer.Vector3Container);
        causer.Enable?.Invoke();
    }
}
