/*
 * Draws three operands within ranges that suit a pair of operators, then computes the result and
 * writes the equation in one go. CheckMathMultiOperator draws the pair and picks the routine;
 * those with a division beside a sum or product share DivisionWith, and all end in Solve. The
 * ranges count on multiplication and division going before addition and subtraction. Draws come
 * from one shared random sequence, so their number and order are part of what a seed gives.
 */
using Quillbex.Foundation;
using static Quillbex.Puzzle.Operator;

namespace Quillbex.Puzzle;

// Filling A op B op C = R. A number that is set is kept only where a routine says "A ??"; the result is always written anew.
// "isSwapped" puts the two operators of a routine's name the other way round. False means that nothing was written.
public sealed partial class LevelMath
{
    /// <summary>Fills a seven-cell equation for two operators drawn by the level's weights.</summary>
    public bool CheckMathMultiOperator() => (DrawOperator(), DrawOperator()) switch
    {
        (Add, Add) => MathAdd(),
        (Add, Subtract) => MathAddSubs(false),
        (Subtract, Add) => MathAddSubs(true),
        (Add, Multiply) => MathAddMult(false),
        (Multiply, Add) => MathAddMult(true),
        (Add, Div) => MathAddDivide(false),
        (Div, Add) => MathAddDivide(true),
        (Subtract, Subtract) => MathSubsSubs(),
        (Subtract, Multiply) => MathSubsMult(false),
        (Multiply, Subtract) => MathSubsMult(true),
        (Subtract, Div) => MathSubsDivide(false),
        (Div, Subtract) => MathSubsDivide(true),
        (Multiply, Multiply) => MathMulMul(),
        (Multiply, Div) => MathMultiDivide(false),
        (Div, Multiply) => MathMultiDivide(true),
        _ => MathDivideDivide(),
    };

    /// <summary>
    /// A number that is set takes no draw, so what is on the board also shifts the random sequence.
    /// </summary>
    public bool MathAdd() => Solve(A ?? Draw(5, 13), Add, B ?? Draw(5, 13), Add, C ?? Draw(5, 13));

    public bool MathAddSubs(bool isSwapped)
    {
        SkipDraw();
        if (isSwapped)
        {
            // The number taken away is drawn first because A's range hangs on it: for 8, A starts
            // at 13, so at least 5 is left before C is added.
            var taken = Draw(5, 13);
            return Solve(Draw(taken + 5, taken + 13), Subtract, taken, Add, Draw(1, 12));
        }
        var (a, b) = (A ?? Draw(5, 25), B ?? Draw(5, 25));
        // A drawn C stays below the sum. One that was set may not: 5 + 6 - 11 is 0, which Write
        // refuses, so the answer is false.
        return Solve(a, Add, b, Subtract, C ?? Draw(1, a + b));
    }

    public bool MathAddMult(bool isSwapped)
    {
        if (isSwapped)
            return Solve(A ?? Draw(3, 10), Multiply, B ?? Draw(3, 10), Add, Draw(2, 10));
        // B and C are drawn before A; writing the draws inline in reading order would change what
        // a seed gives.
        var (b, c) = (B ?? Draw(3, 10), C ?? Draw(3, 10));
        return Solve(Draw(2, 10), Add, b, Multiply, c);
    }

    public bool MathAddDivide(bool isSwapped) => DivisionWith(Add, isSwapped, 9);

    /// <summary>
    /// The other number has a lower bound than in a sum, since here it multiplies the quotient.
    /// </summary>
    public bool MathMultiDivide(bool isSwapped) => DivisionWith(Multiply, isSwapped, 7);

    public bool MathSubsSubs()
    {
        var (b, c) = (Draw(2, 50), Draw(2, 50));
        // A starts one above b + c, so at least 1 remains: 20 and 30 put it at 51 or more. The two
        // add up to 100 at the most, so the range up to 140 is never empty.
        return Solve(Draw(b + c + 1, 140), Subtract, b, Subtract, c);
    }

    public bool MathSubsMult(bool isSwapped)
    {
        SkipDraw();
        var b = B ?? Draw(3, 10);
        if (isSwapped)
        {
            var a = A ?? Draw(3, 10);
            // C is at least half the product, rounded down: for 4 * 6 it starts at 12, which
            // leaves no more than 12.
            return Solve(a, Multiply, b, Subtract, C ?? Draw(a * b / 2, a * b));
        }
        var c = C ?? Draw(3, 10);
        // A drawn A lies just above the product: for 4 * 5 it starts at 21. A set A that is no
        // larger than the product makes the fill fail.
        return Solve(A ?? Draw(b * c + 1, b * c + 11), Subtract, b, Multiply, c);
    }

    public bool MathSubsDivide(bool isSwapped)
    {
        // The quotient limits the third number. With divisor 3 and quotient 4, the swapped form
        // takes less than 4 from 12 / 3, and the other starts A at 5, as in 7 - 12 / 3 = 3.
        var (divisor, quotient) = (Draw(2, 5), Draw(2, 9));
        return isSwapped
            ? Solve(divisor * quotient, Div, divisor, Subtract, Draw(1, quotient))
            : Solve(Draw(quotient + 1, quotient + 6), Subtract, divisor * quotient, Div, divisor);
    }

    public bool MathMulMul()
    {
        // The operands are drawn last to first, and that order has to stay for a seed to give the
        // same equation.
        var (c, b, a) = (Draw(2, 5), Draw(2, 5), Draw(2, 5));
        return Solve(a, Multiply, b, Multiply, c);
    }

    public bool MathDivideDivide()
    {
        var (divisor, quotient) = (GlobalRandom.Draw(5, 9), GlobalRandom.Draw(2, 9));
        // The second divisor is chosen from the first quotient, so both divisions come out whole:
        // 48 / 6 / 4 goes through 8 to 2.
        return Solve(divisor * quotient, Div, divisor, Div, GetNumberRandomForDiv(quotient));
    }

    /// <summary>A proper divisor of the number; for a prime, 1 or the number itself.</summary>
    public static int GetNumberRandomForDiv(int totalAfterDiv)
    {
        // For 8 this finds 2 and 4. The floor of 0 matters for a number below 2, where Range would
        // throw on a negative count.
        List<int> divisors = [.. Enumerable.Range(2, Math.Max(totalAfterDiv - 2, 0)).Where(k => totalAfterDiv % k == 0)];
        return (divisors.Count > 0 ? divisors : [1, totalAfterDiv]).GetRandom();
    }

    bool DivisionWith(Operator sign, bool isDivisionFirst, int otherBelow)
    {
        SkipDraw();
        // All three are drawn in the same order for both forms. Divisor 3, quotient 7 and other 4
        // give 21 / 3 + 4 or 4 + 21 / 3, both 11.
        var (divisor, quotient, other) = (Draw(2, 5), Draw(2, 9), Draw(2, otherBelow));
        return isDivisionFirst
            ? Solve(divisor * quotient, Div, divisor, sign, other)
            : Solve(other, sign, divisor * quotient, Div, divisor);
    }

    /// <summary>
    /// One missing operand gives false before the result is computed.
    /// </summary>
    bool Solve(int? left, Operator first, int? middle, Operator second, int? right) =>
        (left, middle, right) is ({ } a, { } b, { } c)
        && Write([a, b, c, Arithmetic.Evaluate(a, first, b, second, c).Value], [first, second]);

    /// <summary>Its value is not needed, but what a seed gives counts on it.</summary>
    static void SkipDraw() => GlobalRandom.Draw(0, 2);
}
