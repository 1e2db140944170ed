/*
 * Checks the journal, a file of one entry per line: how it is rotated, how it goes on after a
 * broken last line, and what happens when it can't be written. Append hands an entry over, and
 * Flush or the end of the using block makes sure it has been written, so the files are read only
 * after one of these.
 */
namespace Quillbex.Tests.Platform;

public class JournalTests
{
    /// <summary>
    /// Each entry takes 8 bytes with its line break. Two make 16 and a third would pass 20, so the
    /// file is rotated before entries 3 and 5, and the second rotation replaces the old file that
    /// held 1 and 2.
    /// </summary>
    [Fact]
    public void A_full_journal_is_rotated_between_entries_and_only_one_old_file_is_kept()
    {
        using var folder = new TempFolder();
        using var journal = new Journal(folder["events.jsonl"], capacity: 20);
        for (var i = 1; i <= 5; i++)
        {
            journal.Append($"entry {i}");
            journal.Flush();
        }

        Assert.Equal("entry 3\nentry 4\n", File.ReadAllText(folder["events.1.jsonl"]));
        Assert.Equal("entry 5\n", File.ReadAllText(folder["events.jsonl"]));
        Assert.Equal(2, Directory.GetFiles(folder.Path).Length);
    }

    /// <summary>
    /// At 9 bytes an entry, five fit into 50. The twenty entries thus fill four files, of which 20
    /// to 24 and 25 to 29 remain.
    /// </summary>
    [Fact]
    public void A_journal_that_is_a_link_to_a_file_is_rotated_as_well()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["elsewhere"], "");
        File.CreateSymbolicLink(folder["events.jsonl"], "elsewhere");
        using var journal = new Journal(folder["events.jsonl"], capacity: 50);
        for (var i = 10; i < 30; i++)
        {
            journal.Append($"entry {i}");
            journal.Flush();
        }

        Assert.Equal(Enumerable.Range(25, 5).Select(i => $"entry {i}"), File.ReadAllLines(folder["events.jsonl"]));
        Assert.Equal(Enumerable.Range(20, 5).Select(i => $"entry {i}"), File.ReadAllLines(folder["events.1.jsonl"]));
    }

    /// <summary>
    /// The first two texts are empty or end in a line break and get nothing added. The others are
    /// cut off, so the half line is kept and closed first; otherwise it would spoil the new entry
    /// as well.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("{\"name\": \"a\"}\n", "{\"name\": \"a\"}\n")]
    [InlineData("{\"name\": \"a\"}\n{\"na", "{\"name\": \"a\"}\n{\"na\n")]
    [InlineData("{\"na", "{\"na\n")]
    public void An_entry_after_half_a_line_begins_a_line_of_its_own(string before, string kept)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["events.jsonl"], before);
        using (var journal = new Journal(folder["events.jsonl"], long.MaxValue))
            journal.Append("{\"name\": \"b\"}");

        Assert.Equal(kept + "{\"name\": \"b\"}\n", File.ReadAllText(folder["events.jsonl"]));
    }

    [Fact]
    public void Entries_written_in_the_background_all_arrive_in_order()
    {
        using var folder = new TempFolder();
        var entries = Enumerable.Range(0, 5000).Select(i => $"{i}").ToList();
        // No Flush is called, so leaving the block has to wait for all 5,000 entries. The huge
        // capacity rules out a rotation.
        using (var journal = new Journal(folder["events"], long.MaxValue))
            entries.ForEach(journal.Append);

        Assert.Equal(entries, File.ReadAllLines(folder["events"]));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_once_and_tried_again() => Player.Play(player =>
    {
        // A folder at the journal's path makes each attempt to open it fail.
        var obstacle = Directory.CreateDirectory(Path.Combine(player.Host.Data.Path, "analytics.jsonl"));
        for (var i = 0; i < 3; i++)
        {
            Sdk.Analytics.LogEvent("lost");
            player.Frame();
        }
        Assert.Contains("analytics.jsonl can't be written", Assert.Single(player.TakeErrors()));

        // Delete without arguments removes only an empty folder. The next entry gets through,
        // while the three lost ones are not written later.
        obstacle.Delete();
        Sdk.Analytics.LogEvent("kept");
        Assert.Equal(["kept"], player.Records);
    });
}
