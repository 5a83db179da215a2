using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Glimmerdale.Desktop;

/// <summary>
/// The sound card, fed by the game's mixer from SDL's audio thread. Without a sound card the game runs silent: the
/// audio model keeps its state by game time either way.
/// </summary>
public sealed unsafe class AudioDevice : IDisposable
{
    public const int SampleRate = 48000;
    const int Channels = 2;

    readonly SDL_AudioStream* _stream;
    readonly GCHandle _self;
    readonly IGameSession _game;
    float[] _buffer = new float[4096];

    AudioDevice(SDL_AudioStream* stream, GCHandle self, IGameSession game)
    {
        _stream = stream;
        _self = self;
        _game = game;
    }

    /// <summary>
    /// False where the system plainly has no sound output, so that the sound library is never asked and never complains
    /// on the terminal.
    /// </summary>
    public static bool HasSoundCard()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        bool soundServer = Environment.GetEnvironmentVariable("PULSE_SERVER") != null
            || (runtime != null && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))));
        return soundServer || Directory.Exists("/dev/snd");
    }

    /// <summary>Opens the default playback device, or gives null with the reason.</summary>
    public static AudioDevice? TryOpen(IGameSession game, out string reason)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            reason = SDL_GetError() ?? "no audio";
            return null;
        }
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = SampleRate };
        var holder = new Holder();
        var handle = GCHandle.Alloc(holder);
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(handle));
        if (stream == null)
        {
            handle.Free();
            reason = SDL_GetError() ?? "no playback device";
            return null;
        }
        var device = new AudioDevice(stream, handle, game);
        holder.Device = device;
        SDL_ResumeAudioStreamDevice(stream);
        reason = "";
        return device;
    }

    sealed class Holder
    {
        public AudioDevice? Device;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(IntPtr user, SDL_AudioStream* stream, int additional, int total)
    {
        if (additional <= 0 || GCHandle.FromIntPtr(user).Target is not Holder { Device: { } device })
            return;
        device.Fill(stream, additional);
    }

    void Fill(SDL_AudioStream* stream, int bytes)
    {
        int floats = bytes / sizeof(float);
        floats -= floats % Channels;
        if (_buffer.Length < floats)
            _buffer = new float[floats];
        var span = _buffer.AsSpan(0, floats);
        span.Clear();
        try
        {
            _game.Mix(span, SampleRate);
        }
        catch (Exception)
        {
            span.Clear(); // a failing mixer must not stop the game: play silence
        }
        fixed (float* p = span)
            SDL_PutAudioStreamData(stream, (IntPtr)p, floats * sizeof(float));
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        _self.Free();
    }
}
