using System.Runtime.InteropServices;
using Quillbex.Foundation;

namespace Quillbex.Puzzle;

// Which numbers an equation gets. A candidate is one integer whose digits, in base maxNumber, are the operands less one.
public sealed partial class LevelGenerator
{
    /// <summary>The greatest number whose cube, and so any candidate or product, fits 32 bits.</summary>
    public const int LargestMaxNumber = 1290;

    /// <summary>A board gets one result above this at most.</summary>
    const int LargeResult = 70;

    /// <summary>Operations such as 7 x 1 and 7 / 7 that a board may try, kept or not.</summary>
    const int TrivialOperationsAllowed = 2;

    const int MostOperands = 3;

    /// <summary>An equation being filled. A result of <see cref="Cell.Open"/> is free; any other is a crossing to be met.</summary>
    readonly record struct Shape(int OperandCount, Operator First, Operator Second, int Result, int MaxNumber);

    /// <summary>How many candidates each pass takes. The short ones come first, which keeps most numbers small.</summary>
    static ReadOnlySpan<int> PassSizes => [20, 30, 950];

    readonly List<int> _candidates = [];
    int _countCalculateWithOne;
    int _countLargeThan50;

    /// <summary>Puts a slot's cells in reading order and fills them.</summary>
    public bool FillCellsNumbers(List<Cell> cells, int maxNumber, bool isIncrease)
    {
        if (!isIncrease)
            cells.Reverse();
        return GenerateNumbersForCells(cells, maxNumber);
    }

    /// <summary>Fills the open numbers of an equation so that it holds. When it can't, the cells are left as they were.</summary>
    public bool GenerateNumbersForCells(List<Cell> cells, int maxNumber)
    {
        if (cells.Count == 0)
            return false;

        var isLong = cells.Count == LevelMath.LongLength;
        var shape = new Shape(isLong ? 3 : 2, cells[1].Sign, cells[3].Sign, cells[^1].Value, maxNumber);
        Span<int> mask = [cells[0].Value, cells[2].Value, cells[4].Value];
        mask = mask[..shape.OperandCount];
        if (!mask.ContainsAnyExcept(Cell.Open))
            mask[0] = GlobalRandom.Draw(1, maxNumber);

        foreach (var passSize in PassSizes)
        {
            _candidates.Clear();
            GetIndexesForMask(mask, maxNumber, mask.Length, mask.Length, _candidates, 0, passSize);
            Utils.Shuffle(_candidates);
            if (B(CollectionsMarshal.AsSpan(_candidates), shape, cells))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Appends, in ascending order and until there are <paramref name="maxCount"/>, the candidates that extend
    /// <paramref name="number"/> over the last <paramref name="iteration"/> places of the mask.
    /// </summary>
    public static void GetIndexesForMask(
        ReadOnlySpan<int> mask, int maxNumber, int numbersCount, int iteration, List<int> result, int number, int maxCount)
    {
        var given = mask[numbersCount - iteration];
        var (from, to) = given == Cell.Open ? (0, maxNumber) : (given - 1, given);
        for (var digit = from; digit < to && result.Count < maxCount; digit++)
        {
            if (iteration == 1)
                result.Add(number * maxNumber + digit);
            else
                GetIndexesForMask(mask, maxNumber, numbersCount, iteration - 1, result, number * maxNumber + digit, maxCount);
        }
    }

    /// <summary>The candidate test: writes the first candidate that makes a fit equation into the cells.</summary>
    bool B(ReadOnlySpan<int> candidates, Shape shape, List<Cell> cells)
    {
        var limit = _countLargeThan50 == 0 ? shape.MaxNumber : LargeResult;
        var isSecondFirst = Arithmetic.BindsTighter(shape.Second, shape.First);
        var isLong = shape.OperandCount == MostOperands;
        foreach (var candidate in candidates)
        {
            var (rest, c) = isLong ? Math.DivRem(candidate, shape.MaxNumber) : (candidate, 0);
            var (a, b) = Math.DivRem(rest, shape.MaxNumber);
            (a, b, c) = (a + 1, b + 1, c + 1);

            var result = a;
            if (isSecondFirst)
            {
                (result, var isExact) = Arithmetic.Evaluate(a, shape.First, b, shape.Second, c);
                if (!isExact)
                    return false; // The whole pass, not just this candidate: boards depend on it.
            }
            else if (!TryApply(ref result, shape.First, b) || (isLong && !TryApply(ref result, shape.Second, c)))
            {
                continue;
            }

            if (result < 1 || result > limit || (shape.Result != Cell.Open && result != shape.Result))
                continue;

            (cells[0].Value, cells[2].Value, cells[^1].Value) = (a, b, result);
            if (isLong)
                cells[4].Value = c;
            if (result > LargeResult)
                _countLargeThan50++;
            return true;
        }
        return false;
    }

    /// <summary>One step from left to right; false when it is inexact or too dull.</summary>
    bool TryApply(ref int value, Operator sign, int operand)
    {
        var isAllowed = sign switch
        {
            Operator.Multiply when value == 1 || operand == 1 => value != operand && AllowTrivial(),
            Operator.Div => value != 1 && (operand != 1 && operand != value || AllowTrivial()),
            _ => true,
        };
        if (!isAllowed)
            return false;
        (value, var isExact) = Arithmetic.Evaluate(value, sign, operand);
        return isExact;
    }

    bool AllowTrivial() => ++_countCalculateWithOne <= TrivialOperationsAllowed;
}
