/*
 * Pins what a level row and a seed turn into. Each pinned test builds a Board, draws its Design as
 * text through Picture and compares that text, or the start of its SHA-256, with a recorded value.
 * The other tests check the bounds, the empty board and the JSON answers of Boards. Rows come from
 * Make.Config, which lays the given keys over a sound row, so a key that a test leaves out still
 * has a value from there.
 */
using System.Security.Cryptography;
using System.Text;
using Quillbex.Puzzle;

namespace Quillbex.Tests.Puzzle;

/// <summary>Saved games are rebuilt from a row and a seed: if a pinned board moves, every game in progress is lost.</summary>
public class BoardTests
{
    [Fact]
    public void A_pinned_board_has_not_moved()
    {
        var row = Make.Config("""
            "difficulty": 3, "width": [11], "height": [11], "maxEqual": [15], "diff": [1],
            "_operator": [20, 20, 30, 30], "hideOperator": true, "missing": [48, 56], "perIntersect": 60
            """);
        // The drawing is compared to the letter, spaces included. Each cell takes five columns,
        // set to the right, and brackets mark a hidden one: "[135]" fills its column, while "146"
        // has two spaces before it.
        Assert.Equal("""
        [135]    /    3  [*]  [3]    =[135]         3
                              [-]       [-]       [*]
          146  [-][144]    =  [2]      [74]    /  [2]    =   37
                    [-]         =         =         =
          142  [-]  141    =    1        61    +    6    = [67]
            /         =                                       -
           71  [-]  [3]    = [68]                             3
            =                   -                             =
          [2]                [12]    +   17    =   29      [64]
                                =
           36    + [20]    = [56]
        """, Picture(new Board(row, 20260305).Design));
    }

    /// <summary>
    /// The rows differ in difficulty, grid, number limit and hiding, and some leave a choice of
    /// sizes to the seed. The last one has only zeros for its operator weights, its equations and
    /// its missing share, which pins those edges too.
    /// </summary>
    [Theory]
    [InlineData("55BA486E", """
        "difficulty": 0, "width": [5], "height": [5], "maxEqual": [4], "diff": [0], "maxNumber": 20,
        "_operator": [60, 40, 0, 0], "hideOperator": false, "missing": [40], "perIntersect": 0
        """)]
    [InlineData("762818B6", """
        "difficulty": 0, "width": [7, 9], "height": [7, 9], "maxEqual": [6, 9], "diff": [0, 1], "maxNumber": 30,
        "_operator": [40, 35, 15, 10], "hideOperator": true, "missing": [30, 70], "perIntersect": 80
        """)]
    [InlineData("6B01E022", """
        "difficulty": 1, "width": [9], "height": [9], "maxEqual": [10], "diff": [0], "maxNumber": 50,
        "_operator": [30, 30, 22, 18], "hideOperator": false, "missing": [48, 56], "perIntersect": 0
        """)]
    [InlineData("78A3C0DE", """
        "difficulty": 2, "width": [13], "height": [11], "maxEqual": [22], "diff": [1], "maxNumber": 0,
        "_operator": [25, 25, 25, 25], "hideOperator": true, "missing": [90], "perIntersect": 100
        """)]
    [InlineData("521C3D62", """
        "difficulty": 3, "width": [11], "height": [11], "maxEqual": [15], "diff": [1], "maxNumber": 150,
        "_operator": [20, 20, 30, 30], "hideOperator": true, "missing": [48, 56], "perIntersect": 60
        """)]
    [InlineData("B8B5FAC4", """
        "difficulty": 1, "width": [7], "height": [3], "maxEqual": [0], "diff": [1], "maxNumber": 9,
        "_operator": [0, 0, 0, 0], "hideOperator": false, "missing": [0], "perIntersect": 0
        """)]
    public void Forty_pinned_boards_of_a_row_have_not_moved(string digest, string keys)
    {
        // Seeds run from -5 to 34, so negative ones and zero are pinned as well. The pictures are
        // joined in that order into one text, so a digest that differs does not tell which seed
        // moved.
        var pictures = string.Concat(Enumerable.Range(-5, 40).Select(seed => Picture(new Board(Make.Config(keys), seed).Design)));
        // Eight hexadecimal digits are the first four bytes of the hash. ToHexString writes
        // capitals, so a new digest must be given in capitals.
        Assert.StartsWith(digest, Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(pictures))));
    }

    [Fact]
    public void A_board_knows_its_bounds_its_start_and_its_crossings()
    {
        var design = new Board(Make.Config(""" "width": [11], "height": [9], "maxEqual": [3] """), 7).Design;
        var places = design.Cells.Select(cell => cell.PosGrid).ToList();

        // The least x and y are 0, and the greatest are those of the outermost cells, which may
        // lie short of the grid's own edge.
        Assert.Equal((0, 0, places.Max(at => at.X), places.Max(at => at.Y)), (design.MinX, design.MinY, design.MaxX, design.MaxY));
        Assert.Equal(Vector2.Zero, design.GetPosStart());
        // An equation counts once in each of its cells and a crossing counts for both of its
        // equations, so the sum is three full lengths however the three cross.
        Assert.Equal(3 * LevelMath.ShortLength, design.Cells.Sum(cell => cell.InLevelMath.Count));
        // In a grid 11 wide, -1 and 11 are the first places outside on either side; both give null
        // and don't throw.
        Assert.Equal((null, null), (design.GetLevelData(-1, 0), design.GetLevelData(11, 0)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_grid_too_small_for_an_equation_gives_an_empty_board(int difficulty)
    {
        // The row is built directly because Make.Config goes through Parse, which refuses a row
        // with no grid that can hold an equation.
        var row = new LevelConfig { Difficult = difficulty, WidthArray = [4], HeightArray = [3], MaxEqual = [5] };
        var design = new Board(row, 1).Design;
        Assert.Empty(design.Cells);
        // With no cell to measure, MinX stays at its largest value and MaxX at -1, so a count of
        // columns taken as MaxX + 1 is 0.
        Assert.Equal((0, -1, int.MaxValue, new Vector2(9999)), (design.NumMaths, design.MaxX, design.MinX, design.GetPosStart()));
    }

    [Fact]
    public void The_boards_verb_answers_every_line()
    {
        // A height of 1 leaves only a horizontal equation, so the fourth cell is the equals sign
        // at x 3, y 0. A cell is written as x, y, text and whether it is hidden.
        var answer = Boards.Answer($$"""{"row": {{Make.Row(""" "maxEqual": [1], "height": [1] """)}}, "seed": 7}""");
        Assert.Equal(1, (int)answer["equations"]!);
        Assert.Equal("""[3,0,"=",false]""", answer["cells"]![3]!.ToJsonString());
        // Broken JSON, missing keys and an empty row each get an answer with "error" instead of an
        // exception.
        Assert.All(["[", "{}", """{"row": {}, "seed": 7}"""], line => Assert.True(Boards.Answer(line).ContainsKey("error")));
    }

    /// <summary>
    /// A place without a cell gives null and is drawn as five spaces, which keeps the columns in
    /// line; spaces at the end of a line are cut. A change to this layout changes the pinned texts
    /// and digests without any board having moved.
    /// </summary>
    static string Picture(LevelDesign design) => string.Join('\n',
        from y in Enumerable.Range(0, design.MaxY + 1)
        let texts = Enumerable.Range(0, design.MaxX + 1).Select(x => design.GetLevelData(x, y))
            .Select(cell => cell is { IsHideNumber: true } ? $"[{cell.Data}]" : cell?.Data)
        select string.Concat(texts.Select(text => $"{text,5}")).TrimEnd());
}
