/*
 * Starts the lab program as a child process in its drive mode and checks the JSON lines with which
 * it answers. Run sends all the commands, closes the input and reads to the end, so an answer is
 * found by the place of its command. The tests cover repeatable runs, refused commands and changes
 * of the window's size.
 */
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
        // A rectangle is left, top, width and height, so this is the button's centre. Across, it
        // is 400, half of the 800-pixel window.
        var middle = $"{rect[0] + rect[2] / 2} {rect[1] + rect[3] / 2}";
        Assert.Equal(("Skip", true, 400), ($"{skip.GetProperty("text")}", skip.GetProperty("pressable").GetBoolean(), rect[0] + rect[2] / 2));

        // Eight commands give seven answers, as the tree after quit gets none. "fly" is no
        // command, and its answer is the one with an error.
        JsonElement[] Play(string name) =>
            Run(folder[name], "wait 4", "fly 1", $"down {middle} touch", $"up {middle}", "tree", $"shot {folder[name]}.png", "quit", "tree");
        var (first, second) = (Play("first"), Play("second"));
        Assert.Equal(first.Select(answer => $"{answer}"), second.Select(answer => $"{answer}"));
        Assert.Equal(File.ReadAllBytes(folder["first.png"]), File.ReadAllBytes(folder["second.png"]));
        Assert.Equal([0, 1, 0, 0, 0, 0, 0], first.Select(answer => answer.GetProperty("errors").GetArrayLength()));
        Assert.Equal("ButtonClick", $"{first[3].GetProperty("sounds")[0]}");
        Assert.Contains("Dialogs/dialog_skip_tutorial/Card/", $"{first[4]}");
    }

    [Fact]
    public void A_command_out_of_range_is_answered_with_one_line_and_the_session_goes_on()
    {
        // Several of these lie just past a limit that the taken list touches: 32768 is refused as
        // a size and 32767 is taken. A number or a comma list, which .NET's own enum parsing would
        // accept, is no key here.
        string[] refused =
        [
            "wait 1e30", "wait -1", "wait NaN", "wait 86401", "down 1e30 5", "move 5 -3e38", "up -801 0", "wheel 1e30", "wheel -101",
            "key 3", "key Enter,Escape", "clock 9999-12-31T23:59:59", "clock 1969-12-31T23:59:59", "clock soon",
            "size 0x100", "size 32768x100", "size 1080", "size big",
        ];
        // A point a little outside the window is allowed, as is a key in lower case.
        string[] taken = ["move -1 961", "key enter", "clock 9000-01-01T00:00:00", "size 1x1", "size 32767x32767", "wait 1", "tree"];
        using var folder = new TempFolder();

        var answers = Run(folder.Path, [.. refused, .. taken]);

        Assert.Equal(refused.Length + taken.Length, answers.Length);
        // Zip stops at the end of the shorter list, so only the refused commands are paired with
        // answers here.
        foreach (var (command, answer) in refused.Zip(answers))
            Assert.StartsWith($"drive: {command}: ", $"{Assert.Single(answer.GetProperty("errors").EnumerateArray())}");
        Assert.All(answers[refused.Length..], answer => Assert.Equal(0, answer.GetProperty("errors").GetArrayLength()));
    }

    [Fact]
    public void Size_gives_the_window_another_shape_and_points_and_rectangles_follow_its_pixels()
    {
        using var folder = new TempFolder();
        var answers = Run(folder.Path, "wait 4", "size 2560x1440", "tree", "size 540x1260", "tree");
        int[] SkipButton(JsonElement answer) => answer.GetProperty("objects").EnumerateArray()
            .Single(seen => $"{seen.GetProperty("path")}".EndsWith("/_btnSkip")).GetProperty("rect").EnumerateArray()
            .Select(number => number.GetInt32()).ToArray();
        // The screen takes the nearest shape that it lays out, centred: 1440 x 1920 drawn 1440 high, then 1080 x 2520 at half size.
        var (wide, tall) = (SkipButton(answers[2]), SkipButton(answers[4]));
        // The centre is half of 2560, and below half of 540, with a pixel either way for
        // whole-number rounding.
        Assert.InRange(wide[0] + wide[2] / 2, 1279, 1281);
        Assert.InRange(tall[0] + tall[2] / 2, 269, 271);
        Assert.All(answers, answer => Assert.Equal(0, answer.GetProperty("errors").GetArrayLength()));
    }

    static JsonElement[] Run(string dataDir, params string[] commands)
    {
        // The clock and window are fixed, so that two runs in different folders can be compared
        // byte for byte.
        string[] options = ["drive", "--data-dir", dataDir, "--now", "2026-03-05T10:00:00", "--screen", "800x960"];
        using var lab = Process.Start(new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "lab"), options)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        lab.StandardInput.WriteLine(string.Join('\n', commands));
        // Ends the session for lists without a quit. If the input stayed open, reading to the end
        // could wait for ever.
        lab.StandardInput.Close();
        // The last line break is trimmed, since an empty line would not parse as JSON.
        return [.. lab.StandardOutput.ReadToEnd().TrimEnd().Split('\n').Select(line => JsonElement.Parse(line))];
    }
}
