/*
 * Fills in whichever of A, B and R are empty, so that the equation holds. CheckMath draws an
 * operator and calls its routine, which runs inside Complete and picks a case by which numbers are
 * set. The case chooses operands and hands them to Solve, which computes R and writes all the
 * cells at once. A routine may pass on to another one, which is possible because nothing has been
 * written by then and the cells read the same.
 */
using Quillbex.Foundation;
using static Quillbex.Puzzle.Operator;

namespace Quillbex.Puzzle;

// Completing A op B = R around the numbers that are set. Each routine prefers its own operator and falls back on another
// where the numbers don't allow it; false means that nothing was written.
public sealed partial class LevelMath
{
    /// <summary>
    /// Bounds the factor drawn in division, be it the quotient or, when only R is set, the divisor.
    /// </summary>
    const int LargestQuotient = 10;

    /// <summary>Completes a five-cell equation with an operator drawn by the level's weights.</summary>
    public bool CheckMath() => IsMultiMath || DrawOperator() switch
    {
        Subtract => CheckMathMinus(),
        Multiply => CheckMathMulti(),
        Div => CheckMathDivide(),
        _ => CheckMathAdd(),
    };

    /// <summary>
    /// With only R set, B comes from the lowest third, so R from 2 to 5 has an empty range and
    /// gives false. With A and B set, a large A is reduced instead: 70 and 20 become 70 - 20 = 50.
    /// </summary>
    public bool CheckMathAdd() => Complete(() => (A, B, R) switch
    {
        (null, null, null) => Solve(GetRandomNumAdd(), Add, GetRandomNumAdd()),
        (null, { } b, { } r) => r > b ? Solve(r - b, Add, b) : Difference(b, r),
        (null, { } b, null) => Solve(Draw(2, b >= GetMaxNumber() ? 10 : 30), Add, b),
        (null, null, 1) => CheckMathMinus(),
        (null, null, { } r) => Draw(1, r / 3) is { } b && Solve(r - b, Add, b),
        ({ } a, null, { } r) => Bridge(a, r),
        ( > 100 and < LargestResult, null, null) => CheckMathMinus(),
        ({ } a, null, null) => Solve(a, Add, a > 45 ? Draw(3, 7) : DrawSmallAddend()),
        ({ } a, { } b, _) => Solve(a, b < a && (a > 60 || a + b > LargestResult) ? Subtract : Add, b),
    });

    /// <summary>
    /// Equal operands become a division and a smaller A an addition, because a difference of 0 or
    /// less would be refused by Write. When A alone is 100 or more, B starts at 80, which keeps R
    /// low.
    /// </summary>
    public bool CheckMathMinus() => Complete(() => (A, B, R) switch
    {
        (null, var b, var r) => Difference(b ?? GetRandomNumAdd(), r ?? GetRandomNumAdd()),
        ({ } a, null, { } r) => Bridge(a, r),
        (1, null, null) => CheckMathAdd(),
        ({ } a, null, null) => Solve(a, Subtract, Draw(a >= 100 ? 80 : 1, a)),
        ({ } a, { } b, _) => Solve(a, a == b ? Div : a < b ? Add : Subtract, b),
    });

    /// <summary>
    /// The order of the cases matters: with B = 4 and R = 24, A is 6, but B = 4 and R = 6 don't
    /// divide, so the next case turns them into 24 / 4 = 6. What no case takes goes to addition.
    /// </summary>
    public bool CheckMathMulti() => Complete(() => (A, B, R) switch
    {
        (null, null, null) => Solve(GetRandomNumMulti(), Multiply, GetRandomNumMulti()),
        (_, _, 1) => CheckMathAdd(),
        (null, { } b, { } r) when r % b == 0 => Solve(r / b, Multiply, b),
        (null, { } b, { } r) when r * b < LargestResult => Quotient(b, r),
        (null, { } b, null) => Solve(b < 3 ? GetRandomNumMulti() : Factor(b, GetNumberForLoop(), GetMaxNumber()), Multiply, b),
        (null, null, { } r) => Divisor(r, 1) is { } b && Solve(r / b, Multiply, b),
        ({ } a, null, { } r) when r % a == 0 => Solve(a, Multiply, r / a),
        ({ } a, null, null) => Solve(a, Multiply, Factor(a, GetNumberForLoop(), Result.IsCrossing ? 25 : GetMaxNumber())),
        ({ } a, { } b, _) when a % b == 0 && a * b is < LargestResult and not 1 => Solve(a, Multiply, b),
        _ => CheckMathAdd(),
    });

    /// <summary>
    /// The dividend is built as a product or tested for a remainder, so that division comes out
    /// whole. When A alone is set and has no divisor from 2 to 20, as with 1 or 23, addition takes
    /// over.
    /// </summary>
    public bool CheckMathDivide() => Complete(() => (A, B, R) switch
    {
        (null, null, null) => Quotient(GetRandomNumMulti(), GetRandomNumMulti()),
        (null, { } b, { } r) when b * r > 1 && b * r < GetMaxNumber() => Quotient(b, r),
        (null, { } b, null) => Quotient(b, Factor(b, LargestQuotient, GetMaxNumber())),
        (null, null, { } r) when Factor(r, LargestQuotient, GetMaxNumber()) is var b && b * r > 1 => Quotient(b, r),
        ({ } a and > 1, null, { } r) when a % r == 0 && a / r < GetMaxNumber() => Solve(a, Div, a / r),
        ({ } a, null, null) when Divisor(a, 2) is { } b => Solve(a, Div, b),
        ({ } a and > 1, { } b, _) when a % b == 0 => Solve(a, Div, b),
        _ => CheckMathAdd(),
    });

    /// <summary>An equation that has all its numbers is kept as it is if it is valid, and taken off the board if not.</summary>
    bool Complete(Func<bool> fill)
    {
        // Comparing null with 1 gives false, so empty cells pass and only a set number below 1
        // stops the fill. That also keeps zero out of the remainders taken in the cases.
        if (!IsFull())
            return !(A < 1 || B < 1 || R < 1) && fill();
        if (CheckIsValid())
            return true;
        SetNoneMath();
        return false;
    }

    /// <summary>
    /// A null operand ends here, before anything is computed. Callers pass Div only for operands
    /// that divide evenly.
    /// </summary>
    bool Solve(int? left, Operator sign, int? right) =>
        (left, right) is ({ } a, { } b) && Write([a, b, Arithmetic.Evaluate(a, sign, b).Value], [sign]);

    /// <summary>
    /// A is worked back from the other two: B = 8 and R = 5 give 13 - 8 = 5.
    /// </summary>
    bool Difference(int b, int r) => Solve(b + r, Subtract, b);

    bool Quotient(int b, int r) => Solve(b * r, Div, b);

    /// <summary>Whatever leads from A to R.</summary>
    bool Bridge(int a, int r) => a == r ? Solve(a, Div, 1) : Solve(a, a < r ? Add : Subtract, Math.Abs(r - a));

    /// <summary>Small enough that B's other equation can still add up.</summary>
    int? DrawSmallAddend()
    {
        // If B's partner in its crossing equation is 40, the bound is at most 10. A bound of 4 or
        // less leaves no range, so the result is null and the equation stays unfilled.
        var bound = GetRandomNumAdd();
        if (NumberIn(Equation2.GetAnotherEquation(this)) is { } paired && paired <= GetMaxNumber())
            bound = Math.Min(bound, GetMaxNumber() - paired);
        return Draw(4, bound);
    }

    /// <summary>
    /// For 12 and a product below 50 the choice is 1 to 4. From 50 up nothing fits, and the factor
    /// is 1.
    /// </summary>
    static int Factor(int of, int largest, int productBelow) => PickAmong(1, largest, k => k * of < productBelow) ?? 1;

    /// <summary>
    /// Null when nothing from the least to 20 divides the number; with a least of 1 there is at
    /// least the 1.
    /// </summary>
    static int? Divisor(int of, int least) => PickAmong(least, GetNumberForLoop(), k => of % k == 0);

    /// <summary>
    /// The nullable cast lets an empty choice come out as null, which Factor and the division cases
    /// rely on. The order of the list decides which number a draw lands on, so changing it changes
    /// what a seed gives.
    /// </summary>
    static int? PickAmong(int least, int largest, Func<int, bool> condition) =>
        Enumerable.Range(least, largest - least + 1).Reverse().Where(condition).Cast<int?>().ToList().Random();
}
