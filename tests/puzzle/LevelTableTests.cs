/*
 * Checks how the level tables answer and what they refuse. The classic table picks a row by board
 * and difficulty, the daily table by date, and the stage table picks a difficulty from the
 * player's highest stage and the current one. Make.Table turns short key lists into a whole table,
 * so each test states only the keys it is about. The refusal tests also pin the place named in the
 * message, since that is how a faulty entry is found.
 */
using Quillbex.Puzzle;

namespace Quillbex.Tests.Puzzle;

public class LevelTableTests
{
    /// <summary>
    /// A row with "prefix" true begins a run. Board 9 has no row and is 8 past the run 1, 2, 3, so
    /// 8 mod 3 = 2 picks row 3. Board 23 is 3 past the run 20, 21 and picks 21; board 52 is 32 past
    /// it and picks 20, so row 50 has no turn there. Before the first run, or with no rows of that
    /// difficulty, the result is null.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 2)]
    [InlineData(0, 7, 1)]
    [InlineData(0, 9, 3)]
    [InlineData(0, 23, 21)]
    [InlineData(0, 50, 50)]
    [InlineData(0, 52, 20)]
    [InlineData(1, 9, 5)]
    [InlineData(1, 4, null)]
    [InlineData(2, 1, null)]
    public void A_board_takes_its_own_row_or_else_its_turn_in_the_last_run_begun(int difficulty, int board, int? rowBoard)
    {
        (int Difficulty, int Board, string Prefix)[] rows =
        [
            (0, 1, "true"), (0, 2, "false"), (0, 3, "false"), (0, 20, "true"), (0, 21, "false"),
            (1, 5, "true"), (0, 50, "false"), (1, 6, "false"),
        ];
        var table = new LevelClassicSO(
            Make.Table(rows.Select(row => $""" "difficulty": {row.Difficulty}, "board": {row.Board}, "prefix": {row.Prefix} """)));
        Assert.Equal(rowBoard, table.GetLevelConfig(board, difficulty)?.Board);
    }

    /// <summary>
    /// The row starts at board 10: board 11 takes the second fixed seed, 6, and board 12, past the
    /// fixed ones, gets 18. An entry "18" alone turns that into 18 * 10000, while "18=7" names the
    /// new seed. The last sound entry for a seed wins, malformed ones are skipped, and the 7 is not
    /// remapped again by "7=1".
    /// </summary>
    [Theory]
    [InlineData(9, "[]", 9)]
    [InlineData(11, "[]", 6)]
    [InlineData(12, "[]", 18)]
    [InlineData(12, """["18"]""", 180000)]
    [InlineData(12, """["18=3", "18=7", "7=1", "18=x", "18=1=2", "", null]""", 7)]
    public void A_seed_is_fixed_then_counted_on_then_remapped(int board, string ignored, int seed) =>
        Assert.Equal(
            seed, Make.Config($""" "board": 10, "fixedRandomSeed": [5, 6], "ignoreSeed": {ignored} """).GetRandomSeed(board));

    /// <summary>
    /// The limits are tried from both sides, along with sums too large for an int and a pair of
    /// sizes in which no grid has room for an equation. That last case slips a second key in
    /// through the value.
    /// </summary>
    [Theory]
    [InlineData("difficulty", "4")]
    [InlineData("difficulty", "-1")]
    [InlineData("width", "null")]
    [InlineData("width", "[100000]")]
    [InlineData("height", "[9, 0]")]
    [InlineData("width", """[4, 3], "height": [2, 4]""")]
    [InlineData("maxEqual", "[]")]
    [InlineData("diff", "[0, 2147483647]")]
    [InlineData("_operator", "[1, 2, 3]")]
    [InlineData("_operator", "[2000000000, 2000000000, 0, 0]")]
    [InlineData("missing", "[]")]
    [InlineData("maxNumber", "1291")]
    public void A_bad_row_is_refused_by_its_place_and_key(string key, string value)
    {
        // The first row is sound, so the message must count rows from 1 and name the second.
        var fault = Assert.Throws<InvalidDataException>(new LevelClassicSO(Make.Table("", $"\"{key}\": {value}")).Parse);
        Assert.Contains($"row 2: \"{key}\"", fault.Message);
    }

    [Theory]
    [InlineData("[4, 9]", "[4]")]
    [InlineData("[3]", "[2, 7]")]
    public void A_row_is_taken_if_any_of_its_grids_can_hold_an_equation(string widths, string heights)
    {
        // Of 4 by 4 and 9 by 4 only the second has room, so some seeds may give an empty board;
        // one with an equation is enough.
        var row = Make.Config($""" "width": {widths}, "height": {heights} """);
        Assert.Contains(Enumerable.Range(0, 20), seed => new Board(row, seed).Design.NumMaths > 0);
    }

    /// <summary>
    /// The same text is served for each table file. Only Validate may throw here, since an
    /// exception from Read would escape the check. An empty list gets past classic.json and is
    /// refused for daily.json, which needs a row for each difficulty.
    /// </summary>
    [Theory]
    [InlineData("""{"Items": [null]}""", "classic.json: Level table row 1")]
    [InlineData("""{"Items": [{"width": 9}]}""", "Items[0].width")]
    [InlineData("""{"Items": []}""", "daily.json: Level table: no row has \"difficulty\"")]
    public void A_bad_set_of_tables_is_refused_before_it_is_used(string text, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<InvalidDataException>(LevelConfigSystem.Read(_ => text).Validate).Message);

    [Theory]
    [InlineData(2026, 3, "2000042042000600000006040420202")]
    [InlineData(2025, 2, "2002000402000204400640026020")]
    public void Every_player_gets_the_same_difficulty_and_row_on_a_day(int year, int month, string days)
    {
        // Two rows share each difficulty, so half of a row's number, rounded down, is its
        // difficulty: 6 stands for difficulty 3.
        var table = new LevelDailyChallengeSO(
            Make.Table(Enumerable.Range(0, 8).Select(row => $""" "difficulty": {row / 2}, "board": {row} """)));
        var rows = Enumerable.Range(1, DateTime.DaysInMonth(year, month))
            .Select(day => table.GetLevelConfig(new(year, month, day)));
        // Each digit is the row of one day, from the first of the month; nothing but the date goes
        // in.
        Assert.Equal(days, string.Concat(rows.Select(row => row.Board)));
    }

    [Theory]
    [InlineData(0, 1, Difficulty.Beginner)]
    [InlineData(0, 2, Difficulty.Intermediate)]
    [InlineData(9, 5, Difficulty.Advanced)]
    [InlineData(10, 1, Difficulty.Proficient)]
    [InlineData(10, 5, Difficulty.Beginner)]
    public void A_stage_follows_the_last_rule_that_has_begun(int highestStage, int stage, Difficulty expected)
    {
        // Missing "From" keys mean from the start, and a stage before the first rule is Beginner.
        // A "Difficulty" list goes before the weights beside it: stage 2 gets 1 and stage 5 gets
        // 2. From a highest stage of 10 the second entry applies, where weights that are all zero
        // give Beginner.
        var table = StageListDifficult.Parse("""
            {"ListStageDifficult": [
              {"StageDifficulty": [{"FromStage": 2, "Difficulty": [1, 2], "PercentDifficulty": [9, 9, 9]}]},
              {"FromHighestStage": 10, "StageDifficulty": [
                {"PercentDifficulty": [0, 0, 0, 1]}, {"FromStage": 5, "PercentDifficulty": [0, 0, 0, 0]}]}]}
            """);
        Assert.Equal(expected, table.GetDifficulty(highestStage, stage, newGameCount: 1, millisecond: 0));
    }

    [Fact]
    public void A_weighted_stage_is_drawn_from_the_run_and_leaves_the_generator_to_the_clock()
    {
        var table = StageListDifficult.Parse(
            """{"ListStageDifficult": [{"StageDifficulty": [{"PercentDifficulty": [1, 1, 1, 1]}]}]}""");
        for (var stage = 1; stage < 10; stage++)
        {
            // The draw depends on the game count and the stage alone: count 3 and stage 1 give
            // seed 30001, so the same run always gets the same difficulties.
            Assert.Equal(new Pcg32(30000 + stage).Draw(0, 4), (int)table.GetDifficulty(0, stage, newGameCount: 3, millisecond: 77));
            // The shared generator must stand at the very start of the sequence for the
            // millisecond, so it has to be read right after GetDifficulty.
            Assert.Equal(new Pcg32(77).Draw(0, 1000), GlobalRandom.Draw(0, 1000));
        }
    }

    /// <summary>
    /// Refused are a table without entries, a rule with neither a difficulty nor weights, and a
    /// difficulty above 3. Entries and rules are counted from 1 in the message.
    /// </summary>
    [Theory]
    [InlineData("[]", "\"ListStageDifficult\"")]
    [InlineData("""[{"StageDifficulty": [{"Difficulty": [0]}, {"Difficulty": []}]}]""", "entry 1: rule 2: \"Difficulty\"")]
    [InlineData("""[{"StageDifficulty": [{"Difficulty": [4]}]}]""", "\"Difficulty\" holds 4")]
    public void A_stage_table_that_leaves_a_stage_open_is_refused(string entries, string complaint)
    {
        var text = $$"""{"ListStageDifficult": {{entries}}}""";
        Assert.Contains(complaint, Assert.Throws<InvalidDataException>(() => StageListDifficult.Parse(text)).Message);
    }
}
