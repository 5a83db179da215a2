using System.Collections;
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core.Scenes;

/// <summary>
/// Plays a short picture story in place of a video: its pages show one after another for their times, and it
/// tells when it starts and when it reaches its end.
/// </summary>
public sealed class StoryPlayer : Component
{
    /// <summary>The pages in order; each is shown alone for its time.</summary>
    public List<StoryPage> Pages = [];

    private Routine? _playing;

    public event Action? Started;

    public event Action? LoopPointReached;

    public bool IsPlaying => _playing is not null;

    /// <summary>The whole story's length in seconds of game time.</summary>
    public float Length => Pages.Sum(p => p.Seconds);

    /// <summary>Takes the pages of a story template, replacing the ones it had.</summary>
    public void SetClip(StoryPlayer? clip)
    {
        if (clip is null)
        {
            Pages = [];
            return;
        }

        foreach (var page in Pages)
        {
            page.Node?.SetActive(false);
        }

        var copy = Node.Instantiate(clip.Node, Node);
        copy.SetActive(true);
        Pages = copy.GetComponent<StoryPlayer>()?.Pages ?? [];
        foreach (var page in Pages)
        {
            page.Node?.SetActive(false);
        }
    }

    public void Play()
    {
        Stop();
        _playing = StartRoutine(Run());
    }

    public void Stop()
    {
        if (_playing is not null)
        {
            StopRoutine(_playing);
            _playing = null;
        }

        foreach (var page in Pages)
        {
            page.Node?.SetActive(false);
        }
    }

    private IEnumerator Run()
    {
        Started?.Invoke();
        foreach (var page in Pages)
        {
            page.Node?.SetActive(true);
            yield return Wait.Seconds(page.Seconds);
            page.Node?.SetActive(false);
        }

        _playing = null;
        LoopPointReached?.Invoke();
    }
}

/// <summary>One picture of a story and how long it stays.</summary>
public sealed class StoryPage
{
    public Node? Node;
    public float Seconds = 2f;
}
