/*
 * Compares the game's win and loss figures with those in the account. A rise found by Rises goes
 * to Book, which demands a cause on the open board and puts the name in _unannounced. The matching
 * dialog takes it out through Announce or AnnounceWin, and LeaveBoard insists that none remains.
 * Inspect must therefore watch the counts before the dialogs.
 */
using Quillbex.Gameplay;
using Quillbex.Puzzle;
using Quillbex.Save;
using Tolva;

namespace Quillbex.Lab;

// Points, wins and losses: each is counted once, for a cause that was seen, and each win and loss gets one dialog.
internal sealed partial class Referee
{
    const string Daily = nameof(GameMode.Daily);

    static readonly string[] Trainings = [.. Enumerable.Range(0, (int)Difficulty.Max).Select(index => TrainingKey((Difficulty)index))];
    /// <summary>
    /// Static fields are set in textual order, so Trainings has to stay above this line for NamesOf
    /// to read it.
    /// </summary>
    static readonly Dictionary<string, string> Wins = NamesOf("wins"), Losses = NamesOf("losses");

    static Dictionary<string, string> NamesOf(string what) =>
        Trainings.Append(Classic).Append(Daily).ToDictionary(mode => mode, mode => $"{mode} {what}");

    void WatchCounts()
    {
        if (ClassicGameSaveProfiler.Ins.GameSave is { } run)
        {
            Require(run.CurrentScore == account.ClassicScore, $"The score is {run.CurrentScore}, not {account.ClassicScore}.");
            // The stage number stands in for wins: a run on stage 4 has won 3.
            WatchCounts(Classic, run.CurrentStage - 1, AllTime(run.Statistic)?.EndGameData.Lose ?? 0);
            Require(run.CurrentHeart == account.ClassicHearts,
                $"The run has {run.CurrentHeart} hearts, not {account.ClassicHearts}.");
        }
        WatchCounts(Daily, AllTime(DailyChallengeSave.Ins.Statistic));
        for (var index = 0; index < Trainings.Length; index++)
            WatchCounts(Trainings[index], AllTime(TrainingSaveProfiler.Ins.Statistic[index]));
    }

    void WatchCounts(string mode, StatisticsSaveData? figures) => WatchCounts(mode, figures?.Win ?? 0, figures?.EndGameData.Lose ?? 0);

    void WatchCounts(string mode, int wins, int losses)
    {
        if (Rises(Wins[mode], wins))
        {
            Book(mode, Wins[mode], hasCause: _isSolved && !_isWinBooked);
            _isWinBooked = true;
            if (mode == Daily)
                account.DaysWon.Add(GameController.Instance.CurDateSelected.Date);
            else
                Forget(_key);
        }
        // With hearts, a loss needs the last one gone; without them, a full board that is not
        // solved.
        if (Rises(Losses[mode], losses))
            Book(mode, Losses[mode], hasCause: _save is GameClassicSave ? _hearts == 0 : IsFull && !_isSolved);
    }

    /// <summary>
    /// From 2, a count of 2 returns false, 3 is stored and returns true, and 1 or 4 throws. An
    /// unknown name starts at 0.
    /// </summary>
    bool Rises(string name, int count)
    {
        var before = account.Counts.GetValueOrDefault(name);
        if (count == before)
            return false;
        Require(count == before + 1, $"The {name} went from {before} to {count}.");
        account.Counts[name] = count;
        return true;
    }

    void Book(string mode, string name, bool hasCause)
    {
        // Add comes last, so a name is noted only when the other conditions hold, and it fails if
        // the same result still awaits its dialog.
        Require(_board is not null && mode == _mode && hasCause && _unannounced.Add(name), $"The {name} went up with no cause.");
        tally.Count("results", name);
    }

    void Announce(string name) => Require(_unannounced.Remove(name), $"A result dialog opened, but the {name} have not gone up.");

    void AnnounceWin()
    {
        Require(_isSolved && !_isWinAnnounced, $"A win was announced twice, or on a board that is not solved.");
        _isWinAnnounced = true;
        // A Daily board won earlier shows its dialog without a new count.
        if (!_wasWonBefore)
            Announce(Wins[_mode]);
        Forget(_key);
    }

    void Forget(string key)
    {
        // _left is cleared only if the forgotten game is the one on the board, as another mode's
        // game may be dropped meanwhile.
        if (account.Games.Remove(key, out var game) && game == _left)
            _left = null;
    }
}
