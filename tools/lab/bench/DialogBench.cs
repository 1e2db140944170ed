using Quillbex.UI;
using static Quillbex.UI.DialogManager;

namespace Quillbex.Lab;

internal static class DialogBench
{
    [Benchmark]
    static IEnumerable<Figure> Sounds()
    {
        var making = Timings.Of(SoundBank.Sounds.Length, index => _ = SoundBank.Sounds[index].clip!.Samples);
        yield return new("Making a sound, median (in the background)", making.Median, "ms");
        yield return new("Making a sound, slowest (in the background)", making.P99, "ms");
        yield return new("All sounds in memory", SoundBank.Sounds.Sum(sound => sound.clip!.Samples.Length) * sizeof(float) / 1e6, "MB");
    }

    [Benchmark]
    static IEnumerable<Figure> Dialogs()
    {
        using var player = new Player(new Setup());
        player.OpenDialogScene();
        foreach (var type in new[] { DialogType.Loading, DialogType.TutorialCompleted })
        {
            DialogManager.Instance.ShowDialog(type);
            var frames = Timings.Of(600, _ =>
            {
                player.Frame();
                player.Draw();
            });
            DialogManager.Instance.Pop();
            yield return new($"A frame of the dialog {type}, median", frames.Median, "ms", AtMost: 10);
        }
    }
}
