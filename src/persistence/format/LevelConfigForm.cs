/*
 * Stores a level configuration inside a record and decides on reading whether it can still be
 * used. Map lists the members for both directions. After reading, the row must have had no unsound
 * member and must pass CanMakeBoard, which sends it through the same conversion as a table row. If
 * either check fails, the form reports the value as unsound and the reader leaves the member as it
 * was.
 */
using Quillbex.Puzzle;

namespace Quillbex.Persistence;

/// <summary>How a saved game stores its level table row.</summary>
static class LevelConfigForm
{
    static readonly Form<int[]> Numbers = Form.ArrayOf(Form.Int);
    /// <summary>
    /// Must stay below Numbers, since static fields are set in the order of the text.
    /// </summary>
    static readonly Form<int[]?> NumbersOrNull = Numbers.OrNull();
    /// <summary>
    /// The items may be null, so a null line keeps its place instead of being dropped and moving
    /// the later lines up.
    /// </summary>
    static readonly Form<string[]?> Texts = Form.ArrayOf<string>(Form.TextOrNull!).OrNull();
    static readonly Form<Dictionary<int, int>> Remap = Form.MapOf(Form.Int, Form.Int);
    static readonly Form<Difficulty> DifficultyName = Form.Named<Difficulty>();

    /// <summary>
    /// A patched row would give another board, so a damaged one is dropped whole, and the game takes the table's again.
    /// </summary>
    public static readonly Form<LevelConfig?> OrNull =
        Form.Object(() => new LevelConfig(), Map, (reader, config) => reader.IsObjectIntact && config.CanMakeBoard()).OrNull();

    /// <summary>
    /// The stored key is the member's name as written here, without "config.", so renaming a member
    /// changes the format. A missing key is no fault: the member keeps the value that a new
    /// LevelConfig has.
    /// </summary>
    static void Map(Members members, LevelConfig config)
    {
        // A property can't be passed by ref, so it is read through Mapped and assigned.
        config.Difficulty = members.Mapped(config.Difficulty, DifficultyName);
        members.Map(ref config.RandomSeed, Form.Int);
        members.Map(ref config.PosStart, Form.GridPosition);
        members.Map(ref config.Difficult);
        members.Map(ref config.Board, Form.Int);
        members.Map(ref config.IsPrefix);
        members.Map(ref config.WidthArray, NumbersOrNull);
        members.Map(ref config.HeightArray, NumbersOrNull);
        members.Map(ref config.MaxEqual, NumbersOrNull);
        members.Map(ref config.BigMath);
        members.Map(ref config.MultiOperatorMin, Form.Int);
        members.Map(ref config.MultiOperatorMax, Form.Int);
        members.Map(ref config.PercentHideFrom, Form.Int);
        members.Map(ref config.PercentHideTo, Form.Int);
        members.Map(ref config.IsHideOperator);
        members.Map(ref config.PercentOperator, Numbers);
        members.Map(ref config.FixedRandomSeed, NumbersOrNull);
        members.Map(ref config.PerIntersect, Form.Int);
        members.Map(ref config.Layout, Texts);
        members.Map(ref config.ListIgnoreRandomSeed, Remap);
        members.Map(ref config.BoardIdForLayout, Form.Int);
        members.Map(ref config.MaxNumber, Form.CountFromOne);
    }

    // A stored row is held to the rules of a table's.
    static bool CanMakeBoard(this LevelConfig config)
    {
        var row = new ClassicObj
        {
            difficulty = config.Difficult,
            width = config.WidthArray,
            height = config.HeightArray,
            maxEqual = config.MaxEqual,
            diff = [config.MultiOperatorMin, config.MultiOperatorMax],
            missing = [config.PercentHideFrom, config.PercentHideTo],
            _operator = config.PercentOperator,
            maxNumber = config.MaxNumber,
        };
        try
        {
            // A row that converts, but with another number of operator percentages than it stored,
            // is refused as well.
            return row.ToConfig().PercentOperator.Length == config.PercentOperator.Length;
        }
        catch (InvalidDataException)
        {
            // RecordReader.Read doesn't catch InvalidDataException, so if it got out of here, one
            // bad row would stop the whole record from being read.
            return false;
        }
    }
}
