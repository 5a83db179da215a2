namespace Glimmerdale.Engine;

/// <summary>A cut-out rig's clips by name: the parts they move are child nodes named as in the clips' paths.</summary>
public sealed class RigClips(string name)
{
    private readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    public RigClips Add(AnimationClip clip)
    {
        clips[clip.Name] = clip;
        return this;
    }

    public AnimationClip? Find(string clip) => clips.GetValueOrDefault(clip);
}

/// <summary>One clip playing on a track of a <see cref="RigPlayer"/>.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int track, AnimationClip clip, bool loop, float delay)
    {
        Track = track;
        Clip = clip;
        Loop = loop;
        Delay = delay;
    }

    public int Track { get; }

    public AnimationClip Clip { get; }

    public string Name => Clip.Name;

    public bool Loop { get; set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds played on this entry (after its delay).</summary>
    public float TrackTime { get; set; }

    public float Delay { get; set; }

    /// <summary>True once a non-looping entry has played to its end (a looping one after each loop).</summary>
    public bool IsComplete { get; internal set; }

    public event Action<TrackEntry>? Started;

    public event Action<TrackEntry>? Completed;

    public event Action<TrackEntry>? Ended;

    public event Action<TrackEntry, AnimationEvent>? EventRaised;

    internal bool HasStarted { get; set; }

    internal void RaiseStarted() => Started?.Invoke(this);

    internal void RaiseCompleted() => Completed?.Invoke(this);

    internal void RaiseEnded() => Ended?.Invoke(this);

    internal void RaiseEvent(AnimationEvent e) => EventRaised?.Invoke(this, e);
}
