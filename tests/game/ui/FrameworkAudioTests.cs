/*
 * Checks sound playback by the voices and sounds it leaves behind. One test plays through
 * AudioManager's static calls once an instance is initialised, then mutes it with an event. The
 * other starts AudioController three times on one host, where only the first start with settings
 * may add voices.
 */
using Brindlecot;
using Quillbex.UI;
using Tolva;

namespace Quillbex.Tests.UI;

public class FrameworkAudioTests
{
    [Fact]
    public void The_pool_grows_reused_voices_get_no_quieter_and_the_hub_can_mute_it() => Player.Play(player =>
    {
        var manager = new AudioManager().Under(Scenes.Active);
        manager.Init();
        for (var round = 0; round < 2; round++)
        {
            player.Wait(2);
            for (var i = 0; i < 7; i++)
                AudioManager.Play(SoundManager.SOUND_HINT, 0.5f);
        }
        // Seven sounds overlap in each round, so seven voices must be playing. A volume multiplied
        // into a reused voice would read 0.25 after the second round.
        Assert.Equal(Enumerable.Repeat(0.5f, 7), manager.Object.AllBelow<Voice>().Where(voice => voice.IsPlaying).Select(voice => voice.Volume));

        AudioManager.Play(99);
        AudioManager.PlayRandomM();
        EventDispatch.Ins!.Dispatch(false, "UpdateSound");
        AudioManager.Play(0);
        // Two rounds of seven make 14, so the two calls before the mute and the one after it must
        // add nothing.
        Assert.Equal(14, player.Sounds.Count);
    });

    [Fact]
    public void The_controller_starts_once_at_the_stored_volume() => Player.Play(player =>
    {
        Preferences.SetFloat("settings_Volume", 0.25f);
        new PrefsSettings().Init();
        var host = new SceneObject();
        new AudioController().Init(null, host);
        Assert.Contains("Audio Settings is NULL", Assert.Single(player.TakeErrors()));

        new AudioController().Init(new Brindlecot.AudioSettings(), host);
        new AudioController().Init(new Brindlecot.AudioSettings(), host);
        Assert.Equal(Enumerable.Repeat(0.25f, 4), host.AllBelow<Voice>().Select(voice => voice.Volume));
    });
}
