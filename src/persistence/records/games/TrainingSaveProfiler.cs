/*
 * Keeps a separate game, statistics object, restart flag and board number for each Training
 * difficulty, in parallel arrays indexed by the difficulty's number. StartPlay creates and seeds a
 * game when none exists or the flag is set, and otherwise leaves the old one in place. WinGame
 * moves the board number on, records the win and sets the flag, so the next StartPlay builds a new
 * board; LoseGame only records. Seeding, winning and losing throw if that difficulty has no game
 * yet.
 */
using Quillbex.Persistence;
using Quillbex.Puzzle;
using Tolva;

namespace Quillbex.Save;

/// <summary>For each Training difficulty: the board in progress, the statistics, and how far its boards have been played.</summary>
public sealed class TrainingSaveProfiler : UserData
{
    /// <summary>
    /// Two of the arrays below take their length from this list; IsNew2 and BoardsId spell out four
    /// entries and must be kept in step with it.
    /// </summary>
    static readonly Difficulty[] Difficulties =
        [Difficulty.Beginner, Difficulty.Intermediate, Difficulty.Advanced, Difficulty.Proficient];

    static readonly Form<GameTrainingSave?[]> Games = Form.SlotsOf(Form.Part(() => new GameTrainingSave()).OrNull());
    static readonly Form<StatisticsSave?[]> Statistics = Form.SlotsOf(StatisticsSave.FormOf(GameMode.Training).OrNull());
    static readonly Form<bool[]> Flags = Form.SlotsOf(Form.Flag);
    static readonly Form<int[]> Boards = Form.SlotsOf(Form.Count);
    static readonly Form<Difficulty> DifficultyName = Form.Named<Difficulty>();

    public GameTrainingSave?[] GameTrainingSave = new GameTrainingSave?[Difficulties.Length];
    public StatisticsSave?[] Statistic = new StatisticsSave?[Difficulties.Length];

    /// <summary>The next play starts a new board.</summary>
    public bool[] IsNew2 = [true, true, true, true];

    /// <summary>The board in progress, or else the next.</summary>
    public int[] BoardsId = [1, 1, 1, 1];

    public Difficulty LastDifficulty = Difficulty.None;

    /// <summary>A new board has replaced the old, so a clock on the screen must go back to zero.</summary>
    public static event Action? BoardStarted;

    public static TrainingSaveProfiler Ins => LocalData.Get<TrainingSaveProfiler>();

    public override void OnLoad()
    {
        base.OnLoad();
        // GetStatistic creates what is missing, so after loading every listed difficulty has
        // statistics.
        foreach (var difficulty in Difficulties)
            GetStatistic(difficulty).CheckReset(GameMode.Training);
    }

    public int GetBoardId(Difficulty difficulty) => BoardsId[(int)difficulty];

    public void SetBoardId(Difficulty difficulty, int boardId)
    {
        BoardsId[(int)difficulty] = Counts.Capped(boardId);
        MarkDirty();
    }

    public void IncreaseBoardId(Difficulty difficulty) => SetBoardId(difficulty, Counts.Plus(GetBoardId(difficulty)));

    public GameTrainingSave? GetGameSave(Difficulty difficulty) => GameTrainingSave[(int)difficulty];

    public bool IsNewGame(Difficulty difficulty) => GetGameSave(difficulty) is null || IsNew2[(int)difficulty];

    /// <summary>
    /// Leaves the board number alone, so a restart without a win plays the same number again.
    /// </summary>
    public void SetNewGame(Difficulty difficulty)
    {
        IsNew2[(int)difficulty] = true;
        MarkDirty();
    }

    /// <summary>Goes on with the difficulty's board, or starts a new one if that is due.</summary>
    public void StartPlay(Difficulty difficulty)
    {
        LastDifficulty = difficulty;
        MarkDirty();
        if (!IsNewGame(difficulty))
            return;
        // The game must be in its slot before UpdateRandomSeed, which looks it up there and would
        // throw on an empty one.
        GameTrainingSave[(int)difficulty] = new GameTrainingSave();
        IsNew2[(int)difficulty] = false;
        // Subscribers run before the seed is set, so they still see a RandomSeed of 0 in the new
        // game.
        BoardStarted?.Invoke();
        UpdateRandomSeed(difficulty);
    }

    public void UpdateRandomSeed(Difficulty difficulty)
    {
        var board = GetBoardId(difficulty);
        var row = GameDefinesData.Ins.GetLevelConfigTraining(difficulty, board);
        // Without a row in the level table the board number itself is the seed: board 7 gets seed
        // 7.
        Started(difficulty).SetRandomSeed(row?.GetRandomSeed(board) ?? board);
    }

    public void WinGame(Difficulty difficulty)
    {
        // Fetched first, so that a missing game throws before the board number has moved.
        var game = Started(difficulty);
        IncreaseBoardId(difficulty);
        game.LevelConfig = null;
        // Training games don't track hearts, so each win is recorded with the full number.
        GetStatistic(difficulty).TrackWin(GameClassicSave.MaxHearts, game.CurrentTime);
        SetNewGame(difficulty);
    }

    /// <summary>The board stays, to be corrected and submitted again.</summary>
    public void LoseGame(Difficulty difficulty) => GetStatistic(difficulty).TrackLose(Started(difficulty).CurrentTime);

    /// <summary>
    /// Creates the statistics on first request and marks the store, so even a read can lead to a
    /// write.
    /// </summary>
    public StatisticsSave GetStatistic(Difficulty difficulty)
    {
        if (Statistic[(int)difficulty] is { } statistics)
            return statistics;
        MarkDirty();
        return Statistic[(int)difficulty] = new StatisticsSave(GameMode.Training);
    }

    public void ResetStatisticUITab()
    {
        foreach (var difficulty in Difficulties)
            GetStatistic(difficulty).ResetUITab(GameMode.Training);
    }

    /// <summary>The clock of the difficulty played last, such as "02:05"; empty before any training.</summary>
    public string GetLastTrainingTimer()
    {
        // These two values stand for no playable difficulty and must not reach the array lookups
        // below.
        if (LastDifficulty is Difficulty.None or Difficulty.Max)
            return "";
        // A won game stays in its slot with its old time until the next StartPlay. The flag makes
        // the clock show zero meanwhile, even if that game holds 125 seconds.
        var seconds = IsNewGame(LastDifficulty) ? 0 : Started(LastDifficulty).CurrentTime;
        return TimeUtils.MinutesAndSeconds(seconds);
    }

    public void ForDebug() => GetStatistic(Difficulty.Beginner).GetStatistic(StatisticsSave.Filter.Today);

    internal override void Map(Members members)
    {
        members.Map(ref GameTrainingSave, Games);
        members.Map(ref Statistic, Statistics);
        members.Map(ref IsNew2, Flags);
        members.Map(ref BoardsId, Boards);
        members.Map(ref LastDifficulty, DifficultyName);
    }

    /// <summary>
    /// Looks only for a game in the slot, not at IsNew2, so a game that is due to be replaced is
    /// still returned.
    /// </summary>
    GameTrainingSave Started(Difficulty difficulty) =>
        GetGameSave(difficulty) ?? throw new InvalidOperationException($"No {difficulty} board has been started.");
}
