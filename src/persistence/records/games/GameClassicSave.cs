using Quillbex.Persistence;
using Quillbex.Puzzle;
using Tolva;

namespace Quillbex.Save;

/// <summary>A Classic run: its board, hearts, stage and score.</summary>
public class GameClassicSave : GameSave
{
    public const int MaxHearts = 3;

    static readonly Form<int> Hearts = Form.Range(0, MaxHearts);
    static readonly Form<int> Difficulties = Form.Range((int)Difficulty.Beginner, (int)Difficulty.Proficient);
    static readonly Form<List<Int2>> Positions = Form.ListOf(Form.GridPosition);

    public int CurrentScore;
    public int CurrentHeart = MaxHearts;
    public int CurrentStage = 1;

    /// <summary>The player's best stage when the run began.</summary>
    public int HighestStage;

    /// <summary>A <see cref="Difficulty"/>.</summary>
    public int CurrentDifficult;

    public List<Int2> ListTileHintClassic = [];

    /// <summary>100, and 10 more for each step of difficulty.</summary>
    public int PointsPerEquation => 100 + 10 * CurrentDifficult;

    public override void ReduceHeart()
    {
        if (CurrentHeart < 1)
            return;
        if (UserProfileData.Ins.vibrateOn)
            Device.Vibrate();
        SetHeart(CurrentHeart - 1);
    }

    public override void AddMoreHeart() => SetHeart(Math.Min(CurrentHeart + 1, MaxHearts));

    public override void SetHeart(int curHeart)
    {
        CurrentHeart = curHeart;
        MarkDirty();
    }

    public override void AddScore(int score)
    {
        CurrentScore = Counts.Plus(CurrentScore, score);
        MarkDirty();
    }

    /// <summary>The tray and the seed stay the old board's until the next one is built.</summary>
    public override void NextStage()
    {
        if (GameConfig.CanResetHeart())
            CurrentHeart = MaxHearts;
        LevelConfig = null;
        CurrentStage = Counts.Plus(CurrentStage);
        CurrentDifficult = GameConfig.GetDifficultClassic(HighestStage, CurrentStage);
        ClearBoard();
    }

    /// <summary>Chooses the difficulty of the first stage.</summary>
    public void LoadDifficultConfig(int highestStage)
    {
        HighestStage = highestStage;
        CurrentDifficult = GameConfig.GetDifficultClassic(highestStage, 1);
        MarkDirty();
    }

    public void AddTileHint(Int2 pos)
    {
        ListTileHintClassic.Add(pos);
        MarkDirty();
    }

    internal override void Map(Members members)
    {
        members.Map(ref CurrentScore);
        members.Map(ref CurrentHeart, Hearts);
        members.Map(ref CurrentStage, Form.CountFromOne);
        members.Map(ref HighestStage);
        members.Map(ref CurrentDifficult, Difficulties);
        members.Map(ref ListTileHintClassic, Positions);
        base.Map(members);
    }

    /// <summary>A game that goes on with no heart could be neither played nor lost.</summary>
    internal void MendToGoOn(RecordReader reader) =>
        reader.Correct(ref CurrentHeart, Math.Max(CurrentHeart, 1), nameof(CurrentHeart));
}
