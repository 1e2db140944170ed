/*
 * Finds a sound by name and plays its clip on one of sixteen voices that OnCreate makes. The path
 * is Play, Find, PlayClip, Begin. Only Play checks the player's sound setting, so whoever calls
 * PlayClip or PlayMusic directly has to mind it. Voice 0 belongs to the music group and the rest
 * to the sound group, but PlayClip takes the first idle voice, voice 0 included. Before OnCreate
 * the pool is empty and PlayClip returns NoVoice.
 */
using Quillbex.Foundation;
using Quillbex.Persistence;
using Tolva;

namespace Quillbex.UI;

/// <summary>
/// A sound may lack a clip. Play then stays silent without logging an error.
/// </summary>
public sealed record Sound(string name, AudioClip? clip, Voice? source = null);

/// <summary>Plays the game's sounds by name, on a fixed pool of voices, while the player's sound setting is on.</summary>
public sealed partial class SoundManager : HiddenSingleton<SoundManager>
{
    /// <summary>
    /// Equals what Array.FindIndex returns for no match, so PlayClip can pass its result straight
    /// on.
    /// </summary>
    public const int NoVoice = -1;

    internal const string MixerPath = "audio_mixer";

    const int VoiceCount = 16;
    const float Silence = -144, PopupVolume = 0.6f;
    const string SoundGroupName = "Sound", MusicGroupName = "Music", SoundParameter = "soundVolume", MusicParameter = "musicVolume";

    internal Mixer mixer = null!;
    internal MixerGroup? soundGroup, musicGroup;
    internal Voice[] voices = [];
    internal Sound[] sounds = SoundBank.Sounds;

    // Room for clips that have no name, and for music. The game has neither.
    public AudioClip[] list_sound = [], list_music = [];
    public int curMusic = -1;

    /// <summary>What nearly every button sounds like.</summary>
    public static void Click() => Instance.Play(SOUND_BUTTON_CLICK, 1);

    /// <summary>How a pop-up announces itself: alone, and softly.</summary>
    public static void Popup(string name = SOUND_POPUP_SHOW)
    {
        // Stops every voice, the music voice too, even when the sound setting then keeps Play
        // silent.
        Instance.Stop();
        Instance.Play(name, PopupVolume);
    }

    /// <summary>
    /// 1 gives 0 dB and 0.5 about -6 dB. Zero is handled apart, because its logarithm is negative
    /// infinity.
    /// </summary>
    public static float ConvertLinearToDecibel(float linear) => linear == 0 ? Silence : 20 * MathF.Log10(linear);

    public void Play(string name, float volume)
    {
        if (!UserProfileData.Ins.soundOn)
            return;
        if (Find(name) is not { } sound)
        {
            Log.Error($"Sound {name} Not Found!");
        }
        else if (sound.clip is { } clip)
        {
            Log.Info($"[SoundManager]: {name} at {volume}");
            PlayClip(clip, false, volume);
        }
    }

    /// <summary>Returns the voice that plays it. When all are busy the clip is dropped.</summary>
    public int PlayClip(AudioClip clip, bool loop, float volume)
    {
        var index = Array.FindIndex(voices, static voice => !voice.IsPlaying);
        if (index != NoVoice)
            Begin(voices[index], clip, loop, volume);
        return index;
    }

    public void PlayMusic(AudioClip clip, bool loop)
    {
        if (voices[0].Clip != clip)
            Begin(voices[0], clip, loop, 1);
    }

    public bool IsPlaying() => Array.Exists(voices, static voice => voice.IsPlaying);

    public bool IsPlaying(AudioClip clip) => Array.Exists(voices, voice => voice.IsPlaying && voice.Clip == clip);

    public void Stop() => Array.ForEach(voices, static voice => voice.Stop());

    public void StopClip(AudioClip clip)
    {
        foreach (var voice in voices.Where(voice => voice.Clip == clip))
            voice.Stop();
    }

    public void SetMusicVolume(float volume) => mixer.SetDecibels(MusicParameter, ConvertLinearToDecibel(volume));

    public void SetSoundVolume(float volume) => mixer.SetDecibels(SoundParameter, ConvertLinearToDecibel(volume));

    internal static Mixer NewMixer() =>
        new(new MixerGroup(SoundGroupName, SoundParameter), new MixerGroup(MusicGroupName, MusicParameter));

    protected override void OnCreate()
    {
        base.OnCreate();
        // The cast throws if the resource is anything but a Mixer. The groups are then looked up
        // by the names that NewMixer gives them.
        mixer = (Mixer)ResourceManager.Instance.LoadResourceUnit(MixerPath, ResourceUnit.ResourceType.ASSET).mAsset!;
        (soundGroup, musicGroup) = (mixer.FindGroup(SoundGroupName), mixer.FindGroup(MusicGroupName));
        voices = [.. Enumerable.Range(0, VoiceCount)
            .Select(index => Object.Add(new Voice { Group = index == 0 ? musicGroup : soundGroup }))];
        // Reads the samples in the background, so that synthesis need not wait for a sound's first
        // playing. Without an audio device the work is spared.
        if (Audio.HasDevice)
            Background.Run(() => Array.ForEach(sounds, static sound => _ = sound.clip?.Samples));
    }

    /// <summary>
    /// Voices are reused, so clip, loop and volume are all set before the start, or the last clip's
    /// settings would carry over.
    /// </summary>
    static void Begin(Voice voice, AudioClip clip, bool loop, float volume)
    {
        (voice.Clip, voice.Loops, voice.Volume) = (clip, loop, volume);
        voice.Play();
    }

    Sound? Find(string name)
    {
        foreach (var sound in sounds)
        {
            if (sound.name == name)
                return sound;
        }
        return null;
    }
}
