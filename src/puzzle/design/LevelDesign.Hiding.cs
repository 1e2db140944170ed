using Quillbex.Foundation;

namespace Quillbex.Puzzle;

// Which cells go to the tray. The count is only a target: every equation gets one try whatever it is.
public sealed partial class LevelDesign
{
    /// <summary>Which cells one hiding step prefers: any, only crossings, or plain cells where there are some.</summary>
    public enum RandomIntersectTypeE { None, RandomIntersect, RandomNormal }

    /// <summary>What the tray holds: three rows of nine.</summary>
    public const int MostTiles = 27;

    bool IsHideOperator => _levelConfig.IsHideOperator;

    void HideCells()
    {
        var percent = _levelConfig.GetPercentHideCell();
        var hideable = VisibleHideableCells().Count;
        var target = Math.Min(hideable * percent / 100, hideable);
        if (_levelConfig.Difficulty != Difficulty.Beginner)
            target = Math.Min(target, MostTiles);
        Log.Info($"percentHideCell:{percent} numCellToHide:{target} listLevelCells.Count:{hideable}");

        if (_levelConfig.Difficult != (int)Difficulty.Beginner)
            HideAnywhere(target);
        else if (_levelMaths.Count > 0)
            HideLeavingAnEasyStart(target);
    }

    void HideAnywhere(int target)
    {
        foreach (var equation in _levelMaths)
        {
            if (equation.RandomAll(IsHideOperator, GetRandomType(), null))
                target--;
        }

        var all = VisibleHideableCells();
        var single = all.FindAll(cell => !cell.IsCrossing);
        var shared = all.FindAll(cell => cell.IsCrossing);
        for (; target > 0 && single.Count > 0 && shared.Count > 0; target--)
        {
            var pool = GetRandomType() switch
            {
                RandomIntersectTypeE.RandomIntersect => shared,
                RandomIntersectTypeE.RandomNormal => single,
                _ => all,
            };
            pool.PopRandom().IsHideNumber = true;
        }
    }

    /// <summary>The first equation loses one cell and no more, so that a beginner has somewhere to begin.</summary>
    void HideLeavingAnEasyStart(int target)
    {
        var first = _levelMaths[0];
        first.RandomHideCell(IsHideOperator, GetRandomType(), null);
        var kept = first.GetAllLevelCellAvail(isHideOperator: false);

        List<LevelMath> missed = [];
        foreach (var equation in _levelMaths.Skip(1))
        {
            if (equation.RandomAll(IsHideOperator, GetRandomType(), kept))
                target--;
            else
                missed.Add(equation);
        }
        for (var i = 0; i < missed.Count && target > 0; i++)
        {
            if (missed[i].RandomHideCell(IsHideOperator, GetRandomType(), kept))
                target--;
        }
    }

    List<LevelCell> VisibleHideableCells() =>
        [.. _levelMaths.SelectMany(equation => equation.GetAllLevelCellAvail(IsHideOperator)).Distinct()];

    RandomIntersectTypeE GetRandomType()
    {
        if (_levelConfig.PerIntersect is < 1 or > 100)
            return RandomIntersectTypeE.None;
        var wantsCrossing = GlobalRandom.Draw(0, 100) < _levelConfig.PerIntersect;
        return wantsCrossing ? RandomIntersectTypeE.RandomIntersect : RandomIntersectTypeE.RandomNormal;
    }
}
