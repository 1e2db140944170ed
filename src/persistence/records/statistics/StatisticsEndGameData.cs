/*
 * Counts one time frame's wins, losses, streaks and playing time, and works out a win rate and an
 * average from them. StatisticsSaveData passes each finished board to TrackWin or TrackLose, and
 * calls Reset when it is reset itself. Each of these marks the part after changing it.
 */
using Quillbex.Persistence;

namespace Quillbex.Save;

/// <summary>The boards won and lost in one time frame. Times are in seconds.</summary>
public sealed class StatisticsEndGameData : SavedPart
{
    /// <summary>The <see cref="BestTime"/> of someone who has not won yet.</summary>
    public const int NoTime = int.MaxValue;

    public int Won;
    public int Lose;
    /// <summary>
    /// Starting at the largest int lets Math.Min in TrackWin take the first win's time without a
    /// special case.
    /// </summary>
    public int BestTime = NoTime;
    public int WorseTime;
    public int CurrentWinStreak;
    public int BestWinStreak;
    public int TotalTimePlayed;
    public int WinWithNoMistakes;

    public void Reset()
    {
        Won = Lose = WorseTime = CurrentWinStreak = BestWinStreak = TotalTimePlayed = WinWithNoMistakes = 0;
        BestTime = NoTime;
        MarkDirty();
    }

    public void TrackWin(int heartExist, int curTime)
    {
        curTime = Counts.Capped(curTime);
        // The streak is raised inside the call, so the best is compared with the new value: with
        // both at 4, both become 5.
        BestWinStreak = Math.Max(BestWinStreak, CurrentWinStreak = Counts.Plus(CurrentWinStreak));
        TotalTimePlayed = Counts.Plus(TotalTimePlayed, curTime);
        BestTime = Math.Min(BestTime, curTime);
        WorseTime = Math.Max(WorseTime, curTime);
        Won = Counts.Plus(Won);
        MarkDirty();
        // A win with every heart left counts as one without mistakes, on top of the ordinary win.
        if (heartExist == GameClassicSave.MaxHearts)
            TrackWinWithNoMistake();
    }

    public void TrackLose(int curTime)
    {
        CurrentWinStreak = 0;
        TotalTimePlayed = Counts.Plus(TotalTimePlayed, Counts.Capped(curTime));
        Lose = Counts.Plus(Lose);
        MarkDirty();
    }

    public void TrackWinWithNoMistake()
    {
        WinWithNoMistakes = Counts.Plus(WinWithNoMistakes);
        MarkDirty();
    }

    /// <summary>In whole percent.</summary>
    public int WinRate() => PerBoard(Won * 100L);

    /// <summary>
    /// Lost boards count too, in both the time and the divisor.
    /// </summary>
    public int AverageTime() => PerBoard(TotalTimePlayed);

    /// <summary>A place to log these counts from; it writes nothing.</summary>
    public void ShowLog() { }

    internal override void Map(Members members)
    {
        members.Map(ref Won);
        members.Map(ref Lose);
        members.Map(ref BestTime, Form.NonNegative);
        members.Map(ref WorseTime);
        members.Map(ref CurrentWinStreak);
        members.Map(ref BestWinStreak);
        members.Map(ref TotalTimePlayed);
        members.Map(ref WinWithNoMistakes);
    }

    /// <summary>
    /// Gives 0 before any board is finished, which avoids dividing by zero. The division drops the
    /// fraction: 2 wins and 1 loss give 200 / 3, so 66. The total is a long so that Won * 100L
    /// can't overflow.
    /// </summary>
    int PerBoard(long total) => Won + Lose > 0 ? (int)(total / (Won + Lose)) : 0;
}
