/*
 * Sets up the framework's audio state: the settings, a list of music clips, the vibration and
 * volume preferences, and a fixed set of voices. AudioController.Init checks its input, publishes
 * the controller as Instance and copies both preferences out of PrefsSettings.Current.
 * PrefsSettings.Init has to run before that for stored values to count, because the controller
 * takes them once and doesn't follow later changes.
 */
namespace Brindlecot;

public sealed record Sounds
{
    public AudioClip? buttonSound, hornShort, hornLong, tick, pop, swipe, reward, success, failure;
}

public sealed record Music(AudioClip? gameMusic = null);

public sealed record Vibrations(int shortVibration = 0, int longVibration = 0);

/// <summary>What the <see cref="AudioController"/> has to hand.</summary>
public sealed class AudioSettings : DataAsset
{
    public Sounds Sounds { get; init; } = new();
    public Music Music { get; init; } = new();
    public Vibrations Vibrations { get; init; } = new();
}

/// <summary>The app framework's audio module. The game starts it, but plays nothing through it.</summary>
public sealed class AudioController
{
    const int SourceCount = 4;

    public static AudioController? Instance { get; private set; }

    public SceneObject? Target { get; private set; }
    public AudioSettings? Settings { get; private set; }
    public IReadOnlyList<AudioClip> MusicClips { get; private set; } = [];
    public IReadOnlyList<Voice> Sources { get; private set; } = [];
    public bool Vibration { get; private set; }
    public float Volume { get; private set; }

    /// <summary>
    /// The first successful call wins: once Instance is set, a call on any controller only logs.
    /// Null settings leave Instance unset, so a later call can still succeed.
    /// </summary>
    public void Init(AudioSettings? settings, SceneObject target)
    {
        if (Instance is not null)
        {
            Log.Info("[Audio Controller]: Module already exists!");
            return;
        }
        if (settings is null)
        {
            Log.Error(
                "[AudioController]: Audio Settings is NULL! Please assign audio settings scriptable on Audio Controller script.");
            return;
        }

        (Instance, Target, Settings) = (this, target, settings);
        // Holds one clip or none, so readers of the list never meet a null entry.
        MusicClips = settings.Music.gameMusic is { } music ? [music] : [];
        (Vibration, Volume) = (PrefsSettings.Current.Vibration, PrefsSettings.Current.Volume);
        Sources = [.. Enumerable.Range(0, SourceCount).Select(_ => target.Add(new Voice { Volume = Volume }))];
    }
}

/// <summary>The app framework's own preferences. Until they are loaded, they hold their defaults.</summary>
public sealed class PrefsSettings : DataAsset
{
    const string Prefix = "settings_";

    public static PrefsSettings Current { get; private set; } = new();

    public bool Vibration { get; private set; } = true;
    public float Volume { get; private set; } = 1;

    /// <summary>Makes this the current set, and loads what is stored.</summary>
    public void Init()
    {
        Current = this;
        // The value held so far is passed as the fallback, which is how the defaults of true and 1
        // come into play. Any stored number but 0 reads as true.
        Vibration = Preferences.GetInt(Prefix + nameof(Vibration), Vibration ? 1 : 0) != 0;
        Volume = Preferences.GetFloat(Prefix + nameof(Volume), Volume);
    }
}
