using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillbex.Desktop;

/// <summary>
/// The sound device. An open device, even a paused one, has a thread of its own that wakes many times a second, so it is let go
/// through silences. Opening it and letting it go are round trips with the sound server, which may be slow, busy, gone or hung,
/// so they are made on a thread of the speaker's own that no frame waits for, nor the quit but for a moment. With no device the
/// game plays on in silence, and looks for one again at a later sound.
/// </summary>
internal sealed unsafe class Speaker
{
    const int ChunkSamples = 512;
    const double SecondsAwakeAfterSound = 2, SecondsBetweenLooksWhileSounding = 0.1, SecondsBetweenTries = 1;

    // A server that answers lets go at once. One that hangs holds the speaker's thread in SDL for as long as it hangs, and the
    // quit waits no longer than this for it.
    static readonly TimeSpan PatienceAtQuit = TimeSpan.FromSeconds(0.5);

    // An open device asks for samples many times a second, silence or not.
    static readonly TimeSpan StalledAfter = TimeSpan.FromSeconds(1);

    const string WentAway = "[Desktop]: The sound device went away, so the game plays in silence";

    static int _feeds, _removals;

    readonly Thread _thread;
    readonly AutoResetEvent _asked = new(false);
    readonly SpeakerHandOff _handOff = new();
    bool _isEnding;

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

    /// <summary>
    /// Has the speaker's thread let go of the device, and waits a moment for it. False if it has not by then, held in SDL by a
    /// server that does not answer: it may be tearing SDL's sound down, and nothing else may touch SDL's sound from then on.
    /// </summary>
    public bool LetGo()
    {
        if (!_hasStarted)
            return true;
        Volatile.Write(ref _isEnding, true);
        _asked.Set();
        if (_thread.Join(PatienceAtQuit))
            return true;
        Log.Warning("[Desktop]: The sound server does not answer, so the game ends without letting go of it.");
        return false;
    }

    void Ask(bool isWanted)
    {
        _handOff.Ask(isWanted);
        _asked.Set();
    }

    void TakeNews()
    {
        var (failure, hasOpened) = _handOff.TakeNews();
        if (failure is not null)
        {
            // The sounds that were waiting for the device will never be heard, and a game that keeps them would never sleep.
            Audio.Drop();
            (_isLost, _isAwake) = (true, false);
            if (!_hasSaidLost)
                Say(failure);
            _hasSaidLost = true;
        }
        if (hasOpened && _hasSaidLost)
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
        if (StartAudio() is { } none)
            _handOff.Fail(SpeakerHandOff.NoRequest, $"[Desktop]: No sound device, so the game plays in silence: {none}");
        else
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        SDL_AudioStream* stream = null;
        while (!Volatile.Read(ref _isEnding))
        {
            var (errand, request) = _handOff.Next(isOpen: stream is not null);
            switch (errand)
            {
                case SpeakerHandOff.Errand.Open:
                    if ((stream = Open(out var why)) is null)
                        _handOff.Fail(request, $"{WentAway}: {why}");
                    else
                        _handOff.Opened();
                    break;
                case SpeakerHandOff.Errand.LetGo:
                    Close(ref stream);
                    break;
                case SpeakerHandOff.Errand.Wait:
                    _asked.WaitOne();
                    break;
                case SpeakerHandOff.Errand.Watch when IsGone() is { } gone:
                    _handOff.Fail(request, $"{WentAway}: {gone}");
                    Close(ref stream);
                    break;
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

    /// <summary>Why SDL's sound can't be had; null once it is.</summary>
    static string? StartAudio()
    {
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, DriversThatCanWork());
        return SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) ? null : SDL_GetError();
    }

    /// <summary>
    /// The drivers that have something to talk to, in SDL's order. Left to itself SDL tries every driver it has at each look for
    /// a device, and those that can't work say so on standard error, every time: ALSA with no sound card, a PipeWire library
    /// without its files where no PipeWire runs. PulseAudio says nothing of a server that isn't there, and may be started by its
    /// library. A driver named in the environment counts over these.
    /// </summary>
    static string DriversThatCanWork()
    {
        List<string> drivers = [];
        if (HasPipeWireSocket(Environment.GetEnvironmentVariable))
            drivers.Add("pipewire");
        drivers.Add("pulseaudio");
        if (Directory.Exists("/dev/snd"))
            drivers.Add("alsa");
        return string.Join(',', drivers);
    }

    /// <summary>Whether there is a socket where PipeWire's library looks for its server, in an environment of these variables.</summary>
    internal static bool HasPipeWireSocket(Func<string, string?> environment)
    {
        string? Named(string variable) => environment(variable) is { Length: > 0 } value ? value : null;
        var socket = Named("PIPEWIRE_REMOTE") ?? "pipewire-0";
        if (Path.IsPathRooted(socket))
            return Path.Exists(socket);
        return (Named("PIPEWIRE_RUNTIME_DIR") ?? Named("XDG_RUNTIME_DIR") ?? Named("USERPROFILE")) is { } folder
            && Path.Exists(Path.Combine(folder, socket));
    }

    /// <summary>Opens the device on a connection of its own, since the server may have restarted since the last; or says why not.</summary>
    SDL_AudioStream* Open(out string? why)
    {
        if ((why = StartAudio()) is not null)
            return null;
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Audio.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        Interlocked.Exchange(ref _feeds, 0);
        Interlocked.Exchange(ref _removals, 0);
        if (stream is not null && SDL_ResumeAudioStreamDevice(stream))
            return stream;
        why = SDL_GetError();
        // Closes the stream, if one was opened, as in Close.
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        return null;
    }

    // The connection to the server goes with the stream, so that a still game holds nothing of the server's. Letting go of the
    // subsystem closes the stream too, with the backend's threads woken first, so that a server that dies at the wrong moment
    // does not leave the device's thread waiting for a word that never comes. One that is stopped, or answers nothing, holds
    // the speaker's thread here all the same, for as long as it does: which is why no frame and no quit waits for this thread.
    static void Close(ref SDL_AudioStream* stream)
    {
        if (stream is null)
            return;
        stream = null;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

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
