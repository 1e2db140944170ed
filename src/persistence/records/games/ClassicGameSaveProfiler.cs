using Quillbex.Persistence;
using Quillbex.Puzzle;
using Tolva;
using Filter = Quillbex.Save.StatisticsSave.Filter;

namespace Quillbex.Save;

/// <summary>How a Classic run began. <c>IsFirst</c>: no run has begun at that difficulty before.</summary>
public readonly record struct ClassicStart(Difficulty Difficulty, int BoardNumber, string Location, bool IsFirst);

/// <summary>The Classic run in progress, the mode's statistics, and how far each difficulty's boards have been played.</summary>
public sealed class ClassicGameSaveProfiler : UserData
{
    static readonly Form<GameClassicSave?> Run = Form.Part(() => new GameClassicSave()).OrNull();
    static readonly Form<StatisticsSave> Statistics = StatisticsSave.FormOf(GameMode.Classic);
    static readonly Form<int[]> Boards = Form.SlotsOf(Form.Count);
    static readonly Form<bool[]> Flags = Form.SlotsOf(Form.Flag);

    public GameClassicSave? GameSave;
    public StatisticsSave Statistic = new(GameMode.Classic);

    /// <summary>The next play starts a new run.</summary>
    public bool IsNew2 = true;

    /// <summary>By difficulty, the board that the next stage will take. The stage in progress plays the one before.</summary>
    public int[] BoardsId = [1, 1, 1, 1];

    public bool[] FirstPlayedDifficult = [true, true, true, true];
    public int NewGameCount;

    public static event Action<ClassicStart>? RunStarted;

    public static ClassicGameSaveProfiler Ins => LocalData.Get<ClassicGameSaveProfiler>();

    GameClassicSave Current => GameSave ?? throw new InvalidOperationException("No Classic run has been started.");

    int TimesOutOfHearts => Current.Statistic.AllTimeSoFar?.EndGameData.Lose ?? 0;

    public void CheckReset() => Statistic.CheckReset(GameMode.Classic);

    public GameClassicSave? GetGameSave() => GameSave;

    public bool IsNewGame() => GameSave is null || IsNew2;

    public int GetBoardId(int difficulty) => BoardsId[difficulty];

    public void SetBoardId(int difficulty, int boardId)
    {
        BoardsId[difficulty] = Counts.Capped(boardId);
        MarkDirty();
    }

    public void IncreaseBoardsId(int difficulty) => SetBoardId(difficulty, Counts.Plus(BoardsId[difficulty]));

    public void NewGame(string location)
    {
        // Asked first: should a new day begin here, it must not take the old run's score for this one's.
        var highestStage = Statistic.GetStatistic(Filter.AllTime).ClassicData.BestStage;
        IsNew2 = false;
        GameSave = new GameClassicSave();
        NewGameCount = Counts.Plus(NewGameCount);
        GameSave.LoadDifficultConfig(highestStage);

        var difficulty = GameSave.CurrentDifficult;
        var isFirst = FirstPlayedDifficult[difficulty];
        FirstPlayedDifficult[difficulty] = false;
        RunStarted?.Invoke(new ClassicStart((Difficulty)difficulty, BoardsId[difficulty], location, isFirst));
        TakeNextBoard();
        Statistic.ResetClassicCurrentState();
    }

    public void UpdateRandomSeed()
    {
        var board = BoardsId[Current.CurrentDifficult];
        var row = GameDefinesData.Ins.GetLevelConfigClassic(board, Current.CurrentDifficult);
        Current.SetRandomSeed(row?.GetRandomSeed(board) ?? board);
    }

    /// <summary>The stage's points have been added already.</summary>
    public void WinStage()
    {
        // A run counts as played once: when its first stage is won or first lost.
        if (Current.CurrentStage == 1 && TimesOutOfHearts == 0)
            AddDPlayed();
        Current.NextStage();
        TakeNextBoard();
        Statistic.TrackWinStage(Current.CurrentScore);
    }

    /// <summary>The loss has been counted in the run's own statistics already.</summary>
    public void LoseGame()
    {
        IsNew2 = true;
        MarkDirty();
        if (Current.CurrentStage == 1 && TimesOutOfHearts <= 1)
            AddDPlayed();
    }

    public void Revive()
    {
        IsNew2 = false;
        Current.AddMoreHeart();
    }

    public void AddDPlayed() => Statistic.TrackPlayed();

    public void AddScore() => Current.AddScore(Current.PointsPerEquation);

    public void ResetStatisticSaves()
    {
        Statistic.ResetMain(GameMode.Classic);
        ResetStatisticUITab();
    }

    public void ResetStatisticUITab() => Statistic.ResetUITab(GameMode.Classic);

    public void ForDebug() => Statistic.GetStatistic(Filter.Today);

    internal override void Map(Members members)
    {
        members.Map(ref GameSave, Run);
        members.Map(ref Statistic, Statistics);
        members.Map(ref IsNew2);
        members.Map(ref BoardsId, Boards);
        members.Map(ref FirstPlayedDifficult, Flags);
        members.Map(ref NewGameCount);
    }

    internal override bool Mend(RecordReader reader)
    {
        if (!IsNewGame())
            Current.MendToGoOn(reader);
        return true;
    }

    void TakeNextBoard()
    {
        UpdateRandomSeed();
        IncreaseBoardsId(Current.CurrentDifficult);
    }
}
