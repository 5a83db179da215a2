using System.Diagnostics;

namespace Glimmerdale.Engine;

/// <summary>
/// What code asked the content for and did not get: a picture, a sound or a table that no file holds, a term that
/// English lacks. Off while the game plays, where a miss draws nothing; the content check turns it on and names each
/// miss with the code that asked.
/// </summary>
public static class ContentMisses
{
    private static readonly List<ContentMiss> Noted = [];
    private static readonly HashSet<(string Kind, string What, string Site)> Seen = [];
    private static readonly object Gate = new();

    /// <summary>Whether misses are noted; each one costs a look at the stack.</summary>
    public static bool Recording { get; private set; }

    /// <summary>Notes misses until disposed.</summary>
    public static IDisposable Record()
    {
        var was = Recording;
        Recording = true;
        return new Undo(() => Recording = was);
    }

    /// <summary>Every miss noted so far, once per thing and place that asked.</summary>
    public static IReadOnlyList<ContentMiss> All
    {
        get
        {
            lock (Gate)
            {
                return [.. Noted];
            }
        }
    }

    public static void Clear()
    {
        lock (Gate)
        {
            Noted.Clear();
            Seen.Clear();
        }
    }

    /// <summary>Notes that <paramref name="what"/> (a path, a term) of the kind was asked for and is not there.</summary>
    public static void Note(string kind, string what)
    {
        if (!Recording)
        {
            return;
        }

        var stack = new StackTrace(1, fNeedFileInfo: true);
        var site = string.Join("|", stack.GetFrames().Take(12).Select(f => f.GetMethod()?.Name + ":" + f.GetFileLineNumber()));
        lock (Gate)
        {
            if (Seen.Add((kind, what, site)))
            {
                Noted.Add(new ContentMiss(kind, what, stack));
            }
        }
    }
}

/// <summary>One miss: what kind of content, the path or term, and the stack of the code that asked.</summary>
public sealed record ContentMiss(string Kind, string What, StackTrace Stack);
