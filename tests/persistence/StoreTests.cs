/*
 * Checks that progress survives restarts, a killed process, a copied folder, damaged text and
 * values that can't be stored. Tests open a player on a data folder, change records inside a
 * frame, then look at the stored text or at the records read by a later player on the same folder.
 * The daily store can consist of two texts: the main one and, once that is long, a second under
 * ".recent" that takes later changes until they are folded in. The order of frames, quits and
 * launches therefore decides which text holds a change.
 */
using System.Diagnostics;
using Quillbex.Persistence;
using Quillbex.Puzzle;
using Quillbex.Save;
using Tolva;
using static Quillbex.Tests.Persistence.Records;

namespace Quillbex.Tests.Persistence;

public class StoreTests
{
    /// <summary>
    /// One folder serves all twenty lives, so wins carry over from one killed process to the next,
    /// and each life compares the records with what the process had printed by its death.
    /// </summary>
    [Fact]
    public void A_process_killed_while_it_saves_leaves_the_old_state_or_the_new()
    {
        using var folder = new TempFolder();
        // The daily store grows long on the way, so both its ways of being written are hit.
        for (var life = 0; life < 20; life++)
        {
            var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "lab"), ["churn", folder.Path]);
            start.RedirectStandardOutput = true;
            using var writer = Process.Start(start)!;
            // Waits for one to four reports (two when life is 5), so that the kill falls at
            // different points of the saving. ToList makes the reads happen here, before the spin.
            var told = Enumerable.Range(0, 1 + life % 4).Select(_ => writer.StandardOutput.ReadLine()).ToList();
            // A busy wait of 0 to 3,610 microseconds, finer than a sleep can be relied on to give,
            // shifts the moment of the kill.
            for (var spin = Stopwatch.StartNew(); spin.Elapsed.TotalMicroseconds < life * 190;) { }
            writer.Kill();
            writer.WaitForExit();
            // The piece after the last line break is dropped, since the kill may have cut a number
            // short: "12", a line break and "1" give 12. If no complete line is left, the last
            // number read before the kill counts.
            var saved = int.Parse(writer.StandardOutput.ReadToEnd().Split('\n')[..^1].LastOrDefault() ?? told[^1]!);

            Player.Play(new Setup { DataDir = folder.Path }, player =>
            {
                var wins = Profile.listWinDaily.Count;
                // The process can die after a save but before reporting it, so one win more than
                // reported is allowed. Fewer would mean a lost save.
                Assert.InRange(wins, saved, saved + 1);
                // The other records must agree with the same count, or the kill has left one of
                // them ahead of another. The classic board number runs one ahead of the wins.
                Assert.Equal(wins, Daily.MonthYearChallenges.Values.Sum(month => month.GetDaysCompletedChallenge()));
                Assert.Equal(wins, Daily.Statistic.GetStatistic(StatisticsSave.Filter.AllTime).Win);
                Assert.Equal(wins, Classic.GetBoardId(0) - 1);
            });
        }
    }

    [Fact]
    public void A_data_folder_copied_elsewhere_keeps_its_progress()
    {
        using TempFolder here = new(), there = new();
        Player.Play(new Setup { DataDir = here.Path }, player => player.InFrame(PlayEveryMode));
        // Only files directly in the folder are copied, so progress may depend neither on a
        // subfolder nor on the old path.
        foreach (var file in Directory.GetFiles(here.Path))
            File.Copy(file, there[Path.GetFileName(file)]);
        Player.Play(new Setup { DataDir = there.Path }, player =>
        {
            Assert.Equal((2, 3), (Classic.GameSave!.CurrentStage, Classic.GameSave.ListCellOnBoard.Count));
            Assert.True(Daily.GetChallengeData(Today.AddDays(-9))!.IsCompleted);
        });
    }

    [Fact]
    public void A_save_in_the_middle_of_a_frame_waits_for_its_end() => Player.Play(player =>
    {
        Profile.Init();
        var before = player.StoredText<UserProfileData>();
        player.InFrame(() =>
        {
            Profile.SwitchSound();
            Assert.Equal(before, player.StoredText<UserProfileData>());
        });
        Assert.Contains("\"soundOn\":false", player.StoredText<UserProfileData>());
    });

    /// <summary>
    /// The first player leaves records on disk so that the second works on loaded ones. CheckSaved
    /// throws when a record was changed without being marked, which the end of the test provokes on
    /// purpose.
    /// </summary>
    [Fact]
    public void Every_operation_on_loaded_records_marks_them_and_a_forgotten_mark_is_noticed()
    {
        using var folder = new TempFolder();
        Player.Play(new Setup { DataDir = folder.Path }, player => PlayEveryMode());
        Player.Play(new Setup { DataDir = folder.Path }, player =>
        {
            var (run, day, level) = (Classic.GameSave!, Daily.GetChallengeData(Today)!, Difficulty.Advanced);
            // These run in order on the same state. The method groups on run stay bound to the
            // record taken above, while the lambda after NewGame looks GameSave up when it runs
            // and so gets the record current by then.
            Action[] operations =
            [
                run.ReduceHeart, run.AddMoreHeart, Classic.AddScore, () => run.RemoveCellOnBoard(default), run.ClearBoard,
                () => run.SetTray([]), () => run.Statistic.TrackLose(0), Classic.LoseGame, Classic.Revive, Classic.WinStage,
                Classic.ResetStatisticSaves, () => Classic.NewGame(""), () => Classic.GameSave!.AddTileHint(default),
                day.LoseGame, day.Revive, day.NewGame, day.WinGame, () => Training.LoseGame(level), () => Training.WinGame(level),
                Training.ResetStatisticUITab, () => Training.StartPlay(level), () => Training.GetGameSave(level)!.UpdateTimePlay(40),
                Profile.CollectBadge, () => TessolanProfiler.Ins.WillShowDialogRestartEachTimeCompletingBoard = false,
            ];
            player.Frame();
            foreach (var operation in operations)
            {
                player.InFrame(operation);
                player.CheckSaved();
            }

            // A bare change of the count marks nothing, so CheckSaved has to throw. MarkDirty then
            // keeps this deliberate change from staying unmarked while the player closes.
            day.GameSave!.TotalCellOnBoard++;
            Assert.Throws<PlayException>(player.CheckSaved);
            day.GameSave.MarkDirty();
        });
    }

    /// <summary>
    /// CurrentTime rises by one before each of nine steps. The frames at 1 to 4 leave the stored 0,
    /// the one at 5 writes, the one at 6 does not; losing focus, minimising and quitting then write
    /// 7, 8 and 9 at once.
    /// </summary>
    [Fact]
    public void A_running_clock_is_written_every_fifth_second_and_when_the_game_is_left() => Player.Play(player =>
    {
        var game = MadeUpPlay.OpenDay(Today).GameSave!;
        player.Frame();
        List<int> stored = [];
        Action[] departures = [() => Engine.SetFocus(false), () => Engine.SetMinimised(true), () => player.Quit()];
        foreach (var step in Enumerable.Repeat(player.Frame, 6).Concat(departures))
        {
            game.CurrentTime++;
            step();
            var onDisk = RecordReader.Read<DailyChallengeSave>(player.StoredText<DailyChallengeSave>()!, out _)!;
            stored.Add(onDisk.GetChallengeData(Today)!.GameSave!.CurrentTime);
        }
        Assert.Equal([0, 0, 0, 0, 5, 5, 7, 8, 9], stored);
    });

    [Fact]
    public void A_long_daily_store_takes_moves_beside_its_text_and_folds_them_in_later()
    {
        using var folder = new TempFolder();
        // Seventy days back lies outside the sixty days won below, so winning it makes a 61st win.
        var (setup, old) = (new Setup { DataDir = folder.Path }, Today.AddDays(-70));
        Player.Play(setup, player =>
        {
            player.InFrame(WinSixtyDays);
            var whole = player.StoredText<DailyChallengeSave>();
            player.InFrame(() => MadeUpPlay.WinDay(old));
            player.InFrame(() => MadeUpPlay.Move(MadeUpPlay.OpenDay(Today).GameSave!, placed: 4));
            Assert.Equal(whole, player.StoredText<DailyChallengeSave>());
        });
        Player.Play(setup, player =>
        {
            Assert.True(Daily.GetChallengeData(old)!.IsCompleted);
            Assert.Equal(4, Daily.GetChallengeData(Today)!.GameSave!.ListCellOnBoard.Count);
            Assert.Equal(61, Daily.Statistic.GetStatistic(StatisticsSave.Filter.AllTime).Win);
            // Up to here the records were put together from both texts. This frame folds the
            // second into the main one, after which no ".recent" text is left until the next
            // change.
            player.Frame();
            Assert.Null(player.StoredText<DailyChallengeSave>(".recent"));

            player.InFrame(Daily.GetChallengeData(old)!.GameSave!.ReduceHeart);
            Assert.Contains("\"CurrentHeart\":2", player.StoredText<DailyChallengeSave>(".recent"));
            player.Quit();
            Assert.Contains("\"CurrentHeart\":2", player.StoredText<DailyChallengeSave>());
        });
    }

    /// <summary>
    /// The damage is a null where a value stood, a key that no longer matches, and a number in
    /// place of true.
    /// </summary>
    [Theory]
    [InlineData("\"Statistic\":", "\"Statistic\":null,\"Was\":")]
    [InlineData("\"Data\":", "\"Dota\":")]
    [InlineData("\"IsCompleted\":true", "\"IsCompleted\":7")]
    public void Damage_beside_a_long_daily_store_takes_no_win_out_of_it(string sound, string damaged) => Player.Play(player =>
    {
        player.InFrame(WinSixtyDays);
        player.InFrame(() => MadeUpPlay.OpenDay(Today));
        var recent = player.StoredText<DailyChallengeSave>(".recent")!.Replace(sound, damaged);
        // The main text goes in as it was, and the damaged one after it, so that the next use of
        // the records meets both.
        LocalData.Ins.Import(nameof(DailyChallengeSave), player.StoredText<DailyChallengeSave>()!);
        Preferences.SetString(RecordStorage.KeyOf(typeof(DailyChallengeSave)) + ".recent", recent);

        Assert.Equal(60, Daily.MonthYearChallenges.Values.Sum(month => month.GetDaysCompletedChallenge()));
        Assert.Equal(60, Daily.Statistic.GetStatistic(StatisticsSave.Filter.AllTime).Win);
        // The damaged text is kept under a numbered name, while the sixty wins come out of the
        // main text.
        Assert.Equal(recent, player.StoredText<DailyChallengeSave>(".recent.damaged-1"));
        player.TakeErrors();

        player.Frame();
        player.InFrame(Daily.GetChallengeData(Today.AddDays(-1))!.GameSave!.ReduceHeart);
        Assert.Contains("\"CurrentHeart\":2", player.StoredText<DailyChallengeSave>(".recent"));
    });

    [Fact]
    public void A_long_daily_text_that_cannot_be_read_is_replaced_at_once() => Player.Play(player =>
    {
        player.InFrame(WinSixtyDays);
        // Without its last character the text is no longer complete JSON, so none of it can be
        // read.
        var cut = player.StoredText<DailyChallengeSave>()![..^1];
        From<DailyChallengeSave>(cut);
        Assert.Single(player.TakeErrors());
        Assert.Equal(cut, player.StoredText<DailyChallengeSave>(".damaged-1"));
        Assert.Contains("\"MonthYearChallenges\":[]", player.StoredText<DailyChallengeSave>());
    });

    [Fact]
    public void A_value_that_cannot_be_stored_leaves_the_stored_text_alone() => Player.Play(player =>
    {
        PlayEveryMode();
        var before = player.StoredText<ClassicGameSaveProfiler>();
        // JSON has no number for NaN, so this save fails as a whole and must not leave half a text
        // behind.
        player.InFrame(() => Classic.GameSave!.SetTray([new CellInPoolSaveData(Vector3.NaN, "1")]));
        Assert.Equal(before, player.StoredText<ClassicGameSaveProfiler>());
        Assert.Single(player.TakeErrors());
        // Takes the NaN out again, so that it can't spoil a save made while the player closes.
        Classic.GameSave!.SetTray([]);
    });

    /// <summary>
    /// Covers yesterday back to sixty days ago and leaves today free for a test to open.
    /// </summary>
    static void WinSixtyDays() => Enumerable.Range(1, 60).ToList().ForEach(days => MadeUpPlay.WinDay(Today.AddDays(-days)));
}
