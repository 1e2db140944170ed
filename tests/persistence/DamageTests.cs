/*
 * Feeds damaged, foreign and unsound texts to the saved records, and checks that the text is not
 * lost and that the resulting record can still be written, read and played. The random test goes
 * through Sample, which spoils the stored text of one class by a seed, loads it, and hands the
 * record to a play action for that class. The other two tests use fixed texts, for which the exact
 * outcome can be stated.
 */
using System.Text.RegularExpressions;
using CsCheck;
using Quillbex.Gameplay;
using Quillbex.Persistence;
using Quillbex.Puzzle;
using Quillbex.Save;
using Tolva;
using static Quillbex.Tests.Persistence.Records;

namespace Quillbex.Tests.Persistence;

public class DamageTests
{
    [Fact]
    public void However_a_text_is_damaged_it_is_not_lost_and_its_record_can_be_played() => Player.Play(player =>
    {
        // Has to come first, as Sample starts from the text that is already stored for its class.
        PlayEveryMode();
        Sample<UserProfileData>(player, profile => profile.CollectBadge());
        Sample<ClassicGameSaveProfiler>(player, classic =>
        {
            // Damage can cost the record its run, and the steps below need one.
            if (classic.IsNewGame())
                classic.NewGame("test");
            Build(classic.GameSave);
            classic.WinStage();
        });
        Sample<TrainingSaveProfiler>(player, training =>
        {
            training.GetLastTrainingTimer();
            training.StartPlay(Difficulty.Advanced);
            Build(training.GetGameSave(Difficulty.Advanced));
            training.WinGame(Difficulty.Advanced);
        });
        Sample<DailyChallengeSave>(player, daily =>
        {
            var day = daily.GetOrCreateChallengeData(Today);
            day.StartPlay();
            Build(day.GameSave);
            day.WinGame();
            Assert.Equal(Today, day.Date);
            Assert.InRange(daily.Statistic.GetStatistic(StatisticsSave.Filter.AllTime).EndGameData.WinRate(), 0, 100);
            // Today is 5 March and has just been won, so the 4th is the latest day left.
            Assert.Equal(4, daily.GetMonthYearChallenge(2026, 3)!.GetLastDayNotCompleteChallenge());
        });
    });

    [Theory]
    [InlineData("""{"HintsLeft":9""")]
    [InlineData("[9]")]
    [InlineData("""{"HintsLeft":9,"$type":"Tolva.BasicUserData"}""")]
    [InlineData("""{"HintsLeft":9,"$type":"System.Diagnostics.Process"}""")]
    public void A_text_that_is_no_record_of_the_class_is_kept_and_a_fresh_record_made(string text) => Player.Play(player =>
    {
        // This mishap takes the first place for damaged copies. The next one must go to the second
        // place and leave it alone.
        From<UserProfileData>("an earlier mishap");
        // 3 is the count of a fresh record, so the 9 in the text was not taken over.
        Assert.Equal(3, From<UserProfileData>(text).HintsLeft);
        Assert.Equal("an earlier mishap", player.StoredText<UserProfileData>(".damaged-1"));
        Assert.Equal(text, player.StoredText<UserProfileData>(".damaged-2"));
        Assert.Equal(2, player.TakeErrors().Count);
    });

    [Fact]
    public void Mending_drops_only_what_is_unsound() => Player.Play(player =>
    {
        var classic = From<ClassicGameSaveProfiler>("""
            {"IsNew2":false,"BoardsId":[5,"six"],"Statistic":null,"NewGameCount":4,"GameSave":{
              "CurrentScore":900,"CurrentHeart":0,"CurrentDifficult":7,"LevelConfig":{"WidthArray":[]},"ListCellInPool":null,
              "ListCellOnBoard":[null,{"PosX":1,"PosY":2,"Value":"8"},{"PosX":1,"PosY":2,"Value":"9"},
                {"PosX":"?","PosY":0,"Value":"3"}]}}
            """);
        var run = classic.GameSave!;
        Assert.Equal([5, 1, 1, 1], classic.BoardsId);
        Assert.Equal((false, 4), (classic.IsNewGame(), classic.NewGameCount));
        // The score is sound and stays. No hearts becomes 1, and difficulty 7 becomes 0.
        Assert.Equal((900, 1, 0), (run.CurrentScore, run.CurrentHeart, run.CurrentDifficult));
        // Of four cells one is left: the null, the second cell at 1,2 and the one with an
        // unreadable PosX are dropped.
        Assert.Equal(["1,2=8"], run.ListCellOnBoard.Select(cell => cell.Log()));
        Assert.Null(run.LevelConfig);
        Assert.Contains("CurrentDifficult", Assert.Single(player.TakeErrors()));

        player.LaunchToMain();
        // The run has lost its row, so going on with it must find a new one and build a board that
        // has moves.
        GameController.Instance.PlayContinueClassic();
        player.WaitForBoard();
        Assert.NotEmpty(player.Board.Moves);
    });

    static void Sample<T>(Player player, Action<T> play) where T : UserData, new()
    {
        var sound = player.StoredText<T>()!;
        var copyKey = RecordStorage.KeyOf(typeof(T)) + ".damaged-1";
        // The seed alone decides the damage, so a failing seed gives the same text again. The
        // samples run on one thread because they share the one set of records and preferences.
        Gen.Int.Select(seed => new Vandal(new Random(seed)).Spoil(sound)).Sample(text =>
        {
            var record = From<T>(text);
            var (complaints, reprinted) = (player.TakeErrors(), RecordWriter.TextOf(record));
            // No copy of the text means the reader claims to have lost nothing. Then there may be
            // no complaint, the stored text must be untouched, and every key in it must come back
            // when the record is written.
            if (Preferences.GetString(copyKey) != text)
            {
                Assert.Empty(complaints);
                Assert.Equal(text, player.StoredText<T>());
                Assert.Empty(KeysOf(text).Except(KeysOf(reprinted)));
            }
            Assert.NotNull(RecordReader.Read<T>(reprinted, out var losses));
            Assert.Empty(losses.Faults);
            // Comes after the checks, because playing changes the record.
            play(record);
            // Frees the first place, or the next damaged text would be kept under another key and
            // be taken for an undamaged one above.
            Preferences.Delete(copyKey);
        }, iter: 600, threads: 1);
        From<T>(sound);

        static IEnumerable<string> KeysOf(string text) => Regex.Matches(text, "\"\\w+\":").Select(key => key.Value);
    }

    static void Build(GameSave? game)
    {
        // Mending may have dropped the row, and then there is no board to build. A row that it let
        // through has to survive the layout and the values.
        if (game?.LevelConfig is not { } row)
            return;
        var design = new LevelDesign(row);
        design.GenLayout();
        design.UpdateValuesMath();
    }
}
