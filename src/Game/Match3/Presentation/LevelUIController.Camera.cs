using System.Collections;
using Glimmerdale.Engine;

namespace Ornica.Match3.UI;

/// <summary>The camera's flight to a new view area, framed by the move's Enable and Disable.</summary>
public sealed partial class LevelUIController
{
    public void MoveCameraToNewPosition(UICauserDelegate move, CameraController? camera)
    {
        move.Enable?.Invoke();
        if (camera == null)
        {
            move.Disable?.Invoke();
            return;
        }

        StartRoutine(FlyCamera(move, camera));
    }

    private IEnumerator FlyCamera(UICauserDelegate move, CameraController camera)
    {
        if (Board != null)
        {
            Board.IsCameraMoving = true;
        }

        var target = move.Vector3Container + camera.Offset;
        yield return camera.MoveTo(camera.Transform.Position, target with { Z = camera.Transform.Position.Z }, camera.TimeToChangePosition);
        if (Board != null)
        {
            Board.IsCameraMoving = false;
        }

        move.Disable?.Invoke();
        LevelProgressDirector.Instance?.OnCameraMovedToNewViewArea();
    }
}
