using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillbex.Desktop;

/// <summary>
/// The sound device. An open device, even a paused one, has a thread of its own that wakes many times a second, so it is let go
/// through silences. Opening it and letting it go are round trips with the sound server, which may be slow, busy or gone, so they
/// are made on a thread of the speaker's own that no frame waits for. With no device the game plays on in silence, and looks for
/// one again at a later sound.
/// </summary>
internal sealed unsafe class Speaker : IDisposable
{
    const int ChunkSamples = 512;
    const double SecondsAwakeAfterSound = 2, SecondsBetweenLooksWhileSounding = 0.1, SecondsBetweenTries = 1;

    // A server that hangs at the quit would otherwise keep the game from ending; what it holds is written by then.
    static readonly TimeSpan PatienceAtQuit = TimeSpan.FromSeconds(1);

    readonly Thread _thread;
    readonly AutoResetEvent _asked = new(false);

    // Written by the main thread, read by the speaker's.
    bool _isWanted, _isEnding;

    // Written by the speaker's thread, taken by the main thread.
    string? _failure;
    int _hasOpened;

    // The main thread's alone.
    bool _hasStarted, _isAwake, _isLost, _hasSaidLost;
    double _lastSound, _lastTry = double.NegativeInfinity;

    public Speaker()
    {
        Audio.HasDevice = true;
        _thread = new Thread(Serve) { Name = "Speaker", IsBackground = true };
    }

    /// <summary>Called after every frame. Never waits for the device.</summary>
    public void Tend()
    {
        // After the first frame, which has better things to do.
        if (!_hasStarted)
        {
            _hasStarted = true;
            _thread.Start();
        }
        TakeNews();

        var isSounding = !Audio.IsSilent;
        if (_isLost)
        {
            if (!isSounding)
                return;
            // Not at every sound: a server that is gone for good costs a try a second at most, and that on the speaker's thread.
            if (Clock.UnscaledTime - _lastTry < SecondsBetweenTries)
            {
                Audio.Drop();
                return;
            }
            _isLost = false;
        }
        if (isSounding)
            _lastSound = Clock.UnscaledTime;
        var isNeeded = isSounding || (_isAwake && !App.IsMinimised && Clock.UnscaledTime - _lastSound < SecondsAwakeAfterSound);
        if (isNeeded == _isAwake)
            return;
        _isAwake = isNeeded;
        if (isNeeded)
            _lastTry = Clock.UnscaledTime;
        Ask(isNeeded);
    }

    /// <summary>The seconds after the last frame until the device wants tending: it goes to sleep a while after the last sound.</summary>
    public double SecondsUntilDue => !_isAwake ? double.PositiveInfinity
        : !Audio.IsSilent ? SecondsBetweenLooksWhileSounding
        : Math.Max(0, _lastSound + SecondsAwakeAfterSound - Clock.UnscaledTime);

    public void Dispose()
    {
        if (!_hasStarted)
            return;
        Volatile.Write(ref _isEnding, true);
        _asked.Set();
        if (!_thread.Join(PatienceAtQuit))
            Log.Warning("[Desktop]: The sound server does not answer, so the game ends without letting go of it.");
    }

    void Ask(bool isWanted)
    {
        Volatile.Write(ref _isWanted, isWanted);
        _asked.Set();
    }

    void TakeNews()
    {
        if (Interlocked.Exchange(ref _failure, null) is { } failure)
        {
            // The sounds that were waiting for the device will never be heard, and a game that keeps them would never sleep.
            Audio.Drop();
            (_isLost, _isAwake) = (true, false);
            if (!_hasSaidLost)
                Say(failure);
            _hasSaidLost = true;
        }
        if (Interlocked.Exchange(ref _hasOpened, 0) == 1 && _hasSaidLost)
        {
            _hasSaidLost = false;
            Say("[Desktop]: The sound device is back, and so are the sounds.");
        }
    }

    // Said whether the log is on or not: a player who hears nothing should be able to find out why.
    static void Say(string line)
    {
        if (Log.Enabled)
            Log.Warning(line);
        else
            Console.Error.WriteLine(line);
    }

    void Serve()
    {
        SDL_AudioStream* stream = null;
        var isUp = StartAudio(isFirst: true);
        while (!Volatile.Read(ref _isEnding))
        {
            var isWanted = Volatile.Read(ref _isWanted);
            if (isWanted && stream is null)
            {
                if (!isUp)
                    isUp = StartAudio(isFirst: false);
                stream = isUp ? Open() : null;
                if (stream is null)
                {
                    // The connection to the server may be what failed: the next try begins with a new one.
                    if (isUp)
                        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
                    isUp = false;
                    Volatile.Write(ref _isWanted, false);
                }
                else
                    Volatile.Write(ref _hasOpened, 1);
            }
            else if (!isWanted && stream is not null)
            {
                SDL_DestroyAudioStream(stream);
                stream = null;
            }
            else
                _asked.WaitOne();
        }
        SDL_DestroyAudioStream(stream);
        if (isUp)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    bool StartAudio(bool isFirst)
    {
        // With no sound card ALSA would only print a page of complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return true;
        Fail(isFirst ? "[Desktop]: No sound device, so the game plays in silence" : "[Desktop]: The sound device went away, so the game plays in silence");
        return false;
    }

    SDL_AudioStream* Open()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Audio.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        if (stream is not null && SDL_ResumeAudioStreamDevice(stream))
            return stream;
        Fail("[Desktop]: The sound device went away, so the game plays in silence");
        SDL_DestroyAudioStream(stream);
        return null;
    }

    // SDL keeps its errors for each thread apart, so the text is taken here and said on the main thread.
    void Fail(string what) => Volatile.Write(ref _failure, $"{what}: {SDL_GetError()}");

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
}
