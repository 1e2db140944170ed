/*
 * Checks the game's sound clips as raw samples, and the SoundManager that plays them. The first
 * three tests take clips from SoundBank and measure length, level, likeness and pitch without a
 * running game. The rest run inside Player.Play and follow the manager's voices, the sound switch
 * and the group volume.
 */
using Quillbex.UI;
using Tolva;
using static Quillbex.UI.SoundManager;

namespace Quillbex.Tests.UI;

public class SoundTests
{
    /// <summary>
    /// Finds the names by reflection, so a new SOUND_ constant is tested without being listed here.
    /// </summary>
    public static TheoryData<string> Names =>
        [.. typeof(SoundManager).GetFields().Where(constant => constant.Name.StartsWith("SOUND_")).Select(constant => (string)constant.GetValue(null)!)];

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_sound_is_short_clean_and_about_as_loud_as_the_others(string name)
    {
        var samples = SamplesOf(name);
        Assert.InRange((double)samples.Length / Audio.SampleRate, 0.08, 2);
        Assert.InRange(samples.Max(Math.Abs), 0.2, 0.61);
        Assert.InRange(samples.Average(), -0.002, 0.002);

        // The loudest twentieth of a second lies within 6 dB for all of them.
        var window = Audio.SampleRate / 20;
        // Moves the window on by 100 samples at a time. The length check above keeps the clip
        // longer than the window, 0.08 seconds against 0.05, so the count cannot be negative. The
        // range below spans a factor of two, which is 6 dB.
        var loudness = Enumerable.Range(0, (samples.Length - window) / 100).Max(step => Rms(samples.AsSpan(step * 100, window)));
        Assert.InRange(loudness, 0.09, 0.18);

        Assert.Equal((0, 0), (samples[0], samples[^1]));
        Assert.All(samples[..3].Concat(samples[^(Audio.SampleRate / 200)..]), sample => Assert.InRange(sample, -0.01, 0.01));
    }

    [Fact]
    public void No_two_sounds_are_alike()
    {
        var all = SoundBank.Sounds;
        Assert.Equal(25, all.Length);
        foreach (var (a, b) in all.SelectMany((a, index) => all.Skip(index + 1).Select(b => (a, b))))
        {
            var (x, y) = (a.clip!.Samples, b.clip!.Samples);
            // Normalised correlation: 1 for identical clips, near 0 for unrelated ones. An
            // inverted copy gives -1, which Abs counts as alike.
            var likeness = x.Zip(y, (p, q) => p * q).Sum() / Math.Sqrt(x.Sum(p => p * p) * y.Sum(q => q * q));
            Assert.True(Math.Abs(likeness) < 0.75, $"{a.name} is like {b.name}: {likeness:F2}");
        }
    }

    [Theory]
    [InlineData(SOUND_CORRECT_RESULT, true)]
    [InlineData(SOUND_HEART_RECOVERED, true)]
    [InlineData(SOUND_WIN_NOTIFICATION, true)]
    [InlineData(SOUND_MONTHLY_CHALLENGE_COMPLETED, true)]
    [InlineData(SOUND_WRONG_RESULT, false)]
    [InlineData(SOUND_HEART_REDUCED, false)]
    [InlineData(SOUND_LOSE_NOTIFICATION, false)]
    public void Good_news_rises_and_bad_news_falls(string name, bool rises)
    {
        var (samples, window) = (SamplesOf(name), Audio.SampleRate / 25);
        Assert.Equal(rises, Crossings(samples.Length * 3 / 5) > Crossings(window));

        // Counts changes of sign over equal stretches, so more crossings mean a higher pitch.
        int Crossings(int from) => Enumerable.Range(from, window).Count(i => samples[i] < 0 != samples[i + 1] < 0);
    }

    [Fact]
    public void A_seventeenth_sound_is_dropped_until_a_voice_is_free() => Player.Play(player =>
    {
        var manager = SoundManager.Instance;
        Assert.Equal(0, manager.PlayClip(SoundBank.Sounds[0].clip!, loop: true, 1));
        for (var i = 0; i < 16; i++)
            manager.Play(SOUND_HINT, 1);
        Assert.Equal(16, player.Sounds.Count);

        player.OpenDialogScene();
        // Outlasts the hints, as no clip exceeds 2 seconds, while the loop keeps voice 0; the next
        // free voice is therefore 1.
        player.Wait(2);
        Assert.Equal(1, manager.PlayClip(SoundBank.Sounds[1].clip!, loop: false, 1));
        manager.Stop();
        Assert.False(manager.IsPlaying());
    });

    [Fact]
    public void With_sound_off_nothing_plays_and_nothing_is_logged() => Player.Play(player =>
    {
        SoundManager.Instance.Play("buttonclick", 1);
        Assert.Equal(["Sound buttonclick Not Found!"], player.TakeErrors());

        UserProfileData.Ins.soundOn = false;
        UserProfileData.Ins.MarkDirty();
        SoundManager.Instance.Play("buttonclick", 1);
        Click();
        Assert.Empty(player.Sounds);
    });

    [Fact]
    public void The_device_hears_a_sound_at_its_own_volume_times_that_of_its_group() => Player.Play(_ =>
    {
        Audio.HasDevice = true;
        var (heard, whole) = (new float[Audio.SampleRate], SamplesOf(SOUND_POPUP_SHOW).Max());
        // Zero comes last because the decibel check after the loop reads the level it leaves. It
        // also requires Mix to overwrite the reused buffer, or the earlier peak would remain.
        foreach (var volume in new[] { 1, 0.5f, 0 })
        {
            SoundManager.Instance.SetMusicVolume(volume);
            Popup();
            Audio.Mix(heard);
            Assert.Equal(whole * 0.6 * volume, heard.Max(), 0.001);
        }
        Assert.Equal(-144, SoundManager.Instance.musicGroup!.Decibels);
    });

    static float[] SamplesOf(string name) => SoundBank.Sounds.Single(sound => sound.name == name).clip!.Samples;

    static double Rms(ReadOnlySpan<float> samples) => Math.Sqrt(samples.ToArray().Average(sample => sample * sample));
}
