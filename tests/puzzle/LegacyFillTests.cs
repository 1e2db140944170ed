/*
 * Exercises the fills that complete an equation with gaps, written as dots by Make. A CheckMath
 * method draws numbers and operators from GlobalRandom, writes them into the cells and returns
 * whether it succeeded. GlobalRandom has to be seeded right before a fill whose exact result is
 * expected. One test samples many equations for general rules, and the others pin single results.
 */
using CsCheck;
using Quillbex.Puzzle;

namespace Quillbex.Tests.Puzzle;

public class LegacyFillTests
{
    [Fact]
    public void A_fill_gives_an_equation_that_holds_or_else_changes_nothing()
    {
        var design = new LevelDesign(Make.Config());
        // Half of the places are gaps, a quarter hold 0 to 6 and a quarter 1 to 150, so zeros and
        // small divisors turn up often.
        var number = Gen.OneOf(Gen.Const("."), Gen.OneOf(Gen.Int[0, 6], Gen.Int[1, 150]).Select(n => n.ToString()));
        Gen.Select(number, number, number, number, Gen.Bool, Gen.Int).Sample((a, b, c, r, isLong, seed) =>
        {
            var equation = Make.Equation(isLong ? $"{a} . {b} . {c} = ." : $"{a} . {b} = {r}", design);
            if (equation.IsFull())
                return;
            var before = equation.Text();
            // The seed is part of the sample, so a failing sample can be replayed with the same
            // draws.
            GlobalRandom.Seed(seed);

            if (isLong ? equation.CheckMathMultiOperator() : equation.CheckMath())
            {
                Assert.True(equation.IsHaveAllNumber() && equation.IsValidOperator(), equation.Text());
                // No number may be 0 or start with 0, and none may be negative. A minus operator
                // passes because a space follows it, and the 0 in 10 passes because no word begins
                // there.
                Assert.DoesNotMatch(@"\b0|-\d", equation.Text());
                // Given numbers must survive: ". . 9 = 4" becomes a pattern in which only the two
                // dots may have turned into something else.
                if (!isLong)
                    Assert.Matches($"^{before.Replace(".", @"\S+")}$", equation.Text());
            }
            else
            {
                Assert.Equal(before, equation.Text());
            }
        }, iter: 20_000, threads: 1);
    }

    // Seed 42 begins 0.630, 0.482, 0.727, 0.515 of the range.
    [Theory]
    [InlineData('+', ". . . = .", "16 + 13 = 29")]
    [InlineData('+', ". . 9 = 4", "13 - 9 = 4")]
    [InlineData('+', ". . . = 1", "17 - 16 = 1")]
    [InlineData('+', ". . . = 5", null)]
    [InlineData('+', "6 . . = 6", "6 / 1 = 6")]
    [InlineData('+', "120 . . = .", "120 - 105 = 15")]
    [InlineData('+', "61 . 7 = .", "61 - 7 = 54")]
    [InlineData('-', "3 . 7 = .", "3 + 7 = 10")]
    [InlineData('-', "1 . . = .", "1 + 9 = 10")]
    [InlineData('*', ". . 4 = 6", "24 / 4 = 6")]
    [InlineData('*', ". . . = 12", "4 * 3 = 12")]
    [InlineData('*', "7 . 2 = .", "7 + 2 = 9")]
    [InlineData('*', ". . 0 = 6", null)]
    [InlineData('/', ". . 12 = .", "24 / 12 = 2")]
    [InlineData('/', "100 . . = 2", "100 - 98 = 2")]
    [InlineData('/', "3 + 4 = 7", "3 + 4 = 7")]
    public void A_five_cell_fill_falls_back_on_an_operator_that_suits_the_numbers(char sign, string given, string? expected)
    {
        var equation = Make.Equation(given);
        GlobalRandom.Seed(42);
        // The sign picks only the operator tried first. ". . 9 = 4" can't be a sum of positive
        // numbers, so the fill for plus ends in 13 - 9 = 4.
        var isFilled = sign switch
        {
            '+' => equation.CheckMathAdd(),
            '-' => equation.CheckMathMinus(),
            '*' => equation.CheckMathMulti(),
            _ => equation.CheckMathDivide(),
        };
        // A null expectation means that the fill must report failure and leave the text as it was
        // given.
        Assert.Equal((expected != null, expected ?? given), (isFilled, equation.Text()));
    }

    [Fact]
    public void An_empty_seven_cell_equation_is_filled_for_every_pair_of_operators()
    {
        var design = new LevelDesign(Make.Config());
        var equations = Enumerable.Range(0, 300).Select(_ => Make.Equation(". . . . . = .", design)).ToList();
        // The fill happens inside this check, so it must run before the operators are counted
        // below.
        Assert.All(equations, one => Assert.True(one.CheckMathMultiOperator() && one.CheckIsValid(), one.Text()));
        // Four operators in two places make 4 * 4 = 16 ordered pairs, and among 300 equations each
        // must turn up.
        Assert.Equal(16, equations.DistinctBy(equation => equation.Operator.Data + equation.Operator2!.Data).Count());
    }

    [Fact]
    public void A_crossing_equation_that_lacks_one_number_settles_it()
    {
        // Only the first weight isn't zero, which leaves plus as the operator to draw.
        var design = new LevelDesign(Make.Config(""" "_operator": [1, 0, 0, 0] """));
        var across = Make.Equation("3 . 4 = .", design);
        var down = Make.Equation([across.Result, .. Make.Cells(". . = .")], design);
        // The equation across has both operands, so it is settled as 3 + 4 = 7. The 7 lands in the
        // shared cell, while the other gaps of the equation down stay open.
        down.CheckExistMath();
        Assert.Equal("7 . . = .", down.Text());
    }
}
