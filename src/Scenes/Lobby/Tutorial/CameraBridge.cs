/*
 * Forwards drag switching, jumps and moves to a LocationCameraController; Setup supplies it and
 * registers the bridge, and OnDestroyed takes that registration back.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Wiring;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Lobby.Tutorial;

namespace Glimmerdale.Scenes.Lobby.Tutorial;

/// <summary>Lends the lobby's camera to the tutorial, published under <see cref="ILocationCamera"/> while the lobby lives.</summary>
public sealed class CameraBridge : Component, ILocationCamera
{
    private LocationCameraController _camera = null!;

    public bool DragEnabled
    {
        get => _camera.DragEnabled;
        set => _camera.DragEnabled = value;
    }

    /// <summary>
    /// Must run before the other members are used, since _camera is null until then; it is assigned
    /// ahead of the registration, so whoever resolves the interface finds the camera in place.
    /// </summary>
    public void Setup(LocationCameraController camera)
    {
        _camera = camera;
        SimpleInjection.RegisterAsSingleton<ILocationCamera>(this);
    }

    public override void OnDestroyed() => SimpleInjection.UnregisterAsSignleton<ILocationCamera>();

    public void JumpTo(float normalized) => _camera.JumpTo(normalized);

    public void MoveTo(float normalized, Action? onComplete = null) => _camera.MoveTo(normalized, onComplete, normalized);
}
