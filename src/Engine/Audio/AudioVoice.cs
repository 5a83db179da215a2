namespace Glimmerdale.Engine.Audio;

/// <summary>
/// The playback state of one source. The game's steps move its clock by real time and the clip's real length,
/// so a sound ends at the same step with or without a device; the device only renders from that clock.
/// </summary>
public sealed class AudioVoice : ICopiedWithClone
{
    // The device renders ahead of the game by a buffer; past this gap it is set back to the game's position.
    private const double ResyncSeconds = 0.12;

    private readonly List<OneShot> _oneShots = [];
    private AudioClip? _clip;
    private bool _playing;
    private bool _paused;
    private double _time;
    private double _renderTime = double.NaN;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            lock (AudioSystem.Sync)
            {
                if (_clip == value)
                {
                    return;
                }

                _clip = value;
                _playing = false;
                _paused = false;
                _time = 0;
                _renderTime = double.NaN;
            }
        }
    }

    public AudioMixerGroup? Output { get; set; }

    // A copied source sounds on a voice of its own, with the template's settings and none of its playing.
    object ICopiedWithClone.CopyForClone(Func<object?, object?> remap) => new AudioVoice
    {
        _clip = _clip,
        Output = Output,
        Volume = Volume,
        Pitch = Pitch,
        PanStereo = PanStereo,
        Loop = Loop,
        Mute = Mute,
    };

    public float Volume { get; set { field = Math.Clamp(value, 0f, 1f); } } = 1f;

    public float Pitch { get; set; } = 1f;

    /// <summary>-1 is all left, 1 all right.</summary>
    public float PanStereo { get; set { field = Math.Clamp(value, -1f, 1f); } }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>Playing its clip, not paused, or sounding a one-shot.</summary>
    public bool IsPlaying
    {
        get
        {
            lock (AudioSystem.Sync)
            {
                return (_playing && !_paused) || _oneShots.Count > 0;
            }
        }
    }

    public bool IsPaused => _paused;

    /// <summary>How many one-shots sound on this voice now.</summary>
    public int OneShotCount
    {
        get
        {
            lock (AudioSystem.Sync)
            {
                return _oneShots.Count;
            }
        }
    }

    /// <summary>The play position of the clip in seconds.</summary>
    public float Time
    {
        get => (float)_time;
        set
        {
            lock (AudioSystem.Sync)
            {
                _time = _clip is null ? 0 : Math.Clamp(value, 0, _clip.Length);
                _renderTime = double.NaN;
            }
        }
    }

    /// <summary>The play position of the clip in sample frames.</summary>
    public int TimeSamples
    {
        get => _clip is null ? 0 : (int)(_time * _clip.Frequency);
        set => Time = _clip is null ? 0 : (float)value / _clip.Frequency;
    }

    /// <summary>Starts the clip: from the position set while stopped, or from the start when it plays already.</summary>
    public void Play()
    {
        lock (AudioSystem.Sync)
        {
            if (_clip is null)
            {
                return;
            }

            if (_playing && !_paused)
            {
                _time = 0;
            }

            _playing = true;
            _paused = false;
            _renderTime = double.NaN;
            if (AudioSystem.Audible)
            {
                _clip.LoadAudioData();
            }
        }
    }

    /// <summary>Sounds <paramref name="clip"/> once on top of the source's own clip, at a volume of its own.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        lock (AudioSystem.Sync)
        {
            if (AudioSystem.Audible)
            {
                clip.LoadAudioData();
            }

            _oneShots.Add(new OneShot(clip, Math.Max(0f, volumeScale)));
        }
    }

    /// <summary>Stops the clip and every one-shot; the position goes back to the start.</summary>
    public void Stop()
    {
        lock (AudioSystem.Sync)
        {
            _playing = false;
            _paused = false;
            _time = 0;
            _renderTime = double.NaN;
            _oneShots.Clear();
        }
    }

    public void Pause()
    {
        lock (AudioSystem.Sync)
        {
            if (_playing)
            {
                _paused = true;
            }
        }
    }

    public void UnPause()
    {
        lock (AudioSystem.Sync)
        {
            _paused = false;
            _renderTime = double.NaN;
        }
    }

    private double Rate => Math.Max(0f, Pitch * (Output?.EffectivePitch ?? 1f));

    /// <summary>Moves the clock by a step of real time.</summary>
    internal void Advance(double seconds)
    {
        var rate = Rate;
        if (_playing && !_paused && _clip is not null)
        {
            _time += seconds * rate;
            if (_time >= _clip.Length)
            {
                if (Loop && _clip.Length > 0)
                {
                    _time %= _clip.Length;
                }
                else
                {
                    _playing = false;
                    _time = 0;
                }
            }
        }

        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var shot = _oneShots[i];
            shot.Time += seconds * rate;
            if (shot.Time >= shot.Clip.Length)
            {
                _oneShots.RemoveAt(i);
            }
        }
    }

    /// <summary>Adds this voice's sound to an interleaved stereo buffer; called under the audio lock.</summary>
    internal void MixInto(Span<float> stereo, int sampleRate)
    {
        var gain = Mute ? 0f : Volume * (Output?.EffectiveGain ?? 1f);
        if (gain <= 0f)
        {
            return;
        }

        var left = gain * Math.Min(1f, 1f - PanStereo);
        var right = gain * Math.Min(1f, 1f + PanStereo);
        var rate = Rate;
        // A sound that began before the device first listened is decoded now; it joins in once it is ready.
        if (_playing && !_paused && _clip is { } clip && Mixable(clip))
        {
            if (double.IsNaN(_renderTime) || Math.Abs(_renderTime - _time) > ResyncSeconds)
            {
                _renderTime = _time;
            }

            _renderTime = Render(clip, _renderTime, Loop, stereo, sampleRate, rate, left, right);
        }

        foreach (var shot in _oneShots)
        {
            if (!Mixable(shot.Clip))
            {
                continue;
            }

            if (double.IsNaN(shot.RenderTime) || Math.Abs(shot.RenderTime - shot.Time) > ResyncSeconds)
            {
                shot.RenderTime = shot.Time;
            }

            var s = shot.Scale;
            shot.RenderTime = Render(shot.Clip, shot.RenderTime, false, stereo, sampleRate, rate, left * s, right * s);
        }
    }

    // A streamed clip mixes at once, its blocks read as they are reached; any other once it is decoded whole.
    private static bool Mixable(AudioClip clip)
    {
        if (clip.Data is not null || clip.Blocks is not null)
        {
            return true;
        }

        clip.LoadAudioData();
        return false;
    }

    private static double Render(
        AudioClip clip, double startTime, bool loop, Span<float> stereo, int sampleRate, double rate, float left, float right)
    {
        var frames = clip.Samples;
        var position = startTime * clip.Frequency;
        var step = rate * clip.Frequency / sampleRate;
        var samples = new ClipSamples(clip);
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            if (position >= frames - 1)
            {
                if (!loop)
                {
                    break;
                }

                position %= frames;
            }

            var index = (int)position;
            var frac = (float)(position - index);
            var next = index + 1 < frames ? index + 1 : (loop ? 0 : index);
            position += step;
            if (!samples.TryFrame(next, out var nextLeft, out var nextRight) || !samples.TryFrame(index, out var l, out var r))
            {
                // A block the file can't give sounds as silence; the clock goes on.
                continue;
            }

            stereo[i] += (l + ((nextLeft - l) * frac)) * left;
            stereo[i + 1] += (r + ((nextRight - r) * frac)) * right;
        }

        return position / clip.Frequency;
    }

    /// <summary>A clip's frames for the mixer: from its whole samples, or from the block of its stream that holds each.</summary>
    private ref struct ClipSamples(AudioClip clip)
    {
        private readonly int _channels = clip.Channels;
        private float[]? _block = clip.Data;
        private int _first;
        private int _count = clip.Data is null ? 0 : clip.Samples;

        public bool TryFrame(int frame, out float left, out float right)
        {
            if ((uint)(frame - _first) >= (uint)_count && !Fetch(frame))
            {
                (left, right) = (0f, 0f);
                return false;
            }

            var at = (frame - _first) * _channels;
            left = _block![at];
            right = _channels > 1 ? _block[at + 1] : left;
            return true;
        }

        private bool Fetch(int frame)
        {
            if (clip.Blocks is not { } blocks)
            {
                return false;
            }

            var index = frame / ClipStream.BlockFrames;
            _block = blocks.Samples(index);
            _first = index * ClipStream.BlockFrames;
            _count = _block is null ? 0 : Math.Min(ClipStream.BlockFrames, clip.Samples - _first);
            return _block is not null;
        }
    }

    private sealed class OneShot(AudioClip clip, float scale)
    {
        public AudioClip Clip { get; } = clip;

        public float Scale { get; } = scale;

        public double Time { get; set; }

        public double RenderTime { get; set; } = double.NaN;
    }
}
