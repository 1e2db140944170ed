using Quillbex.Persistence;
using Quillbex.Puzzle;
using Quillbex.Save;
using static Quillbex.Save.StatisticsSave.Filter;

namespace Quillbex.UI;

/// <summary>A Training difficulty is opened by wins at the one before it.</summary>
public static class TrainingLocks
{
    const int AllOpenFlow = 2;

    /// <summary>The wins beyond those that open it, negative while it is locked. Null if it has no lock.</summary>
    public static int? SurplusOfWins(Difficulty difficulty)
    {
        if (difficulty == Difficulty.Beginner || GameConfig.GetFlowMainMenu() == AllOpenFlow)
            return null;
        var before = difficulty - 1;
        var needed = GameConfig.GetConditionToUnlockNextDifficulty().conditions[(int)before];
        return needed == 0 ? null : TrainingSaveProfiler.Ins.GetStatistic(before).GetStatistic(AllTime).Win - needed;
    }
}
