using Quillbex.Foundation;
using static Quillbex.Puzzle.LevelDesign;

namespace Quillbex.Puzzle;

// Hiding one cell of an equation. The order in which the candidates are listed decides the board.
public sealed partial class LevelMath
{
    /// <summary>The cells that could still be hidden: the numbers, then the operators if they may be.</summary>
    public List<LevelCell> GetAllLevelCellAvail(bool isHideOperator) => Unhidden(Candidates(Numbers, isHideOperator, null));

    /// <summary>Hides one of the cells not yet hidden; false when none suits.</summary>
    public bool RandomHideCell(bool isHideOperator, RandomIntersectTypeE type, List<LevelCell>? listIgnore) =>
        HideOneOf(Unhidden(Candidates(Numbers, isHideOperator, listIgnore)), type);

    /// <summary>Picks among all the cells, hidden or not; false when the pick hides nothing new.</summary>
    public bool RandomAll(bool isHideOperator, RandomIntersectTypeE type, List<LevelCell>? listIgnore)
    {
        var numbers = IsMultiMath ? [Equation1, Equation2, Result, Equation3] : Numbers;
        return HideOneOf(Candidates(numbers, isHideOperator, listIgnore), type);
    }

    List<LevelCell> Candidates(LevelCell[] numbers, bool isHideOperator, List<LevelCell>? listIgnore) =>
        [.. numbers.Except(listIgnore ?? []), .. isHideOperator ? Operators : []];

    static List<LevelCell> Unhidden(List<LevelCell> cells) => cells.FindAll(cell => !cell.IsHideNumber);

    static bool HideOneOf(List<LevelCell> candidates, RandomIntersectTypeE type)
    {
        if (type == RandomIntersectTypeE.RandomIntersect)
            candidates.RemoveAll(cell => !cell.IsCrossing);
        else if (type == RandomIntersectTypeE.RandomNormal && candidates.Exists(cell => !cell.IsCrossing))
            candidates.RemoveAll(cell => cell.IsCrossing);

        if (candidates.Random() is not { IsHideNumber: false } pick)
            return false;
        pick.IsHideNumber = true;
        return true;
    }
}
