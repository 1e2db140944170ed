using Quillbex.Foundation;

namespace Quillbex.Puzzle;

/// <summary>Lays a random crossword of equations on a grid and fills in its numbers.</summary>
/// <remarks>
/// Saved games and daily boards are rebuilt from a seed, so the order of the draws is the file format: adding, skipping or
/// reordering one, even in an attempt that fails, changes every board.
/// </remarks>
public sealed partial class LevelGenerator
{
    public const int SignAdd = -100;
    public const int SignSub = -99;
    public const int SignDiv = -98;
    public const int SignMul = -97;
    public const int SignEql = -96;

    const int BoardsToChooseFrom = 20;
    const int AttemptsPerBoard = 1000;

    int _percentMultiOperator;
    int _maxMultiOperator;
    int _maxEqual;
    int _curNumMultiOperator;
    int _curEqual;

    /// <summary>Gives the sign code of each new operator cell.</summary>
    public Func<int>? GetRandomSign { get; set; }

    public static int SignCodeOf(Operator sign) => sign switch
    {
        Operator.Subtract => SignSub,
        Operator.Multiply => SignMul,
        Operator.Div => SignDiv,
        _ => SignAdd,
    };

    public LevelModel Generate(Int2 size, int percentMultiOperator, int maxMultiOperator, int maxEqual, int maxNumber)
    {
        (_percentMultiOperator, _maxMultiOperator, _maxEqual) = (percentMultiOperator, maxMultiOperator, maxEqual);
        return GenerateBoard(size.X, size.Y, maxNumber, BoardsToChooseFrom)!;
    }

    /// <summary>The earliest of that many boards to have the most cells; none of no boards.</summary>
    public LevelModel? GenerateBoard(int w, int h, int maxNumber, int countTries)
    {
        LevelModel? best = null;
        for (var i = 0; i < countTries; i++)
        {
            var board = GenerateBoard(w, h, maxNumber);
            if (best == null || board.GridIndexes.Count > best.GridIndexes.Count)
                best = board;
        }
        return best;
    }

    public LevelModel GenerateBoard(int w, int h, int maxNumber)
    {
        _curNumMultiOperator = _curEqual = _countCalculateWithOne = _countLargeThan50 = 0;
        var grid = new Cell?[w, h];
        List<List<Cell>> lines = [];

        // Nearly every attempt fails and leaves the grid as it was, so its slots stay good until an equation is placed.
        List<FreeIndexModel>? shortSlots = null;
        for (var attempt = 0; attempt < AttemptsPerBoard; attempt++)
        {
            var slots = DrawIsLong()
                ? GetFreeIndexesForLength(LevelMath.LongLength, grid)
                : shortSlots ??= GetFreeIndexesForLength(LevelMath.ShortLength, grid);
            if (slots.Count == 0)
                break;

            var slot = slots.GetRandom();
            var cells = GetNewEqualityCells(slot, grid);
            if (!FillCellsNumbers(cells, maxNumber, slot.IsIncrease))
                continue;

            foreach (var cell in cells)
                grid[cell.CurrentIndex.X, cell.CurrentIndex.Y] ??= cell;
            lines.Add(cells);
            shortSlots = null;
            if (++_curEqual >= _maxEqual)
                break;
        }
        return new LevelModel(grid, new Int2(w, h), lines);
    }

    /// <summary>Choosing a long equation uses up the allowance, whether or not it is then placed.</summary>
    bool DrawIsLong()
    {
        if (_curNumMultiOperator >= _maxMultiOperator || GlobalRandom.Draw(0, 100) >= _percentMultiOperator)
            return false;
        _curNumMultiOperator++;
        return true;
    }
}
