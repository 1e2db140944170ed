using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillbex.Desktop;

/// <summary>
/// The sound device. It is looked for after the first frame, and let go through silences: an open device, even a paused one,
/// has a thread of its own that wakes many times a second. With none, the game plays on.
/// </summary>
internal sealed unsafe class Speaker : IDisposable
{
    const int ChunkSamples = 512;
    const double SecondsAwakeAfterSound = 2, SecondsBetweenLooksWhileSounding = 0.1;

    SDL_AudioStream* _stream;
    bool _hasTried, _isAwake;
    double _lastSound;

    public Speaker() => Audio.HasDevice = true;

    /// <summary>Called after every frame.</summary>
    public void Tend()
    {
        if (!_hasTried)
            Open();
        if (!Audio.HasDevice)
            return;

        var isSounding = !Audio.IsSilent;
        if (isSounding)
            _lastSound = Clock.UnscaledTime;
        var isNeeded = isSounding || (_isAwake && !App.IsMinimised && Clock.UnscaledTime - _lastSound < SecondsAwakeAfterSound);
        if (isNeeded == _isAwake)
            return;
        if (isNeeded)
            Connect();
        else
            Disconnect();
        _isAwake = _stream is not null;
    }

    /// <summary>The seconds after the last frame until the device wants tending: it goes to sleep a while after the last sound.</summary>
    public double SecondsUntilDue => !_isAwake ? double.PositiveInfinity
        : !Audio.IsSilent ? SecondsBetweenLooksWhileSounding
        : Math.Max(0, _lastSound + SecondsAwakeAfterSound - Clock.UnscaledTime);

    public void Dispose() => Disconnect();

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint user, SDL_AudioStream* stream, int bytesWanted, int bytesQueued)
    {
        var chunk = stackalloc float[ChunkSamples];
        for (var left = bytesWanted / sizeof(float); left > 0; left -= ChunkSamples)
        {
            var samples = Math.Min(left, ChunkSamples);
            Audio.Mix(new Span<float>(chunk, samples));
            SDL_PutAudioStreamData(stream, (nint)chunk, samples * sizeof(float));
        }
    }

    void Open()
    {
        _hasTried = true;
        // With no sound card ALSA would only print a page of complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        // Opened once to see that there is a device; it is let go again until the first sound.
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = NewStream();
        Audio.HasDevice = _stream is not null;
        if (_stream is null)
            Log.Warning($"[Desktop]: No sound device, so the game plays in silence: {SDL_GetError()}");
        Disconnect();
    }

    void Connect()
    {
        _stream = NewStream();
        if (_stream is null || !SDL_ResumeAudioStreamDevice(_stream))
        {
            Log.Warning($"[Desktop]: The sound device went away, so the game plays in silence: {SDL_GetError()}");
            Disconnect();
            Audio.HasDevice = false;
        }
    }

    void Disconnect()
    {
        SDL_DestroyAudioStream(_stream);
        _stream = null;
    }

    static SDL_AudioStream* NewStream()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Audio.SampleRate };
        return SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
    }
}
