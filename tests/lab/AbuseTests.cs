/*
 * Treats saved progress roughly, with kills, damaged files, a lost profile, a wrong clock and a
 * full disk, and checks that play goes on and nothing is lost. The first two tests leave the work
 * to seeded trials. The later ones start players one after another on the same folder, which alone
 * carries progress between them. LeaveARun plays the start of a classic run and returns a picture
 * of its board, which a later launch must show again.
 */
using Quillbex.Puzzle;
using Tolva;

namespace Quillbex.Tests.Lab;

public class AbuseTests
{
    [Fact]
    public void A_kill_in_mid_play_loses_nothing_and_counts_nothing_twice()
    {
        var trial = Kills.Run(count: 6, seed: 0, jobs: 1);

        Assert.Empty(trial.Faults);
        // A trial that hardly played would have no faults either, so some progress is demanded as
        // well.
        Assert.True(trial.Counts["right moves"] > 5);
    }

    [Fact]
    public void Every_mode_can_be_played_on_a_damaged_data_folder()
    {
        var trial = Damage.Run(count: 25, seed: 0, jobs: 1);

        Assert.Empty(trial.Faults);
        Assert.Equal(5, trial.Counts["launches"]);
    }

    [Theory]
    [InlineData(100, 0)] // It ends within a long text.
    [InlineData(0, 2)] // Its list of tables is empty.
    public void A_damaged_store_is_set_aside_untouched(int bytesCut, int bytesWiped)
    {
        // The second row zeroes the two bytes from here on, and the first row wipes nothing.
        const int TableCountAt = 103;
        using var folder = new TempFolder();
        using (var store = new PreferenceStore(folder.Path))
        {
            // Long enough that the last 100 bytes of the file fall within this text. The store is
            // closed before the file is read and spoilt.
            store["long"] = new string('x', 30_000);
            store.Flush();
        }
        var spoilt = File.ReadAllBytes(folder[Specimen.Store])[..^bytesCut];
        Array.Clear(spoilt, TableCountAt, bytesWiped);
        File.WriteAllBytes(folder[Specimen.Store], spoilt);

        Player.Play(new Setup { DataDir = folder.Path }, player => Assert.Contains("damaged", Assert.Single(player.TakeErrors())));
        Assert.Equal(spoilt, File.ReadAllBytes(folder[$"{Specimen.Store}.damaged-1"]));
    }

    [Theory, InlineData(false), InlineData(true)]
    public void The_tutorial_that_a_lost_profile_brings_back_leads_to_the_run_in_progress(bool skips)
    {
        using var folder = new TempFolder();
        var setup = new Setup { DataDir = folder.Path };
        var left = LeaveARun(setup, _ => { });
        // This player takes away the profile alone. The run stays in the folder, and the next
        // launch opens with the tutorial.
        Player.Play(setup, player =>
        {
            Preferences.Delete(Specimen.KeyOf(typeof(UserProfileData)));
            Preferences.Flush();
        });
        Player.Play(setup, player =>
        {
            player.Launch();
            player.WaitForBoard();
            if (!skips)
                player.FinishTutorial();
            // Skipping leads to the board by itself, while a finished tutorial still needs a press
            // on _btnContinue.
            player.ToNextBoard(skips ? player.SkipTutorial : () => player.Press("_btnContinue"));
            Assert.Equal(left, player.Board.Picture());
        });
    }

    [Theory, InlineData(1970), InlineData(2019), InlineData(2099)]
    public void A_clock_that_is_far_out_leaves_every_tab_usable_and_loses_nothing(int year)
    {
        using var folder = new TempFolder();
        var setup = new Setup { DataDir = folder.Path };
        var left = LeaveARun(setup, player => player.GrantDays(2026, 3, 1, 2));
        Player.Play(setup with { Now = new DateTime(year, 1, 1) }, player =>
        {
            player.LaunchToCalendar();
            player.OpenTab("Statistic");
            player.OpenTab("Home");
            player.Open(GameMode.Daily);
            player.Win();
            player.WaitForResult();
        });
        // Back on the setup's own clock, both the classic run and the day completed in 2026 must
        // have outlived the daily game won in the other year.
        Player.Play(setup, player =>
        {
            player.LaunchIntoClassic();
            Assert.Equal(left, player.Board.Picture());
            Assert.True(DailyChallengeSave.Ins.GetChallengeData(new DateTime(2026, 3, 2))!.IsCompleted);
        });
    }

    [Fact]
    public void A_disk_that_fills_up_is_announced_and_play_goes_on_and_is_saved_later()
    {
        // Declared before the folder, so that it is disposed of after it: the folder lies on this
        // disk.
        using var disk = SmallDisk.Make();
        using var folder = new TempFolder(disk.Path);
        var setup = new Setup { DataDir = folder.Path };
        var left = LeaveARun(setup, player =>
        {
            // The space is given back at the end of this block. The wait that follows it leaves
            // time for the save that failed to be made up for.
            using (disk.Fill())
            {
                player.Place(player.Board.ARightMove());
                Preferences.SetString("ballast", new string('b', 100_000));
                player.WaitUntil(() => player.Sees("Progress can't be saved: the disk is full."));
                Assert.Single(player.TakeErrors());
            }
            // With quits false, no Quit comes after this, so the save cannot be left to the way
            // out.
            player.Wait(4);
        }, quits: false);
        Player.Play(setup, player =>
        {
            player.LaunchIntoClassic();
            Assert.Equal(left, player.Board.Picture());
        });
    }

    static string LeaveARun(Setup setup, Action<Player> then, bool quits = true)
    {
        var picture = "";
        Player.Play(setup, player =>
        {
            player.LaunchIntoClassic();
            player.Place(player.Board.ARightMove());
            then(player);
            // Taken after the caller's own steps and before quitting, so it includes a move made
            // in them.
            picture = player.Board.Picture();
            if (quits)
                player.Quit();
        });
        return picture;
    }
}
