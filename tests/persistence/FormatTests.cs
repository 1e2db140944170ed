/*
 * Pins down the text form of the saved records, so that a change to the writer or the reader can't
 * quietly make existing saves unreadable. Some tests compare stored text with literal pieces,
 * others write a record, read it and write it again, and one walks all records by reflection
 * beside their JSON. The last ones cover texts that the game did not write in this form, such as
 * reordered keys and old save files. Most of them fill the records through PlayEveryMode first, as
 * empty lists would prove little.
 */
using System.Reflection;
using System.Text.Json;
using Quillbex.Persistence;
using Quillbex.Puzzle;
using Quillbex.Save;
using Tolva;
using static Quillbex.Tests.Persistence.Records;

namespace Quillbex.Tests.Persistence;

public class FormatTests
{
    [Fact]
    public void Values_are_stored_in_their_fixed_forms() => Player.Play(player =>
    {
        // The first use of Ins is enough to have the default record written.
        _ = TessolanProfiler.Ins;
        Assert.Equal(
            "\uFEFF{\"WillShowDialogSubmitEachTimeCompletingBoard\":true,\"WillShowDialogRestartEachTimeCompletingBoard\":true,"
            + "\"$type\":\"Quillbex.Save.TessolanProfiler\"}",
            player.StoredText<TessolanProfiler>());

        var game = MadeUpPlay.OpenDay(Today).GameSave!;
        // The values are picked for their forms: PosStart is stored as an empty object even when
        // it is set, and a map becomes a list of Key and Value pairs.
        game.LevelConfig = new LevelConfig { PosStart = new Int2(4, 5), ListIgnoreRandomSeed = { [18] = 7 } };
        // The three floats show a whole number stored as 3.0, a plain fraction, and a small number
        // stored with an exponent as 1E-07.
        game.AddCellToBoard(new Int2(2, 1), "+", LevelCell.State.Wrong, new Vector3(3, -0.8f, 1e-7f));
        // A tick is 100 nanoseconds, so five of them are the last of seven decimals, 0000005. The
        // UTC kind adds the Z, which the day's own date in the pieces below lacks.
        Profile.currentJourneyEndTime = DateTime.SpecifyKind(Today.AddTicks(5), DateTimeKind.Utc);
        Profile.Save();

        string[] pieces =
        [
            """{"MonthYearChallenges":[{"Key":202603,"Value":{"Data":[{"Key":5,"Value":{"Date":"2026-03-05T00:00:00.0000000",""",
            """:{"CurrentTime":0,"CurrentScore":0,"CurrentHeart":3,"CurrentStage":1,"HighestStage":0,"CurrentDifficult":0,""",
            """[],"LevelConfig":{"Difficulty":"Beginner","RandomSeed":0,"PosStart":{},"Difficult":0,""",
            ""","Layout":null,"ListIgnoreRandomSeed":[{"Key":18,"Value":7}],""",
            """{"PosX":2,"PosY":1,"Value":"+","CellState":1,"initPos":{"x":3.0,"y":-0.8,"z":1E-07},"IsHint":false,"UndoOrder":-1}""",
            ""","RandomSeed":20260305,"BoardIdForLayout":-1,"Statistic":{"StatisticsSaveFilter":[null,null,null,null,null],""",
            """]},"$type":"Tolva.DailyChallengeSave"}""",
        ];
        Assert.All(pieces, piece => Assert.Contains(piece, player.StoredText<DailyChallengeSave>()));
        Assert.Contains("\"2026-03-05T00:00:00.0000005Z\"", player.StoredText<UserProfileData>());
    });

    // Each class lists its stored members by hand, so a new field could be left out.
    [Fact]
    public void Every_public_field_is_stored_and_in_the_order_of_its_declaration() => Player.Play(player =>
    {
        PlayEveryMode();
        // Called up by hand so that the loop below covers this record too.
        _ = BasicUserData.Ins;
        // The first character is the byte order mark, which is no part of the JSON.
        foreach (var (_, record) in LocalData.Ins.userDatas)
            Compare(record, JsonElement.Parse(RecordWriter.TextOf(record)[1..]));

        // Walks a value and its JSON side by side. Maps are matched by position, because they are
        // stored as lists of pairs. Lists of plain values such as int are not IEnumerable of
        // object, so their items are not looked into.
        static void Compare(object? value, JsonElement json)
        {
            if (value is System.Collections.IDictionary map)
                Assert.All(map.Values.Cast<object>().Index(), entry => Compare(entry.Item, json[entry.Index].GetProperty("Value")));
            else if (value is IEnumerable<object?> items)
                Assert.All(items.Index(), entry => Compare(entry.Item, json[entry.Index]));
            // A row that was already written elsewhere appears as a bare reference and has no
            // members to compare.
            if (value is not (SavedPart or LevelConfig) || json.TryGetProperty("$ref", out _))
                return;
            var fields = value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).Where(field => !field.IsInitOnly);
            var names = fields.Select(field => field.Name).ToList();
            // Filtering by the known names lets extra members such as "$type" pass, while a
            // missing field or a changed order still makes the lists differ.
            Assert.Equal(names, json.EnumerateObject().Select(member => member.Name).Where(names.Contains));
            Assert.All(fields, field => Compare(field.GetValue(value), json.GetProperty(field.Name)));
        }
    });

    [Fact]
    public void A_text_reads_back_as_it_was_and_a_shared_row_is_shared_again() => Player.Play(player =>
    {
        PlayEveryMode();
        Profile.lastLoginDate = Clock.Now;
        // A quote, a backslash, a line break, an accented letter and a plus sign, which JSON
        // writers may escape in different ways.
        Profile.userId = "\"é\\\n+";
        Profile.Save();
        Again<ClassicGameSaveProfiler>();
        Again<TrainingSaveProfiler>();
        Again<UserProfileData>();
        var daily = Again<DailyChallengeSave>();

        Assert.Equal((Clock.Now, DateTimeKind.Local), (Profile.lastLoginDate, Profile.lastLoginDate.Kind));
        // The shared row is written in full once with an id, and the later day refers to that same
        // id.
        Assert.Matches("""\{"\$id":"(\d+)","Difficulty".*"LevelConfig":\{"\$ref":"\1"\}""", daily);
        // PlayEveryMode gave both days one row object. After reading they must share one again,
        // not hold two equal ones.
        Assert.Same(
            Daily.GetChallengeData(Today.AddDays(-9))!.GameSave!.LevelConfig, Daily.GetChallengeData(Today)!.GameSave!.LevelConfig);
        Assert.Null(player.StoredText<DailyChallengeSave>(".damaged-1"));

        string Again<T>() where T : UserData, new()
        {
            var text = player.StoredText<T>()!;
            Assert.Equal(text, RecordWriter.TextOf(From<T>(text)));
            return text;
        }
    });

    [Fact]
    public void No_shipped_row_is_taken_for_damage_when_its_game_is_read_back() => Player.Play(player =>
    {
        var tables = GameDefinesData.Ins;
        // These are 4 x 500 x 3 = 6000 lookups. The daily ones don't depend on the difficulty and
        // so repeat four times, which Distinct takes out before the slow part.
        var rows = Enumerable.Range(0, 4).SelectMany(difficulty => Enumerable.Range(1, 500).SelectMany(board => new[]
        {
            tables.GetLevelConfigClassic(board, difficulty),
            tables.GetLevelConfigTraining((Difficulty)difficulty, board),
            tables.GetLevelConfigDaily(Today.AddDays(board)),
        }));
        Assert.All(rows.Distinct(), row =>
        {
            var text = RecordWriter.TextOf(new ClassicGameSaveProfiler { GameSave = new GameClassicSave { LevelConfig = row } });
            // The reader drops a row it finds unsound, so a null here would mean that a shipped
            // row was taken for damage.
            Assert.NotNull(RecordReader.Read<ClassicGameSaveProfiler>(text, out _)!.GameSave!.LevelConfig);
        });
    });

    [Fact]
    public void Keys_may_be_missing_unknown_or_in_any_order() => Player.Play(player =>
    {
        const string Text = """{"$type":"Tolva.UserProfileData","HintsLeft":9,"hat":[1],"soundOn":false}""";
        From<UserProfileData>(Text).Save();
        // vibrateOn is missing from the text and takes its default, true.
        Assert.Equal((9, false, true), (Profile.HintsLeft, Profile.soundOn, Profile.vibrateOn));
        Assert.DoesNotContain("\"hat\"", player.StoredText<UserProfileData>());
        // Dropping the unknown "hat" loses something, so the whole text is kept as a damaged copy.
        Assert.Equal(Text, player.StoredText<UserProfileData>(".damaged-1"));
    });

    [Fact]
    public void An_old_save_file_is_copied_in_once_and_left_where_it_is()
    {
        using var folder = new TempFolder();
        // In the second round the file says 1 and the game still has 7, since a stored record wins
        // over the file. The stored text is the file's own content without its spaces, not a full
        // record.
        foreach (var hints in (int[])[7, 1])
        {
            File.WriteAllText(folder["UserProfileData"], $$"""{ "HintsLeft": {{hints}} }""");
            Player.Play(new Setup { DataDir = folder.Path }, player =>
                Assert.Equal((7, """{"HintsLeft":7}"""), (Profile.HintsLeft, player.StoredText<UserProfileData>())));
            Assert.True(File.Exists(folder["UserProfileData"]));
        }
    }
}
