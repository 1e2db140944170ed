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

    // An open device asks for samples many times a second, silence or not.
    static readonly TimeSpan StalledAfter = TimeSpan.FromSeconds(1);

    const string WentAway = "[Desktop]: The sound device went away, so the game plays in silence";

    static int _feeds, _removals;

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
        var self = GCHandle.Alloc(this);
        SDL_AddEventWatch(&Watch, GCHandle.ToIntPtr(self));
        // A first look, so that a game with no sound can say so from the start.
        if (StartAudio(isFirst: true))
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        SDL_AudioStream* stream = null;
        while (!Volatile.Read(ref _isEnding))
        {
            var isWanted = Volatile.Read(ref _isWanted);
            if (isWanted && stream is null)
            {
                // Each opening begins with a connection of its own: the server may have restarted since the last.
                stream = StartAudio(isFirst: false) ? Open() : null;
                if (stream is null)
                    Volatile.Write(ref _isWanted, false);
                else
                    Volatile.Write(ref _hasOpened, 1);
            }
            else if (!isWanted && stream is not null)
                Close(ref stream);
            else if (stream is null)
                _asked.WaitOne();
            else if (IsGone() is { } why)
            {
                Fail($"{WentAway}: {why}");
                Close(ref stream);
                Volatile.Write(ref _isWanted, false);
            }
        }
        Close(ref stream);
        SDL_RemoveEventWatch(&Watch, GCHandle.ToIntPtr(self));
        self.Free();
    }

    /// <summary>Waits a while for news, and says why the open device is no good, if it is not.</summary>
    string? IsGone()
    {
        // A device that goes is followed by the next that the system names, but when the server goes, every device goes with it:
        // such a device is fed all the same, though nothing hears it. One whose server hangs is fed nothing.
        var isWoken = _asked.WaitOne(StalledAfter);
        if (Interlocked.Exchange(ref _removals, 0) > 0 && !HasPlaybackDevice())
            return "none is left";
        return !isWoken && Interlocked.Exchange(ref _feeds, 0) == 0 ? "it asks for no more sound" : null;
    }

    static bool HasPlaybackDevice()
    {
        int count;
        SDL_free(SDL_GetAudioPlaybackDevices(&count));
        return count > 0;
    }

    bool StartAudio(bool isFirst)
    {
        // With no sound card ALSA would only print a page of complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return true;
        Fail($"{(isFirst ? "[Desktop]: No sound device, so the game plays in silence" : WentAway)}: {SDL_GetError()}");
        return false;
    }

    SDL_AudioStream* Open()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Audio.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        Interlocked.Exchange(ref _feeds, 0);
        Interlocked.Exchange(ref _removals, 0);
        if (stream is not null && SDL_ResumeAudioStreamDevice(stream))
            return stream;
        Fail($"{WentAway}: {SDL_GetError()}");
        // Closes the stream, if one was opened, as in Close.
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        return null;
    }

    // The connection to the server goes with the stream, so that a still game holds nothing of the server's. Letting go of the
    // subsystem closes the stream too, and in the order that cannot hang: the backend wakes its threads first, and only then is
    // the device's thread waited for. Closing the stream first waits for that thread alone, which a server that dies at the wrong
    // moment leaves waiting for a word that never comes, and the speaker's thread with it, for the rest of the session.
    static void Close(ref SDL_AudioStream* stream)
    {
        if (stream is null)
            return;
        stream = null;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    // Said on the main thread; SDL keeps its errors for each thread apart, so the text is made here.
    void Fail(string line) => Volatile.Write(ref _failure, line);

    // Called on whichever thread SDL notices it on.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static SDLBool Watch(nint speaker, SDL_Event* happening)
    {
        if (happening->type == (uint)SDL_EventType.SDL_EVENT_AUDIO_DEVICE_REMOVED && !happening->adevice.recording)
        {
            Interlocked.Increment(ref _removals);
            ((Speaker)GCHandle.FromIntPtr(speaker).Target!)._asked.Set();
        }
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint user, SDL_AudioStream* stream, int bytesWanted, int bytesQueued)
    {
        Interlocked.Increment(ref _feeds);
        var chunk = stackalloc float[ChunkSamples];
        for (var left = bytesWanted / sizeof(float); left > 0; left -= ChunkSamples)
        {
            var samples = Math.Min(left, ChunkSamples);
            Audio.Mix(new Span<float>(chunk, samples));
            SDL_PutAudioStreamData(stream, (nint)chunk, samples * sizeof(float));
        }
    }
}
