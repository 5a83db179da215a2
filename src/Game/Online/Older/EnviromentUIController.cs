using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.UI.Screens;

/// <summary>
/// The island screen's world UI in the older scenes: it opens and closes, makes the start-level, crystal and hearts
/// panels from their templates, and plays the loading overlay in and out.
/// </summary>
public sealed class EnviromentUIController : Component
{
    public const string OpenParameter = "isOpen";
    public const string LoadInTrigger = "Load_in";
    public const string LoadOutTrigger = "Load_out";

    public Camera? EnviromentCamera;
    public Animator? WorldUIAnimator;
    public Node? StartLevelPanelPrefab;
    public Node? CrystalPanelPrefab;
    public Node? HeartsPanelPrefab;
    public Animator? LoadingScreenAnimator;
    public float delay = 0.5f;

    public override void OnCreated() => UIDirector.Instance.EnviromentUI = this;

    public override void OnDestroyed()
    {
        if (UIDirector.Instance.EnviromentUI == this)
        {
            UIDirector.Instance.EnviromentUI = null;
        }
    }

    /// <summary>Opens or closes the world UI after the delay. The engine has no per-camera audio listener to switch on.</summary>
    public void ChangeStateWorldUI(bool state) => After(delay, () => WorldUIAnimator?.SetBool(OpenParameter, state));

    public void ChangeStateOfEnviromentCamera(bool state)
    {
        if (EnviromentCamera is { } camera)
        {
            camera.Enabled = state;
        }
    }

    /// <summary>Closes the world UI and makes the start-level panel beside it once the close has played.</summary>
    public void StartLevel()
    {
        if (StartLevelPanelPrefab is not { } template)
        {
            Log.Warning("The start-level panel's template is missing");
            return;
        }

        WorldUIAnimator?.SetBool(OpenParameter, false);
        After(delay, () =>
        {
            var panel = Node.Instantiate(template, Vector3.Zero, WorldUIAnimator?.Node.Parent);
            panel.Transform.LocalRotationZ = 0;
        });
    }

    public void SpawnCrystalPanelPrefab()
    {
        if (CrystalPanelPrefab is not { } template)
        {
            Log.Warning("The crystal panel's template is missing");
            return;
        }

        Node.Instantiate(template, WorldUIAnimator?.Node).Transform.LocalPosition = Vector3.Zero;
    }

    public void SpawnHeartsPanelPrefab()
    {
        if (HeartsPanelPrefab is not { } template)
        {
            Log.Warning("The hearts panel's template is missing");
            return;
        }

        Node.Instantiate(template, WorldUIAnimator?.Node);
    }

    public void EnableLoadingScreen() => LoadingScreenAnimator?.SetTrigger(LoadInTrigger);

    public void DisableLoadingScreen() => LoadingScreenAnimator?.SetTrigger(LoadOutTrigger);
}

/// <summary>A loading spinner: a clockwise turn of 300 degrees a second.</summary>
public sealed class LoaderController : Component
{
    public const float DegreesPerSecond = 60 * 5;

    public override void OnUpdate() => Transform.LocalRotationZ -= DegreesPerSecond * Time.DeltaTime;
}

/// <summary>
/// Gives its camera a fixed view size when made. The engine's cameras take the window's aspect, so the aspect asked
/// for is kept but can't be forced.
/// </summary>
public sealed class ForceAspectRatio : Component
{
    public Camera? camera;
    public float aspect;
    public float size = 5.4f;

    public override void OnCreated()
    {
        if ((camera ??= GetComponent<Camera>()) is { } target)
        {
            target.OrthographicSize = size;
        }
    }
}

/// <summary>Caps the frame rate at 60 when its scene starts.</summary>
public sealed class FR : Component
{
    public const int FrameRate = 60;

    public override void OnStart() => Time.TargetFrameRate = FrameRate;
}
