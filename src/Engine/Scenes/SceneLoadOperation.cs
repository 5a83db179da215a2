namespace Glimmerdale.Engine;

/// <summary>
/// A scene loading in the background. Progress climbs to 0.9 and stops there while activation is held; once allowed the
/// scene is swapped in at the end of a frame and progress reaches 1. A routine can yield it.
/// </summary>
public sealed class SceneLoadOperation : IWait
{
    internal const float HeldProgress = 0.9f;
    internal const int PreparationFrames = 3;

    internal SceneLoadOperation(string sceneName, bool allowActivation)
    {
        SceneName = sceneName;
        AllowActivation = allowActivation;
    }

    public string SceneName { get; }

    /// <summary>While false the load waits at 0.9.</summary>
    public bool AllowActivation { get; set; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public event Action<SceneLoadOperation>? Completed;

    bool IWait.KeepWaiting => !IsDone;

    internal int FramesPrepared { get; set; }

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        try
        {
            Completed?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, "scene load completion");
        }
    }
}
