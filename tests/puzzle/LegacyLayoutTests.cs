/*
 * Covers the ways a layout of equations is made and changed: copied and pasted through
 * LevelLayout, dealt from a folder, grown by crossings, laid by hand or produced by
 * LevelGenerator. Most tests build a LevelDesign from a Make.Config row, change it and then
 * compare cells and crossings. Corner supplies a small fixed design, and Shape reduces a design to
 * what pasting must keep.
 */
using Quillbex.Puzzle;

namespace Quillbex.Tests.Puzzle;

public class LegacyLayoutTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pasted_layout_keeps_its_shape_and_crossings_and_is_not_used_up(bool isOntoItsOwnBoard)
    {
        var source = new Board(Make.Config(), 3).Design;
        // Taken before the paste, since the source may itself be the target and be overwritten.
        var shape = Shape(source);
        var layout = new LevelLayout();
        layout.Copy(source);

        var target = isOntoItsOwnBoard ? source : new LevelDesign(Make.Config(""" "width": [5] """));
        layout.Paste(target);

        Assert.Equal(shape, Shape(target));
        // Of the texts only the equals signs are carried over; numbers and operators arrive blank.
        Assert.Equal(["", "="], target.Cells.Select(cell => cell.Data).Distinct().Order());
        Assert.Equal(0, target.GetTotalMissing());
        // The layout's own eight equations still hold after the paste, even when it went onto the
        // board they were copied from, so it can be pasted again.
        Assert.Equal(8, layout.LevelMaths.Count(equation => equation.CheckIsValid()));
    }

    [Fact]
    public void A_folder_deals_each_layout_once_and_finds_them_by_name() => Player.Play(_ =>
    {
        LevelLayout[] layouts = [new(), new(), new()];
        var folder = new LevelLayoutIndex("Forest");
        Array.ForEach(layouts, folder.AddLayout);
        var store = new LevelLayoutCollection([folder]);

        // The name is matched without regard to case and the number counts from 1, so 2 means the
        // second layout.
        Assert.Same(layouts[1], store.GetLevelLayout("fOREST_2"));
        // Numbers outside 1 to 3, a suffix that is no number and an unknown folder give null.
        Assert.All(["forest_0", "forest_4", "forest_x", "desert", "desert_1"], name => Assert.Null(store.GetLevelLayout(name)));

        GlobalRandom.Seed(42);
        // A name without a number deals a layout not dealt before; once the three are gone, the
        // fourth request gives null.
        var dealt = Enumerable.Range(0, 4).Select(_ => store.GetLevelLayout("forest")).ToList();
        Assert.Equal([layouts[1], layouts[0], layouts[2], null], dealt);
        // The record holds indexes from 0 in the order dealt, under the folder's name as it was
        // written when created.
        Assert.Equal("1;0;2", Preferences.GetString("db_layout_random_Forest"));
    });

    [Theory]
    [InlineData(9, 8)]
    [InlineData(13, 16)]
    public void The_crossing_builder_lays_equations_that_share_only_numbers(int side, int equations)
    {
        var row = Make.Config($""" "width": [{side}], "height": [{side}], "maxEqual": [{equations}], "diff": [1] """);
        var counts = Enumerable.Range(0, 40).Select(seed =>
        {
            // The design takes its seed from the row, so the seed must be set before the design is
            // built.
            row.RandomSeed = seed;
            var design = new LevelDesign(row);
            design.GenLayoutByCrossings();

            Assert.InRange(design.GetListLevelMath().Count(equation => equation.IsMultiMath), 0, 1);
            Assert.All(design.GetListLevelMath(), equation => Assert.Contains(equation.LevelCells, cell => cell.IsCrossing));
            // A crossing belongs to exactly two equations, is still blank, and can't take a third.
            Assert.All(design.Cells.Where(cell => cell.IsCrossing), crossing =>
                Assert.True(crossing.InLevelMath.Count == 2 && crossing.IsNone() && !crossing.IsValidToCross()));
            return design.NumMaths;
        });
        // Not every seed has to reach the number asked for, but at least one of the forty must,
        // and none may exceed it.
        Assert.Equal(equations, counts.Max());
    }

    /// <summary>
    /// Row 0 is taken up to x 6 and column 0 down to y 4. A short equation from (4, 2) ends at x 8,
    /// the last column, and one from (6, 2) would leave the grid. At (0, 1) it would meet an
    /// operator, and at (2, 0) it would lie on the equation across. At (0, 2) a short one is clear
    /// and a long one is not.
    /// </summary>
    [Theory]
    [InlineData(0, 2, false, true)]
    [InlineData(4, 2, false, true)]
    [InlineData(6, 2, false, false)]
    [InlineData(0, 1, false, false)]
    [InlineData(2, 0, false, false)]
    [InlineData(0, 2, true, false)]
    public void An_equation_is_laid_by_hand_only_where_it_is_clear(int x, int y, bool isLong, bool isClear) =>
        Assert.Equal(isClear, Corner().IsCellHorizontalValid(new Int2(x, y), isLong));

    [Fact]
    public void An_equation_that_is_taken_off_leaves_its_crossing_to_the_other()
    {
        var design = Corner();
        // Seven cells and five cells with one shared make 11.
        Assert.Equal((11, 1), (design.GetTotalCell(), design.GetTotalNumberIntersect()));
        Assert.Equal((7, 3, 1), (design.GetNumTopLeft(), design.GetNumRight(), design.GetNumBot()));

        var (across, down) = (design.GetListLevelMath()[0], design.GetListLevelMath()[1]);
        across.SetNoneMathAll();
        Assert.True(across.IsNoneMath());
        // Removing the equation across also removes its own cells, but the shared cell stays with
        // the equation down and forgets the other.
        Assert.Equal(down.LevelCells, design.Cells);
        Assert.Equal([down], down.Equation1.InLevelMath);
    }

    [Fact]
    public void The_pocket_takes_a_number_for_each_equation_and_locks_the_rest()
    {
        GlobalRandom.Seed(1);
        var model = new LevelGenerator { GetRandomSign = () => LevelGenerator.SignAdd }.Generate(new Int2(9, 9), 0, 0, 6, 50);
        model.CellToPocket(percentageToPocket: 0, percentageRewards: 100);

        // Even at 0 percent, six equations put six unlocked numbers in the pocket, one for each.
        Assert.Equal(6, model.PocketCells.Count(cell => cell.IsNumber && !cell.IsLocked));
        Assert.Equal(model.GridIndexes.Count - 6, model.BoardCells.Count(cell => cell.IsLocked));
        // At 100 percent each pocket cell carries a reward, listed in the pocket's order.
        Assert.Equal(model.PocketCells.Select(cell => cell.CurrentIndex), model.RewardIndexes);
    }

    /// <summary>A long equation across and a short one down, both from the origin of a 9 by 9 grid.</summary>
    static LevelDesign Corner()
    {
        var design = new LevelDesign(Make.Config());
        design.AddLevelMathHorizontal(new Int2(0, 0), isMultiOperator: true);
        design.AddLevelMathVertical(new Int2(0, 0), isMultiOperator: false);
        return design;
    }

    /// <summary>
    /// Texts are left out, because a paste blanks them.
    /// </summary>
    static List<(Int2, int)> Shape(LevelDesign design) => [.. design.Cells.Select(cell => (cell.PosGrid, cell.InLevelMath.Count))];
}
