/*
 * Each track holds a list of entries: the head plays and the rest wait. StepAll goes over the
 * static list that OnCreated fills and calls Step, which passes each track to StepTrack; Advance
 * enters at Step for a single player. StepTrack counts down the delay, poses the parts, raises the
 * clip's events, then completion, and last moves on to the next entry. Handlers run in the middle
 * of a step and may call back into the player, so the outer loops use a fixed count or a copy.
 */
namespace Glimmerdale.Engine;

/// <summary>
/// Plays a cut-out rig's clips on tracks (a higher track is applied after a lower one), with set and queue, loops, time
/// scale, delays, named events and the set-up pose. It moves the parts; drawing them is the renderer's job. Steps in the
/// animation stage.
/// </summary>
public sealed class RigPlayer : Component
{
    private static readonly List<RigPlayer> All = [];
    /// <summary>
    /// Sorted by track number, so stepping in order lets a higher track write over what a lower one
    /// set on the same part.
    /// </summary>
    [NotCloned]
    private readonly SortedDictionary<int, List<TrackEntry>> tracks = [];
    [NotCloned]
    private readonly Dictionary<Node, (System.Numerics.Vector3 Position, float Rotation, System.Numerics.Vector3 Scale)> setupPose = [];

    public RigClips? Clips { get; set; }

    public float TimeScale { get; set; } = 1f;

    public bool UnscaledTime { get; set; }

    /// <summary>Raised for every event of every track.</summary>
    public event Action<TrackEntry, AnimationEvent>? EventRaised;

    public event Action<TrackEntry>? Completed;

    public override void OnCreated()
    {
        All.Add(this);
        RecordSetupPose();
    }

    /// <summary>Plays a clip now on a track, dropping what was playing or queued there.</summary>
    public TrackEntry? SetAnimation(int track, string clip, bool loop)
    {
        // Resolved before anything is touched, so an unknown clip leaves the track as it was.
        if (Resolve(clip) is not { } found)
        {
            return null;
        }

        if (tracks.TryGetValue(track, out var old))
        {
            // Ended is raised for queued entries too, even those that never started.
            foreach (var entry in old)
            {
                entry.RaiseEnded();
            }
        }

        var fresh = new TrackEntry(track, found, loop, 0f);
        tracks[track] = [fresh];
        return fresh;
    }

    /// <summary>Queues a clip after the track's last one; the delay counts from when that one ends (or from now on an empty track).</summary>
    public TrackEntry? AddAnimation(int track, string clip, bool loop, float delay = 0f)
    {
        if (Resolve(clip) is not { } found)
        {
            return null;
        }

        if (!tracks.TryGetValue(track, out var list))
        {
            tracks[track] = list = [];
        }

        var entry = new TrackEntry(track, found, loop, delay);
        list.Add(entry);
        return entry;
    }

    /// <summary>
    /// A finished entry with nothing queued behind it stays at the head, so it is still returned
    /// here.
    /// </summary>
    public TrackEntry? GetCurrent(int track) => tracks.TryGetValue(track, out var list) && list.Count > 0 ? list[0] : null;

    public void ClearTrack(int track)
    {
        // Taken off before the handlers run, so they already see the track as empty.
        if (tracks.Remove(track, out var list))
        {
            foreach (var entry in list)
            {
                entry.RaiseEnded();
            }
        }
    }

    /// <summary>Puts every part back where it was when the rig was made.</summary>
    public void SetToSetupPose()
    {
        // Leaves the tracks alone, so an entry still playing poses its parts again at the next
        // step.
        foreach (var (part, pose) in setupPose)
        {
            if (!part.IsAlive)
            {
                continue;
            }

            part.Transform.LocalPosition = pose.Position;
            part.Transform.LocalRotationZ = pose.Rotation;
            part.Transform.LocalScale = pose.Scale;
        }
    }

    /// <summary>Advances the tracks now, outside the frame loop.</summary>
    public void Advance(float dt) => Step(dt);

    internal static void StepAll()
    {
        // The count is fixed up front, so a player created by a handler during the loop waits for
        // the next pass.
        var count = All.Count;
        for (var i = 0; i < count; i++)
        {
            var player = All[i];
            if (!player.ActiveAndEnabled || !player.started)
            {
                continue;
            }

            // A throwing handler or clip costs only its own player the rest of this step; the
            // others still run.
            try
            {
                player.Step(player.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
            }
            catch (Exception e)
            {
                Log.Exception(e, player);
            }
        }

        // Dead players are dropped only after the loop, so that the indices above stay valid.
        All.RemoveAll(p => !p.IsAlive);
    }

    internal static void ResetAll() => All.Clear();

    private void Step(float dt)
    {
        // Stepping a copy lets handlers set or clear tracks, which would otherwise break the
        // enumeration.
        foreach (var (_, list) in tracks.ToArray())
        {
            StepTrack(list, dt * TimeScale);
        }
    }

    private void StepTrack(List<TrackEntry> list, float dt)
    {
        if (list.Count == 0)
        {
            return;
        }

        var entry = list[0];
        if (!entry.HasStarted)
        {
            if (entry.Delay > 0)
            {
                entry.Delay -= dt;
                if (entry.Delay > 0)
                {
                    return;
                }

                // The time left over after the delay is played at once: a delay of 0.3 with a step
                // of 0.5 leaves -0.2, so the clip starts 0.2 in.
                dt = -entry.Delay;
                entry.Delay = 0;
            }

            entry.HasStarted = true;
            entry.RaiseStarted();
            // The range begins just below zero so that an event at time 0 lies inside it, not
            // merely on its lower edge.
            Raise(entry, -1e-4f, 0f);
        }

        var before = entry.TrackTime;
        entry.TrackTime += dt * entry.TimeScale;
        var clip = entry.Clip;
        var wasLoop = clip.Loop;
        // The entry's own loop setting is lent to the clip for sampling and put back in the
        // finally block, even if a handler throws, so it does not stick to the clip.
        clip.Loop = entry.Loop;
        try
        {
            clip.Sample(Node, entry.TrackTime);
            Raise(entry, before, entry.TrackTime);
        }
        finally
        {
            clip.Loop = wasLoop;
        }

        var length = clip.Length;
        if (length <= 0 || entry.TrackTime < length)
        {
            return;
        }

        if (entry.Loop)
        {
            // True when the step crossed a loop boundary: with length 2, going from 1.9 to 2.1
            // changes the floor from 0 to 1. A step that crosses several loops still reports
            // completion once.
            if (MathF.Floor(before / length) != MathF.Floor(entry.TrackTime / length))
            {
                entry.IsComplete = true;
                entry.RaiseCompleted();
                Completed?.Invoke(entry);
            }

            // A looping entry gives way to a queued one once its time has reached the clip's
            // length, so it plays at least one full loop.
            if (list.Count > 1)
            {
                Next(list);
            }

            return;
        }

        // The head goes on being stepped after its end, so this flag keeps completion from being
        // raised again each step.
        if (!entry.IsComplete)
        {
            entry.IsComplete = true;
            entry.RaiseCompleted();
            Completed?.Invoke(entry);
        }

        if (list.Count > 1)
        {
            Next(list);
        }
    }

    /// <summary>
    /// Callers make sure a second entry exists, so the list is never left empty. The new head
    /// begins its delay or playback at the following step.
    /// </summary>
    private static void Next(List<TrackEntry> list)
    {
        var ended = list[0];
        list.RemoveAt(0);
        ended.RaiseEnded();
    }

    private void Raise(TrackEntry entry, float from, float to)
    {
        var wasLoop = entry.Clip.Loop;
        entry.Clip.Loop = entry.Loop;
        // The events are copied into an array while the loop setting is lent, so handlers run only
        // after it has been put back.
        AnimationEvent[] passed;
        try
        {
            passed = [.. entry.Clip.EventsBetween(from, to)];
        }
        finally
        {
            entry.Clip.Loop = wasLoop;
        }

        foreach (var e in passed)
        {
            entry.RaiseEvent(e);
            EventRaised?.Invoke(entry, e);
        }
    }

    private AnimationClip? Resolve(string clip)
    {
        var found = Clips?.Find(clip);
        if (found is null)
        {
            Log.Warning($"The rig on '{Node.Name}' has no clip '{clip}'.");
        }

        return found;
    }

    /// <summary>
    /// Runs once, at creation, and includes inactive parts; nodes added later have no recorded pose
    /// and are not reset.
    /// </summary>
    private void RecordSetupPose()
    {
        setupPose.Clear();
        foreach (var part in Node.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            setupPose[part.Node] = (part.LocalPosition, part.LocalRotationZ, part.LocalScale);
        }
    }
}
