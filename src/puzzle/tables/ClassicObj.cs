using System.Text.Json.Serialization;
using Quillbex.Foundation;

namespace Quillbex.Puzzle;

/// <summary>A row as a table's text has it. The field names are the keys.</summary>
public abstract class LevelRow
{
    public int difficulty;
    public int board;
    public bool prefix;
    public int[]? width;
    public int[]? height;
    public int[]? maxEqual;
    public int[]? diff;
    public int[]? _operator;
    public bool hideOperator;
    public int[]? missing;
    public int[]? fixedRandomSeed;
    public int perIntersect;
    public string[]? ignoreSeed;
    public string[]? layout;
}

public sealed class Daily_0Obj : LevelRow;

public sealed class Training_0Obj : LevelRow;

/// <summary>The row of all three tables.</summary>
public sealed class ClassicObj : LevelRow
{
    /// <summary>Far more than a screen shows, yet still made in a moment.</summary>
    const int LargestSide = 64;

    const int OperatorCount = 4;

    public int maxNumber;

    /// <exception cref="InvalidDataException">The row could not give a board. The message names the key.</exception>
    public LevelConfig ToConfig()
    {
        TableData.CheckRange(nameof(difficulty), difficulty, (int)Difficulty.Beginner, (int)Difficulty.Proficient);
        TableData.CheckRange(nameof(maxNumber), Math.Max(maxNumber, 0), 0, LevelGenerator.LargestMaxNumber);
        var widths = TableData.Checked(nameof(width), width, 1, 1, LargestSide);
        var heights = TableData.Checked(nameof(height), height, 1, 1, LargestSide);
        // A row whose grids are only at times too small gives an empty board then; one that always does is of no use.
        if ((widths.Max(), heights.Max()) is ( < LevelMath.ShortLength, < LevelMath.ShortLength) and var (w, h))
            throw new InvalidDataException($"\"width\" and \"height\" allow at most a grid of {w} by {h}, which holds no equation.");

        var longEquations = Leading(nameof(diff), diff, atLeast: 1, used: 2);
        var percentHidden = Leading(nameof(missing), missing, atLeast: 1, used: 2);
        var config = new LevelConfig
        {
            Difficulty = (Difficulty)difficulty,
            Difficult = difficulty,
            Board = board,
            IsPrefix = prefix,
            WidthArray = widths,
            HeightArray = heights,
            MaxEqual = TableData.Checked(nameof(maxEqual), maxEqual, 1, int.MinValue, int.MaxValue),
            MultiOperatorMin = longEquations[0],
            MultiOperatorMax = longEquations[^1],
            PercentHideFrom = percentHidden[0],
            PercentHideTo = percentHidden[^1],
            IsHideOperator = hideOperator,
            PercentOperator = Leading(nameof(_operator), _operator, OperatorCount, OperatorCount),
            FixedRandomSeed = fixedRandomSeed,
            PerIntersect = perIntersect,
            Layout = layout,
            MaxNumber = maxNumber > 0 ? maxNumber : LevelConfig.DefaultMaxNumber,
        };
        config.SetListIgnoreRandomSeed(ignoreSeed);
        return config;
    }

    static int[] Leading(string key, int[]? values, int atLeast, int used) =>
        TableData.Checked(key, values?.Take(used).ToArray(), atLeast, -Weights.Largest, Weights.Largest);
}

[JsonSourceGenerationOptions(IncludeFields = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(JsonHelper.Wrapper<ClassicObj>))]
[JsonSerializable(typeof(StageListDifficult))]
sealed partial class TableJson : JsonSerializerContext;
