namespace Glimmerdale.Engine.Drawing;

/// <summary>
/// Points the camera of its node at a <see cref="RenderTexture"/>: after every frame's updates the camera draws into
/// the texture and no longer into the window. Without a target the camera draws to the window as before.
/// </summary>
public sealed class RenderTextureCamera : Component
{
    Camera? _camera;
    bool _screenBefore = true;
    RenderTexture? _target;

    public RenderTexture? Target
    {
        get => _target;
        set
        {
            _target = value;
            if (Camera is { } camera)
                camera.DrawsToScreen = value is null && _screenBefore;
        }
    }

    Camera? Camera
    {
        get
        {
            if (_camera is null && IsAlive)
            {
                _camera = Node.GetComponent<Camera>();
                if (_camera is not null)
                    _screenBefore = _camera.DrawsToScreen;
            }
            return _camera;
        }
    }

    public override void OnCreated() => Target = _target;

    public override void OnLateUpdate() => RenderNow();

    /// <summary>Draws the camera into the target now; nothing without both or once the texture is gone.</summary>
    public void RenderNow()
    {
        if (Camera is { } camera && _target is { IsDisposed: false } target)
            target.Render(camera);
    }
}
