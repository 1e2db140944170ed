/*
 * Carries one date's challenge from start through win, loss and revival. StartPlay makes a game
 * only if there is none or IsNew2 is set; a loss sets that flag, and a revival clears it so the
 * same board goes on. Results also go to the statistics that all days share. Winning or reviving
 * needs a started game and throws without one.
 */
using Quillbex.Foundation;
using Quillbex.Save;
using Tolva;

namespace Quillbex.Persistence;

/// <summary>One day's challenge.</summary>
public sealed class DailyChallengeData : SavedPart
{
    static readonly Form<GameDailySave?> Game = Form.Part(() => new GameDailySave()).OrNull();

    public DateTime Date;
    public GameDailySave? GameSave;

    /// <summary>Opening the day again costs a video, where past days do.</summary>
    public bool IsEndGame;

    /// <summary>The next play starts the day's board afresh.</summary>
    public bool IsNew2 = true;

    public bool IsCompleted;

    GameDailySave Current => GameSave ?? throw new InvalidOperationException($"The challenge of {Date:d} has not been started.");

    public bool IsNewGame() => GameSave is null || IsNew2;

    public void StartPlay()
    {
        if (IsNewGame())
            NewGame();
    }

    public void NewGame()
    {
        IsNew2 = false;
        GameSave = new GameDailySave { RandomSeed = GameUtils.GetRandomSeed(Date) };
        MarkDirty();
    }

    public void Revive()
    {
        IsNew2 = false;
        Current.AddMoreHeart();
    }

    public void WinGame()
    {
        // Current throws here if no game exists, before either flag changes.
        DailyChallengeSave.Ins.Statistic.TrackWin(Current.CurrentHeart, Current.CurrentTime);
        (IsNew2, IsCompleted) = (false, true);
        MarkDirty();
    }

    public void LoseGame()
    {
        IsNew2 = true;
        MarkDirty();
        DailyChallengeSave.Ins.Statistic.TrackLose(0);
    }

    /// <summary>The share of the tiles that are on the board, from 0 to 1.</summary>
    public float GetProgressPercent() =>
        GameSave is { TotalCellOnBoard: > 0 } game ? (float)game.ListCellOnBoard.Count / game.TotalCellOnBoard : 0;

    internal override void Map(Members members)
    {
        members.Map(ref Date);
        members.Map(ref GameSave, Game);
        members.Map(ref IsEndGame);
        members.Map(ref IsNew2);
        members.Map(ref IsCompleted);
    }

    internal override bool Mend(RecordReader reader)
    {
        // A won game, or one that the next play replaces, may stay at zero hearts; an unfinished
        // one is raised to at least one.
        if (!IsNewGame() && !IsCompleted)
            Current.MendToGoOn(reader);
        return true;
    }
}
