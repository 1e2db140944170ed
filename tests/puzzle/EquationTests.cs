/*
 * Checks how a LevelMath judges its cells and how a LevelCell reads its text. Make.Equation turns
 * a short text into linked cells; IsValidOperator then judges the arithmetic alone, and
 * CheckIsValid the range of the numbers as well. The crossing test changes one shared cell step by
 * step and asks it which of its equations hold.
 */
using Quillbex.Puzzle;
using static Quillbex.Puzzle.LevelCell;

namespace Quillbex.Tests.Puzzle;

public class EquationTests
{
    /// <summary>
    /// Each division must come out whole, in the order the operators are worked: "5 + 7 / 2 = 8"
    /// would hold if 3.5 were cut to 3, yet it is refused. Division by zero and texts with numbers
    /// and operators in the wrong places give false, not an exception.
    /// </summary>
    [Theory]
    [InlineData("12 / 4 = 3", true)]
    [InlineData("2 + 3 * 4 = 14", true)]
    [InlineData("2 * 3 + 4 = 10", true)]
    [InlineData("9 - 6 / 2 = 6", true)]
    [InlineData("8 / 2 / 2 = 2", true)]
    [InlineData("9 - 3 - 2 = 4", true)]
    [InlineData("3 - 5 + 4 = 2", true)]
    [InlineData("2 * 3 / 6 = 1", true)]
    [InlineData("2 + 3 * 4 = 20", false)]
    [InlineData("12 / 5 = 2", false)]
    [InlineData("5 + 7 / 2 = 8", false)]
    [InlineData("5 * 3 / 2 = 7", false)]
    [InlineData("12 / 2 / 4 = 1", false)]
    [InlineData("7 / 2 * 2 = 6", false)]
    [InlineData("0 / 0 = 0", false)]
    [InlineData("5 + 7 / 0 = 5", false)]
    [InlineData("5 + - = 5", false)]
    [InlineData("2 1 3 = 5", false)]
    [InlineData("2 + 3 1 4 = 5", false)]
    public void An_equation_holds_only_by_the_rules_of_arithmetic(string text, bool holds) =>
        Assert.Equal(holds, Make.Equation(text).IsValidOperator());

    /// <summary>
    /// 150 is still accepted and 151 is not; zero is refused both as a result and as an operand,
    /// though the sums are right.
    /// </summary>
    [Theory]
    [InlineData("75 + 75 = 150", true)]
    [InlineData("75 + 76 = 151", false)]
    [InlineData("5 - 5 = 0", false)]
    [InlineData("5 + 5 + 0 = 10", false)]
    public void A_generated_equation_also_needs_numbers_in_range(string text, bool isValid) =>
        Assert.Equal(isValid, Make.Equation(text).CheckIsValid());

    [Fact]
    public void A_crossing_judges_only_the_equations_that_are_full()
    {
        var across = Make.Equation("3 + 4 = 7");
        var crossing = across.Result;
        // The 7 is the last cell of one equation and the first of the other: 3 + 4 = 7 and 7 + 2 *
        // 3 = 13.
        var down = Make.Equation([crossing, .. Make.Cells("+ 2 * 3 = 13")]);
        // A cell that isn't visible leaves its equation not full even though its text is still
        // there, so neither equation can be judged now.
        crossing.IsVisible = down.Operator2!.IsVisible = false;
        Assert.False(crossing.IsHasAnyFullMath());

        crossing.SetTestData("7", LevelCellType.Number, null);
        // Only the equation across is full again; the other still lacks its second operator and so
        // is in neither list.
        Assert.Equal([across], crossing.GetLevelValid());
        Assert.Empty(crossing.GetLevelInValid());

        // 7 + 2 - 3 is 6 and not 13, so the equation down is full and wrong.
        down.Operator2.SetTestData("-", LevelCellType.Operator, null);
        Assert.Equal([down], crossing.GetLevelInValid());

        // The cell still has the 7 in it, but an operator stands there now.
        crossing.SetTestData("*", LevelCellType.Operator, null);
        Assert.Equal([across, down], crossing.GetLevelInValid());
    }

    /// <summary>
    /// Spaces around the text are ignored, an underscore stands for a hidden number, and a text
    /// that fits no type gives a cell that is not visible.
    /// </summary>
    [Theory]
    [InlineData(" -12 ", LevelCellType.Number, -12, false, true)]
    [InlineData("-", LevelCellType.Operator, 0, false, true)]
    [InlineData("=", LevelCellType.Equal, 0, false, true)]
    [InlineData("_", LevelCellType.Number, 0, true, true)]
    [InlineData("x", LevelCellType.None, 0, false, false)]
    public void A_hand_made_cell_is_typed_by_its_text(string text, LevelCellType type, int number, bool hidden, bool visible)
    {
        var cell = new LevelCell(new Int2(1, 2), text);
        Assert.Equal((type, number, hidden, visible), (cell.CellTypeValue, cell.GetNum(), cell.IsHideNumber, cell.IsVisible));
    }
}
