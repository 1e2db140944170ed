namespace Quillbex.Platform;

/// <summary>A mono sound at <see cref="Audio.SampleRate"/>, made when it is first needed.</summary>
public sealed class AudioClip(string name, Func<float[]> make)
{
    readonly Lazy<float[]> _samples = new(make);

    public string Name => name;
    public float[] Samples => _samples.Value;
    public float Seconds => (float)Samples.Length / Audio.SampleRate;
}

/// <summary>Voices that share a volume, which the mixer exposes under the name <paramref name="parameter"/>.</summary>
public sealed class MixerGroup(string name, string parameter)
{
    public string Name => name;
    public string Parameter => parameter;
    public float Decibels { get; set; }

    internal float Gain => MathF.Pow(10, Decibels / 20);
}

public sealed class Mixer(params MixerGroup[] groups) : DataAsset
{
    public MixerGroup? FindGroup(string name) => Array.Find(groups, group => group.Name == name);

    public void SetDecibels(string parameter, float decibels) =>
        groups.Single(group => group.Parameter == parameter).Decibels = decibels;
}

/// <summary>
/// Plays one clip at a time. Whether it is playing follows the game's clock, so a game with no device behaves the same.
/// </summary>
public sealed class Voice : Component
{
    double _endsAt;
    Audio.Playback? _playback;

    public AudioClip? Clip { get; set; }
    public MixerGroup? Group { get; set; }
    public bool Loops { get; set; }
    public bool IsMuted { get; set; }
    public float Pitch { get; set; } = 1;

    public float Volume
    {
        get;
        set
        {
            field = value;
            if (IsPlaying)
                _playback?.Volume = IsMuted ? 0 : value;
        }
    } = 1;

    public bool IsPlaying => Clock.UnscaledTime < _endsAt;

    public void Play()
    {
        Stop();
        if (Clip is null || Pitch <= 0)
            return;
        _endsAt = Loops ? double.PositiveInfinity : Clock.UnscaledTime + Clip.Seconds / Pitch;
        _playback = new Audio.Playback(Clip, Group, Pitch, Loops) { Volume = IsMuted ? 0 : Volume };
        Audio.Begin(_playback);
    }

    public void Stop()
    {
        _endsAt = 0;
        _playback?.IsStopped = true;
    }

    protected override void OnDisable() => Stop();
}

/// <summary>Adds up the voices for a sound device, if the host has one.</summary>
public static class Audio
{
    public const int SampleRate = 44100;

    // A stopped sound dies away over this many samples, since cutting it would click.
    const int FadeSamples = SampleRate / 200;

    static readonly List<Playback> Sounding = [];

    public static event Action<AudioClip>? Played;

    /// <summary>Set by a host that calls <see cref="Mix"/>.</summary>
    public static bool HasDevice { get; set; }

    public static bool IsSilent
    {
        get
        {
            lock (Sounding)
                return Sounding.Count == 0;
        }
    }

    /// <summary>Lets every sound that is playing go unheard, as a host must whose device is gone.</summary>
    public static void Drop()
    {
        lock (Sounding)
            Sounding.Clear();
    }

    /// <summary>Fills the buffer with the next samples. May be called from the device's thread.</summary>
    public static void Mix(Span<float> buffer)
    {
        buffer.Clear();
        lock (Sounding)
        {
            for (var i = Sounding.Count - 1; i >= 0; i--)
            {
                if (!Sounding[i].AddTo(buffer))
                    Sounding.RemoveAt(i);
            }
        }
        foreach (ref var sample in buffer)
            sample = Limit(sample);
    }

    internal static void Begin(Playback playback)
    {
        if (HasDevice)
        {
            lock (Sounding)
                Sounding.Add(playback);
        }
        Played?.Invoke(playback.Clip);
    }

    // Many sounds at once bend towards full scale instead of clipping.
    static float Limit(float sample)
    {
        const float Knee = 0.8f;
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }

    internal sealed class Playback(AudioClip clip, MixerGroup? group, float pitch, bool loops)
    {
        double _position;
        int _fade = FadeSamples;

        public AudioClip Clip => clip;
        public float Volume { get; set; }
        public bool IsStopped { get; set; }

        /// <summary>False once there is no more of it.</summary>
        public bool AddTo(Span<float> buffer)
        {
            var samples = clip.Samples;
            var gain = Volume * (group?.Gain ?? 1);
            foreach (ref var output in buffer)
            {
                if (loops && samples.Length > 1)
                    _position %= samples.Length - 1;
                var at = (int)_position;
                if (at + 1 >= samples.Length || (IsStopped && --_fade <= 0))
                    return false;
                output += float.Lerp(samples[at], samples[at + 1], (float)(_position - at)) * gain * _fade / FadeSamples;
                _position += pitch;
            }
            return true;
        }
    }
}
