using System.Diagnostics;
using System.Text.Json;

namespace Quillbex.Tests.Lab;

public class DriveTests
{
    [Fact]
    public void The_same_commands_give_the_same_run_in_pixels_of_the_window_and_a_bad_one_is_only_complained_of()
    {
        using var folder = new TempFolder();
        var opening = Run(folder["look"], "wait 4", "tree");
        var skip = opening[^1].GetProperty("objects").EnumerateArray().Single(seen => $"{seen.GetProperty("path")}".EndsWith("/_btnSkip"));
        var rect = skip.GetProperty("rect").EnumerateArray().Select(number => number.GetInt32()).ToArray();
        var middle = $"{rect[0] + rect[2] / 2} {rect[1] + rect[3] / 2}";
        Assert.Equal(("Skip", true, 400), ($"{skip.GetProperty("text")}", skip.GetProperty("pressable").GetBoolean(), rect[0] + rect[2] / 2));

        JsonElement[] Play(string name) =>
            Run(folder[name], "wait 4", "fly 1", $"down {middle} touch", $"up {middle}", "tree", $"shot {folder[name]}.png", "quit", "tree");
        var (first, second) = (Play("first"), Play("second"));
        Assert.Equal(first.Select(answer => $"{answer}"), second.Select(answer => $"{answer}"));
        Assert.Equal(File.ReadAllBytes(folder["first.png"]), File.ReadAllBytes(folder["second.png"]));
        Assert.Equal([0, 1, 0, 0, 0, 0, 0], first.Select(answer => answer.GetProperty("errors").GetArrayLength()));
        Assert.Equal("ButtonClick", $"{first[3].GetProperty("sounds")[0]}");
        Assert.Contains("Dialogs/dialog_skip_tutorial/Card/", $"{first[4]}");
    }

    static JsonElement[] Run(string dataDir, params string[] commands)
    {
        string[] options = ["drive", "--data-dir", dataDir, "--now", "2026-03-05T10:00:00", "--screen", "800x960"];
        using var lab = Process.Start(new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "lab"), options)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        lab.StandardInput.WriteLine(string.Join('\n', commands));
        lab.StandardInput.Close();
        return [.. lab.StandardOutput.ReadToEnd().TrimEnd().Split('\n').Select(line => JsonElement.Parse(line))];
    }
}
