/*
 * Measures the sounds and two dialogs in separate sections. Sounds times the reading of each
 * clip's samples, then takes length, peak and loudness from them. Dialogs shows one dialog after
 * the other in the same scene and times 600 frames of each, its opening included.
 */
using Quillbex.UI;
using static Quillbex.UI.DialogManager;

namespace Quillbex.Lab;

internal static class DialogBench
{
    [Benchmark]
    static IEnumerable<Figure> Sounds()
    {
        // The read of Samples is the work that is timed, so it comes before the other uses of the
        // clips below.
        var making = Timings.Of(SoundBank.Sounds.Length, index => _ = SoundBank.Sounds[index].clip!.Samples);
        yield return new("Making a sound, median (in the background)", making.Median, "ms");
        // With up to 100 sounds, p99 is the slowest: 50 would give Ceiling(49.5) - 1 = 49, the
        // last index.
        yield return new("Making a sound, slowest (in the background)", making.P99, "ms");
        yield return new("All sounds in memory", SoundBank.Sounds.Sum(sound => sound.clip!.Samples.Length) * sizeof(float) / 1e6, "MB");

        var clips = Array.ConvertAll(SoundBank.Sounds, sound => sound.clip!.Samples);
        (string Name, string Unit, Func<float[], double> Of)[] measures =
        [
            ("Length", "s", samples => (double)samples.Length / Audio.SampleRate),
            ("Peak", "dBFS", samples => SoundManager.ConvertLinearToDecibel(Synth.Measure(samples).Peak)),
            ("Loudest 50 ms", "dBFS", samples => SoundManager.ConvertLinearToDecibel(Synth.Measure(samples).Loudness)),
        ];
        foreach (var (name, unit, measure) in measures)
        {
            yield return new($"{name} of a sound, least", clips.Min(measure), unit);
            yield return new($"{name} of a sound, most", clips.Max(measure), unit);
        }
    }

    [Benchmark(DrawsFrames = true)]
    static IEnumerable<Figure> Dialogs()
    {
        using var player = new Player(new Setup { Window = Bench.Shape });
        player.OpenDialogScene();
        foreach (var type in new[] { DialogType.Loading, DialogType.TutorialCompleted })
        {
            DialogManager.Instance.ShowDialog(type);
            var frames = Timings.Of(600, _ =>
            {
                player.Frame();
                player.Draw();
            });
            // Popped outside the timing, so that the next dialog isn't shown on top of this one.
            DialogManager.Instance.Pop();
            yield return new($"A frame of the dialog {type}, median", frames.Median, "ms", AtMost: 10);
        }
    }
}
