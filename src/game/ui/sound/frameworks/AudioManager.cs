/*
 * Plays sounds by name or index on a pool of voices, and music on one voice of its own. The static
 * methods forward to the single instance and do nothing while there is none. The instance methods
 * look the clip up in AudioSettings, and sounds then go through PlayPooled, which takes an idle
 * voice or adds one. Init only prepares voices ahead of time, since both the pool and the music
 * voice are also made on demand.
 */
using Quillbex.Foundation;
using Quillbex.UI;

namespace Tolva;

/// <summary>The sounds and music of the <see cref="AudioManager"/>.</summary>
public sealed class AudioSettings(Sound[] _sounds, Sound[] _musics) : SingletonScriptObject<AudioSettings>
{
    public int MusicCount => _musics.Length;

    /// <summary>
    /// An index outside the array, negative ones included, gives null, which PlayPooled takes as
    /// nothing to play.
    /// </summary>
    public Sound? GetSound(int index) => _sounds.ElementAtOrDefault(index);

    public Sound? GetSound(string name) => Array.Find(_sounds, sound => sound.name == name);

    public Sound? GetMusic(int index) => _musics.ElementAtOrDefault(index);
}

/// <summary>A player whose pool of voices grows. The game's own sounds go through <see cref="SoundManager"/>.</summary>
public sealed class AudioManager : PersistentSingletonComponent<AudioManager>
{
    const string SwitchScope = "UpdateSound";
    const int FirstPoolSize = 5;

    public int ShortVibration, LongVibration;
    public float Volume = 1;

    readonly List<Voice> _pool = [];
    Voice? _music;
    /// <summary>
    /// The seed is constant, so the sequence of random music picks repeats from run to run.
    /// </summary>
    Pcg32 _random = new(1);
    bool _isSoundEnable = true;

    Voice Music => _music ??= Object.Add<Voice>();

    public static void Play(string name, float volumePercentage = 1, float pitch = 1) =>
        Ins?.PlaySound(name, volumePercentage, pitch);

    public static void Play(int index, float volumePercentage = 1, float pitch = 1) => Ins?.PlaySound(index, volumePercentage, pitch);

    public static void PlayM(int index) => Ins?.PlayMusic(index);

    public static void PlayRandomM() => Ins?.PlayRandomMusic();

    public static void StopAll()
    {
        // Reads the field and not the Music property, so that stopping doesn't create a music
        // voice.
        Ins?._music?.Stop();
        Ins?._pool.ForEach(static voice => voice.Stop());
    }

    /// <summary>
    /// Reaches only sounds started afterwards: PlayPooled multiplies it in as a voice starts, and
    /// PlayMusic sets its own volume of 1.
    /// </summary>
    public static void SetVolume(float volume) => Ins?.Volume = volume;

    public static float GetVolume() => Ins?.Volume ?? 0;

    public void Init()
    {
        Music.Loops = true;
        // Tops the pool up to five, so a repeated call adds nothing.
        while (_pool.Count < FirstPoolSize)
            Grow();
    }

    public void PlaySound(string name, float volumePercentage = 1, float pitch = 1) =>
        PlayPooled(AudioSettings.Ins.GetSound(name), volumePercentage, pitch);

    public void PlaySound(int index, float volumePercentage = 1, float pitch = 1) =>
        PlayPooled(AudioSettings.Ins.GetSound(index), volumePercentage, pitch);

    public void PlayMusic(int index)
    {
        if (AudioSettings.Ins.GetMusic(index) is not { } music)
            return;
        (Music.Clip, Music.Loops, Music.Volume) = (music.clip, true, 1);
        Music.Play();
    }

    public void PlayRandomMusic() => PlayMusic(_random.Draw(0, AudioSettings.Ins.MusicCount));

    /// <summary>
    /// Only a payload that is the boolean true enables sounds; null or any other value disables
    /// them. Music doesn't consult the flag.
    /// </summary>
    protected override void OnEnable() => EventDispatch.AddEvent(Object, payload => _isSoundEnable = payload is true, SwitchScope);

    protected override void OnDisable() => EventDispatch.RemoveEvent(Object);

    void PlayPooled(Sound? sound, float volumePercentage, float pitch)
    {
        if (!_isSoundEnable || sound is null)
            return;
        // If all five first voices are busy, a sixth is added and stays in the pool for reuse.
        var voice = _pool.Find(static voice => !voice.IsPlaying) ?? Grow();
        (voice.Clip, voice.Volume, voice.Pitch) = (sound.clip, Volume * volumePercentage, pitch);
        voice.Play();
    }

    Voice Grow()
    {
        _pool.Add(Object.Add<Voice>());
        return _pool[^1];
    }
}
