namespace Glimmerdale.Engine.Audio;

/// <summary>
/// The game's mixer: a tree of groups under a master, snapshots of their levels, and named parameters that
/// override one group's volume (in dB) or pitch and can be tweened through <see cref="SetFloat"/>.
/// </summary>
public sealed class AudioMixer
{
    private readonly List<AudioMixerGroup> _groups = [];
    private readonly List<AudioMixerSnapshot> _snapshots = [];
    private readonly Dictionary<string, ExposedParameter> _parameters = new(StringComparer.Ordinal);
    private AudioMixerSnapshot _snapshot;
    private Transition? _transition;

    public AudioMixer(string name, string masterName = "Master")
    {
        Name = name;
        Master = new AudioMixerGroup(this, masterName, null);
        _groups.Add(Master);
        _snapshot = new AudioMixerSnapshot(this, "Default");
        _snapshots.Add(_snapshot);
    }

    public string Name { get; }

    public AudioMixerGroup Master { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    /// <summary>The snapshot the mixer is at or moving to.</summary>
    public AudioMixerSnapshot CurrentSnapshot => _snapshot;

    /// <summary>Adds a group under <paramref name="parent"/> (the master when null).</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        if (parent is not null && parent.Mixer != this)
        {
            throw new ArgumentException($"Group '{parent.Path}' belongs to another mixer", nameof(parent));
        }

        var group = new AudioMixerGroup(this, name, parent ?? Master);
        lock (AudioSystem.Sync)
        {
            _groups.Add(group);
        }

        return group;
    }

    /// <summary>The snapshot named so, creating it when it is new (the "Default" one always exists).</summary>
    public AudioMixerSnapshot AddSnapshot(string name)
    {
        var found = FindSnapshot(name);
        if (found is not null)
        {
            return found;
        }

        var snapshot = new AudioMixerSnapshot(this, name);
        lock (AudioSystem.Sync)
        {
            _snapshots.Add(snapshot);
        }

        return snapshot;
    }

    /// <summary>The snapshot with exactly this name, or null.</summary>
    public AudioMixerSnapshot? FindSnapshot(string name) => _snapshots.Find(s => s.Name == name);

    /// <summary>
    /// The groups whose name equals <paramref name="subPath"/>, or whose path ends with it after a "/", so that
    /// "Music" finds "Master/Music" and not "Master/ScaledMusic".
    /// </summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath) =>
        [.. _groups.Where(g => g.Name == subPath || g.Path == subPath || g.Path.EndsWith("/" + subPath, StringComparison.Ordinal))];

    /// <summary>The first group with exactly this name, or null.</summary>
    public AudioMixerGroup? FindGroup(string name) => _groups.Find(g => g.Name == name);

    /// <summary>Names a parameter that, once set, overrides the group's volume in decibels.</summary>
    public void ExposeVolume(string parameter, AudioMixerGroup group) =>
        Expose(parameter, new ExposedParameter(group, ParameterKind.Volume));

    /// <summary>Names a parameter that, once set, overrides the group's pitch (1 is normal speed).</summary>
    public void ExposePitch(string parameter, AudioMixerGroup group) =>
        Expose(parameter, new ExposedParameter(group, ParameterKind.Pitch));

    /// <summary>Names a parameter that only stores its value, for effects this mixer does not render.</summary>
    public void ExposeValue(string parameter, AudioMixerGroup group, float initial) =>
        Expose(parameter, new ExposedParameter(group, ParameterKind.Value) { Value = initial });

    /// <summary>Sets a parameter; false when the mixer has none of that name.</summary>
    public bool SetFloat(string parameter, float value)
    {
        if (!_parameters.TryGetValue(parameter, out var p))
        {
            return false;
        }

        lock (AudioSystem.Sync)
        {
            p.Value = value;
        }

        return true;
    }

    /// <summary>Reads a parameter: its set value, else what the snapshot gives its group.</summary>
    public bool GetFloat(string parameter, out float value)
    {
        if (!_parameters.TryGetValue(parameter, out var p))
        {
            value = 0f;
            return false;
        }

        value = p.Value ?? p.Kind switch
        {
            ParameterKind.Volume => SnapshotVolume(p.Group),
            ParameterKind.Pitch => SnapshotPitch(p.Group),
            _ => 0f,
        };
        return true;
    }

    /// <summary>Moves to a snapshot over real seconds (at once for 0).</summary>
    public void TransitionTo(AudioMixerSnapshot snapshot, float seconds)
    {
        if (snapshot.Mixer != this)
        {
            throw new ArgumentException($"Snapshot '{snapshot.Name}' belongs to another mixer", nameof(snapshot));
        }

        lock (AudioSystem.Sync)
        {
            _transition = seconds > 0f
                ? new Transition(_groups.ToDictionary(g => g, SnapshotVolume), _groups.ToDictionary(g => g, SnapshotPitch), seconds)
                : null;
            _snapshot = snapshot;
        }
    }

    /// <summary>Advances a snapshot transition; called once per step by the audio system.</summary>
    internal void Advance(float unscaledSeconds)
    {
        if (_transition is null)
        {
            return;
        }

        _transition.Elapsed += unscaledSeconds;
        if (_transition.Elapsed >= _transition.Duration)
        {
            _transition = null;
        }
    }

    internal float VolumeOf(AudioMixerGroup group) =>
        Override(group, ParameterKind.Volume) ?? SnapshotVolume(group);

    internal float PitchOf(AudioMixerGroup group) =>
        Override(group, ParameterKind.Pitch) ?? SnapshotPitch(group);

    private float? Override(AudioMixerGroup group, ParameterKind kind)
    {
        foreach (var p in _parameters.Values)
        {
            if (p.Group == group && p.Kind == kind && p.Value is { } v)
            {
                return v;
            }
        }

        return null;
    }

    private float SnapshotVolume(AudioMixerGroup group)
    {
        var target = _snapshot.VolumeOf(group);
        return _transition is { } t ? Lerp(t.Volumes.GetValueOrDefault(group, target), target, t.Progress) : target;
    }

    private float SnapshotPitch(AudioMixerGroup group)
    {
        var target = _snapshot.PitchOf(group);
        return _transition is { } t ? Lerp(t.Pitches.GetValueOrDefault(group, target), target, t.Progress) : target;
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private void Expose(string parameter, ExposedParameter p)
    {
        if (p.Group.Mixer != this)
        {
            throw new ArgumentException($"Group '{p.Group.Path}' belongs to another mixer");
        }

        lock (AudioSystem.Sync)
        {
            _parameters[parameter] = p;
        }
    }

    private enum ParameterKind
    {
        Volume,
        Pitch,
        Value,
    }

    private sealed class ExposedParameter(AudioMixerGroup group, ParameterKind kind)
    {
        public AudioMixerGroup Group { get; } = group;

        public ParameterKind Kind { get; } = kind;

        public float? Value { get; set; }
    }

    private sealed class Transition(Dictionary<AudioMixerGroup, float> volumes, Dictionary<AudioMixerGroup, float> pitches, float duration)
    {
        public Dictionary<AudioMixerGroup, float> Volumes { get; } = volumes;

        public Dictionary<AudioMixerGroup, float> Pitches { get; } = pitches;

        public float Duration { get; } = duration;

        public float Elapsed { get; set; }

        public float Progress => Math.Clamp(Elapsed / Duration, 0f, 1f);
    }
}
