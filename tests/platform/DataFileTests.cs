/*
 * Checks how the game copes when a path it reads or writes holds something other than a plain file
 * of reasonable size. Tests put such an oddity in place with Make, run the game, and expect one
 * error naming the file and, where Look is compared, an unchanged path. Some run a player in this
 * process; those that need a system call held up or refused start the game through Traced and
 * steer it by commands.
 */
using Quillbex.DevTools;
using Tolva;
using static Quillbex.Tests.Platform.Oddities;

namespace Quillbex.Tests.Platform;

public class DataFileTests
{
    /// <summary>
    /// Pairs each of the three files with each oddity. Giant is added only here, because a file
    /// that is merely too large is still a regular one and does not belong to the kinds used
    /// elsewhere.
    /// </summary>
    public static TheoryData<string, string> ReadAtLaunch => new(
        from file in (string[])["settings.json", "remote-config.json", nameof(UserProfileData)]
        from oddity in (string[])[.. NotFiles, Giant]
        select (file, oddity));

    public static TheoryData<string> Kinds => new(NotFiles);

    // Read on the main thread as the game starts, read on another thread, and written on another thread.
    public static TheoryData<string> Swapped => new("settings.json", "remote-config.json", "analytics.jsonl");

    [Theory]
    [MemberData(nameof(ReadAtLaunch))]
    public void A_file_read_at_launch_that_is_no_regular_file_or_too_large_is_named_once_and_left_as_it_is(string file, string oddity)
    {
        using var folder = new TempFolder();
        Make(oddity, folder[file]);
        var before = Look(folder[file]);
        Bounded(oddity, folder[file], () => Player.Play(new Setup { DataDir = folder.Path }, player =>
        {
            player.LaunchToMain();
            Assert.Contains(file, Assert.Single(player.TakeErrors()));
        }));
        Assert.Equal(before, Look(folder[file]));
    }

    [Fact]
    public void Settings_that_are_a_link_to_a_file_are_read_through_it()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["mine.json"], """{"storePageUrl": "https://example.com/shop"}""");
        // The target is relative, so it is resolved from the link's own folder and not from the
        // working directory.
        File.CreateSymbolicLink(folder["settings.json"], "mine.json");
        Player.Play(new Setup { DataDir = folder.Path }, _ => Assert.Equal("https://example.com/shop", Settings.Text("storePageUrl")));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_journal_that_is_no_regular_file_is_named_once_and_the_game_plays_on_and_quits(string oddity)
    {
        using var folder = new TempFolder();
        Make(oddity, folder["analytics.jsonl"]);
        Bounded(oddity, folder["analytics.jsonl"], () => Player.Play(new Setup { DataDir = folder.Path }, player =>
        {
            // Three frames each try to write an entry, yet only one error may come of them.
            for (var i = 0; i < 3; i++)
            {
                Sdk.Analytics.LogEvent("lost");
                player.Frame();
            }
            Assert.Contains("analytics.jsonl can't be written", Assert.Single(player.TakeErrors()));
            player.Quit();
        }));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void An_export_that_is_no_regular_file_is_neither_written_nor_read(string oddity)
    {
        using var folder = new TempFolder();
        var file = Path.Combine(Directory.CreateDirectory(folder["exports"]).FullName, nameof(UserProfileData));
        Make(oddity, file);
        Bounded(oddity, file, () => Player.Play(new Setup { DataDir = folder.Path }, _ =>
        {
            // Assert.Throws wants exactly IOException, so a derived one such as
            // FileNotFoundException would fail the test.
            Assert.Throws<IOException>(() => CheatGame.SaveToFile(nameof(UserProfileData)));
            Assert.Throws<IOException>(() => CheatGame.LoadFromFile(nameof(UserProfileData)));
        }));
    }

    [Theory]
    [MemberData(nameof(Swapped))]
    public void A_file_that_becomes_a_pipe_between_being_looked_at_and_opened_is_named_once_and_the_game_plays_on_and_quits(string file)
    {
        using var folder = new TempFolder();
        // The file starts out regular and readable, with an empty object where JSON is expected,
        // so that the only error can come from the swap.
        File.WriteAllText(folder[file], file.EndsWith(".json", StringComparison.Ordinal) ? "{}" : "");
        using var game = Traced.HoldingAfterLookAt(folder.Path, folder[file]);

        // The errors are not collected yet, because the swap has to happen while the game is held
        // between its look at the file and its opening of it.
        game.Ask("wait 3");
        game.WaitUntilHeld();
        // The pipe is made under another name and moved over the file, so the path is never
        // missing in between, which could lead to a different error.
        Make(Pipe, folder["swapped"]);
        File.Move(folder["swapped"], folder[file], overwrite: true);
        var before = Look(folder[file]);
        var errors = game.Errors();
        Traced.WaitOutTheHold();

        // Errors from both waits are counted together, so a second report that comes only after
        // the hold is caught too.
        var error = Assert.Single([.. errors, .. game.ErrorsOf("wait 1")]);
        Assert.Contains($"{file} can't be", error);
        Assert.Contains("named pipe", error);
        game.Send("quit");
        Assert.Equal(0, game.Ended());
        Assert.Equal(before, Look(folder[file]));
    }

    [Theory]
    [InlineData("ENOSYS")]
    [InlineData("EPERM")]
    public void Where_the_system_refuses_its_newer_way_of_telling_a_file_files_are_still_read_and_a_pipe_still_told_apart(string refusal)
    {
        using var folder = new TempFolder();
        // An unknown setting serves as a probe: the complaint about it proves that the contents
        // were read although statx was refused.
        File.WriteAllText(folder["settings.json"], """{"noSuchSetting": 1}""");
        Make(Pipe, folder["analytics.jsonl"]);
        using var game = Traced.Refusing(folder.Path, "statx", refusal);

        // Collection demands exactly these two errors in this order, the settings before the
        // journal.
        Assert.Collection([.. game.ErrorsOf("wait 3"), .. game.ErrorsOf("wait 1")],
            error => Assert.Contains("There is no setting \"noSuchSetting\"", error),
            error => Assert.Contains("analytics.jsonl can't be written: It is a named pipe", error));
        game.Send("quit");
        Assert.Equal(0, game.Ended());
    }
}
