using Quillbex.Persistence;
using Quillbex.Puzzle;

namespace Quillbex.Save;

/// <summary>The statistics of one time frame.</summary>
public sealed class StatisticsSaveData : SavedPart
{
    static readonly Form<StatisticsClassicData> Stages = Form.Part(() => new StatisticsClassicData());
    static readonly Form<StatisticsEndGameData> Outcomes = Form.Part(() => new StatisticsEndGameData());

    /// <summary>Which day of the year, week, month or year this is.</summary>
    public int VersionToClear;

    public int Played;

    /// <summary>No reset clears this.</summary>
    public int Win;

    public StatisticsClassicData ClassicData = new();
    public StatisticsEndGameData EndGameData = new();

    public void TrackWin(int heartExist, int curTime)
    {
        AddPlayed();
        Win = Counts.Plus(Win);
        EndGameData.TrackWin(heartExist, curTime);
    }

    public void TrackLose(int curTime)
    {
        AddPlayed();
        ClassicData.TrackLose();
        EndGameData.TrackLose(curTime);
    }

    public void TrackWinStage(int score) => ClassicData.TrackWin(score);

    /// <summary>One game more. A Classic run, which is neither won nor lost, is counted with this alone.</summary>
    public void AddPlayed() => Played = Counts.Plus(Played);

    public void CheckVersion(int version, GameMode mode)
    {
        if (version == VersionToClear)
            return;
        Reset(mode);
        VersionToClear = version;
    }

    /// <summary>A Classic run in progress is carried over, as the best so far.</summary>
    public void Reset(GameMode mode)
    {
        Played = 0;
        if (mode == GameMode.Classic && !ClassicGameSaveProfiler.Ins.IsNewGame())
            ClassicData.ResetWithSave();
        else
            ClassicData.Reset();
        EndGameData.Reset();
    }

    public void ResetClassicCurrentState() => ClassicData.TrackLose();

    /// <summary>A place to log these counts from; it writes nothing.</summary>
    public void ShowLog() { }

    internal override void Map(Members members)
    {
        members.Map(ref VersionToClear);
        members.Map(ref Played);
        members.Map(ref Win);
        members.Map(ref ClassicData, Stages);
        members.Map(ref EndGameData, Outcomes);
    }
}

/// <summary>The stages and scores of Classic runs in one time frame.</summary>
public sealed class StatisticsClassicData : SavedPart
{
    public int CurrentScore;
    public int BestScore;

    /// <summary>Stages won in the current run.</summary>
    public int CurrentStage;

    public int BestStage;

    public void Reset()
    {
        CurrentScore = CurrentStage = 0;
        ResetWithSave();
    }

    public void ResetWithSave()
    {
        (BestScore, BestStage) = (CurrentScore, CurrentStage);
        MarkDirty();
    }

    public void TrackWin(int score)
    {
        BestStage = Math.Max(BestStage, CurrentStage = Counts.Plus(CurrentStage));
        CheckScore(score);
    }

    public void CheckScore(int score)
    {
        score = Counts.Capped(score);
        (CurrentScore, BestScore) = (score, Math.Max(BestScore, score));
        MarkDirty();
    }

    public void TrackLose()
    {
        CurrentStage = 0;
        MarkDirty();
    }

    /// <summary>A place to log these counts from; it writes nothing.</summary>
    public void ShowLog() { }

    internal override void Map(Members members)
    {
        members.Map(ref CurrentScore);
        members.Map(ref BestScore);
        members.Map(ref CurrentStage);
        members.Map(ref BestStage);
    }
}
