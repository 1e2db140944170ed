/*
 * Checks the debug log from its filter to its screens: tags, ids and caller names, the console
 * with its copy button, the draggable opener, the posted texts and the split of coloured lines.
 * The filter test calls LogManager.CheckFilter directly on a hand-made entry, while the others run
 * a script inside Player.Play. The tests that press or drag the opener start the game with the Dev
 * setup and launch the mini game first.
 */
using Quillbex.DevTools;
using Tolva;
using Log = Quillbex.DevTools.Log;

namespace Quillbex.Tests.DevTools;

public class LogTests
{
    static readonly Setup Dev = new() { IsDev = true };

    /// <summary>
    /// An entry without tags passes "*" and the empty filter but not "net". The bar separates
    /// choices, so "net|[lobby]" takes a Lobby entry by its second part. Bare "lobby" does not
    /// match that tag, and ".*" is not read as a pattern.
    /// </summary>
    [Theory]
    [InlineData("*", true)]
    [InlineData("", true)]
    [InlineData("net|[lobby]", true, LogTag.Lobby)]
    [InlineData("lobby", false, LogTag.Lobby)]
    [InlineData(".*", false, "any")]
    [InlineData("net", false)]
    public void A_filter_is_a_list_of_tags_and_no_pattern(string filter, bool accepts, params string[] tags) =>
        Assert.Equal(accepts, LogManager.CheckFilter(new LogModel(1, 0, 0, LogType.Info, tags, "", []), filter));

    [Fact]
    public void An_entry_names_its_caller_and_the_ids_outlast_a_clear() => Player.Play(_ =>
    {
        Log.LogW("dropped");
        LogManager.Instance.Clear();
        Log.LogIfE(false, "unsaid");
        Log.LogIfE(true, "said");
        var entry = Assert.Single(LogManager.Instance.GetLogByTags("*", LogType.Error));
        // The dropped warning used id 1 and the false condition used none, so "said" gets 2
        // although the list was cleared in between.
        Assert.Equal(2, entry.Id);
        Assert.Contains(nameof(An_entry_names_its_caller_and_the_ids_outlast_a_clear), entry.StackFrames[0].Function);
    });

    [Fact]
    public void The_console_lists_the_latest_entries_cut_short_and_copies_them_all_whole() => Player.Play(Dev, player =>
    {
        player.Launch(OpeningScene.MiniGame);
        for (var id = 1; id <= 160; id++)
            Log.LogI($"line {id}", LogTag.Test);
        Log.LogE(new string('x', 400));
        player.Press("Log");
        player.Press("toggleStack");
        player.Wait(0.2);
        // Texts is a collection, so this asks for an equal text: entry 161 is cut to exactly 350
        // of its 400 characters.
        Assert.Contains($" 161    {new string('x', 350)}", player.Texts);

        Scenes.Find<ScrollView>()!.Offset = 0;
        player.Frame();
        // Entries 2 to 161 make 160 rows. Entry 1 has dropped out of the list, yet the copied text
        // still begins with it.
        Assert.Equal((true, false), (player.Sees(" 2      line 2"), player.Sees(" 1      line 1")));
        player.Press("Copy");
        Assert.StartsWith("1    [TEST]     line 1\n2 ", player.Host.Clipboard);
        Assert.EndsWith($"{new string('x', 400)}\n", player.Host.Clipboard);
    });

    [Fact]
    public void Dragging_the_opener_moves_it_and_opens_nothing() => Player.Play(Dev, player =>
    {
        player.Launch(OpeningScene.MiniGame);
        player.Drag(player.Find("Log").Rect.Center, new Vector2(300, 900));
        Assert.Equal(300, player.Find("Log").Rect.Center.X, 1f);
        Assert.False(player.Sees("Copy"));
    });

    [Fact]
    public void Posted_texts_show_for_three_seconds_each_beside_the_frame_rate() => Player.Play(Dev, player =>
    {
        player.Launch(OpeningScene.MiniGame);
        EventDispatch.Ins.Dispatch("first", "LogEvent");
        EventDispatch.Ins.Dispatch("second", "LogEvent");
        Assert.True(player.Sees("first"));
        // The second text waits its turn: about 3 seconds pass before it shows, then 3 more before
        // it goes.
        Assert.Equal(3, player.WaitUntil(() => player.Sees("second")), 0.05);
        Assert.Equal(3, player.WaitUntil(() => !player.Sees("second")), 0.05);
        Assert.Contains("16.7 ms (60 fps)", player.Texts);
    });

    [Fact]
    public void A_coloured_line_is_split_at_its_first_colon_only() => Player.Play(Dev, _ =>
    {
        List<string> lines = [];
        Quillbex.Platform.Log.Written += line => lines.Add(line.Text);
        EngineLog.LogC("a:b:c");
        EngineLog.LogC("plain");
        Assert.Equal(["<color=#FFFF00>a:</color> b:c", "plain"], lines);
    });
}
