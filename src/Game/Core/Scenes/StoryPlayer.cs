using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Core.Scenes;

/// <summary>
/// Plays a short picture story in place of a video: its pages show one after another for their times, and it
/// tells when it starts and when it reaches its end.
/// </summary>
public sealed class StoryPlayer : Component
{
    /// <summary>The pages in order; each is shown alone for its time.</summary>
    public List<StoryPage> Pages = [];

    // Each page fades in over the last one and pushes in slowly while it shows.
    private const float CrossFade = 0.5f;
    private const float PushIn = 1.06f;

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

        // The pages lie under the player's own controls (a skip button), which stay on top.
        var copy = Node.Instantiate(clip.Node, Node);
        copy.SetAsFirstSibling();
        copy.SetActive(true);

        // The copy's page list is the template's own, so each page is found again at its place under the copy.
        Pages = [.. clip.Pages.Select(page => new StoryPage { Node = PageOfCopy(clip.Node, copy, page.Node), Seconds = page.Seconds })];
        foreach (var page in Pages)
        {
            page.Node?.SetActive(false);
        }
    }

    private static Node? PageOfCopy(Node template, Node copy, Node? page) =>
        page?.Parent == template && page.SiblingIndex < copy.Children.Count ? copy.Children[page.SiblingIndex] : null;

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
        Node? previous = null;
        foreach (var page in Pages)
        {
            if (page.Node is { } node)
            {
                Present(node, page.Seconds);
            }

            // The page before stays under the new one until the new one has faded in.
            yield return Wait.Seconds(CrossFade);
            previous?.SetActive(false);
            previous = page.Node;
            yield return Wait.Seconds(Math.Max(0f, page.Seconds - CrossFade));
        }

        previous?.SetActive(false);
        _playing = null;
        LoopPointReached?.Invoke();
    }

    private void Present(Node node, float seconds)
    {
        node.SetAsLastSibling();
        node.SetActive(true);
        node.Transform.LocalScale = Vector3.One;
        node.Transform.ScaleTo(PushIn, seconds).SetEase(Ease.Linear);
        var group = node.GetComponent<CanvasGroup>() ?? node.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.AlphaTo(1f, CrossFade);
    }
}

/// <summary>One picture of a story and how long it stays.</summary>
public sealed class StoryPage
{
    public Node? Node;
    public float Seconds = 2f;
}
