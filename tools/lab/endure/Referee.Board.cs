/*
 * Follows a board by comparing it with what was remembered at the last look. Inspect calls
 * LeaveBoard when the board object changes, OpenBoard once the next one has its UI, then
 * WatchBoard, where WatchTiles finds the moves, WatchHearts checks their price and CheckAtRest
 * compares tiles, cells and save once things settle. The record in _left outlives the board in
 * account.Games, and CheckContinued holds the next opening of the same key against it.
 */
using Quillbex.Gameplay;
using Quillbex.Persistence;
using Quillbex.Puzzle;
using Quillbex.Save;

namespace Quillbex.Lab;

// The board on the screen: how it opens, what each move does to it, and what it is like at rest.
internal sealed partial class Referee
{
    ControllerGameBoard? _board;
    Sums _sums = null!;
    GameSave _save = null!;
    /// <summary>
    /// The same object as account.Games[_key], so writes here reach the account. Null once Forget
    /// has dropped that game.
    /// </summary>
    LeftGame? _left;
    /// <summary>
    /// _mode picks the win and loss counters, while _key also carries the date in Daily, so each
    /// day has its own left game.
    /// </summary>
    string _mode = "", _key = "";

    // By tile: the cell it last came down in, and the one it was last bound for.
    readonly Dictionary<TileFill, (TileOnBoard? Landed, TileOnBoard? Bound)> _places = [];
    /// <summary>
    /// _hintsUnpaid goes up with each new hint tile and down with each HintUsed event, in either
    /// order, and must be zero at rest.
    /// </summary>
    int _hearts, _hints, _hintsUnpaid;
    /// <summary>
    /// _isWinBooked stops a second win being counted for one board. It starts true, like
    /// _wasWonBefore, for a Daily board completed earlier.
    /// </summary>
    bool _isSolved, _isCalm, _hasEnded, _wasWonBefore, _isWinBooked, _isWinAnnounced;

    /// <summary>Whether a move made now must be taken.</summary>
    public bool IsBoardReady => _board is not null && _isCalm && !IsCovered && !UIGameplay.IsAnimating;

    bool IsFull => _board?.ListEmptyTile.TrueForAll(static cell => Sums.TileIn(cell) is not null) == true;

    /// <summary>
    /// Any save without hearts reports the maximum, so such a board never ends by running out of
    /// them.
    /// </summary>
    int HeartsSaved => _save is GameClassicSave game ? game.CurrentHeart : GameClassicSave.MaxHearts;

    void LeaveBoard()
    {
        if (_board is null)
            return;
        Require(_unannounced.Count == 0, $"The board was left with no dialog for its {string.Join(", ", _unannounced)}.");
        // Standing reads _board, so it must run before the fields are cleared.
        _left?.Standing = Standing();
        (_board, _left) = (null, null);
    }

    void OpenBoard()
    {
        var game = GameController.Instance;
        (_board, _save) = (ControllerGameBoard.Ins!, game.CurGameSave);
        _sums = new Sums(_board);
        _mode = game.CurMode == GameMode.Training ? TrainingKey(game.CurTrainingDifficulty) : $"{game.CurMode}";
        _key = _mode == Daily ? $"{Daily} {game.CurDateSelected:d}" : _mode;
        _isWinBooked = _wasWonBefore = _mode == Daily && game.CurDailyChallengeData!.IsCompleted;
        // A day once added to DaysWon must still be marked as completed when it is opened again.
        Require(_mode != Daily || _wasWonBefore || !account.DaysWon.Contains(game.CurDateSelected.Date),
            $"{_key} is no longer won.");
        (_isSolved, _hearts, _seconds) = (_sums.IsSolved, HeartsSaved, SecondsSaved);
        (_isCalm, _hasEnded, _isWinAnnounced, _framesSinceTick) = (false, false, false, 0);
        (_hints, _hintsUnpaid) = (_board.ListTileFill.Count(tile => tile.IsHint), 0);
        // Tiles already placed start as both landed and bound where they are, so the first look
        // doesn't take them for new moves.
        _places.Clear();
        _board.ListTileFill.ForEach(tile => _places[tile] = (tile.TileOnBoardRef, tile.TileOnBoardRef));

        // A record with no hearts left counts as finished, so the board must then open as a new
        // one.
        if (account.Games.GetValueOrDefault(_key) is { Hearts: > 0 } left)
        {
            tally.Count("boards", "continued");
            CheckContinued(_left = left);
        }
        else
        {
            tally.Count("boards", "new");
            Require(Standing().Count == 0 && _seconds == 0,
                $"A new board of {_key} opens with tiles on it, or time on its clock.");
            Require(_mode == Classic || _hearts == GameClassicSave.MaxHearts, $"A new board of {_key} has {_hearts} hearts.");
            account.Games[_key] = _left = new LeftGame();
        }
    }

    void CheckContinued(LeftGame left)
    {
        var (picture, standing) = (_board!.Picture(), Standing());
        // A solved Training board is won as it opens.
        Require(left.Picture is null || left.Picture == picture || _isSolved,
            $"{_key} was left as\n{left.Picture}\nand goes on as\n{picture}");
        // With no picture, because the board was left in motion, only lost tiles are an error: A
        // and B may come back as A, B and C, but not as A and C.
        Require(left.Picture is not null || !left.Standing.Except(standing).Any(),
            $"{_key} has lost the tiles {string.Join(", ", left.Standing.Except(standing))}.");
        Require(left.Hearts == _hearts, $"{_key} was left with {left.Hearts} hearts and goes on with {_hearts}.");
        Require(left.IsSolved == _isSolved, $"{_key} was left {(left.IsSolved ? "solved" : "unsolved")} and goes on otherwise.");
        // The clock may fall back by up to five seconds but never gain: a game left at 42 s may go
        // on at 37 to 42.
        Require(left.Seconds - _seconds is >= 0 and <= UnsavedSeconds,
            $"{_key} was left at {left.Seconds} s and goes on at {_seconds}.");
    }

    /// <summary>
    /// A tile still on its way to a cell is left out, since TileIn does not yet return it.
    /// </summary>
    List<string> Standing() =>
    [
        .. from tile in _board!.ListTileFill
           where tile.TileOnBoardRef is { } cell && Sums.TileIn(cell) == tile
           select $"{tile.CharacterCell} at {tile.TileOnBoardRef!.LevelCell!.PosGrid}",
    ];

    void WatchBoard()
    {
        var board = _board!;
        var wasSolved = _isSolved;
        // WatchTiles runs first as the argument, and _hearts is brought up to date here, before
        // the end of the board is judged below.
        WatchHearts(WatchTiles());
        _isSolved = IsFull && _sums.IsSolved;
        if (_isSolved && !wasSolved)
        {
            if (board.ListTileFill.Exists(tile => !tile.IsSameTile(tile.TileOnBoardRef!)))
                tally.Count("boards", "solved another way");
            // _left.IsSolved still holds the last look's value, so a board already recorded as
            // solved earns nothing again. Twelve equations at CurrentDifficult 3 give 12 * (100 +
            // 30) = 1560.
            if (_mode == Classic && _left is { IsSolved: false })
                account.ClassicScore += _sums.Count * (100 + 10 * ((GameClassicSave)_save).CurrentDifficult);
        }
        Require(!_isSolved || _save is not GameClassicSave || board.IsOver, $"Every equation holds, and the board goes on.");
        Require(_isSolved || !board.IsCurLevelWin, $"A board that is not solved was won.");

        // Without hearts, solving is not enough to end the board: IsCurLevelWin must be set too.
        var hasEnded = _hearts == 0 || board.IsCurLevelWin || (_isSolved && _save is GameClassicSave);
        if (hasEnded && !_hasEnded)
            BoardEnded?.Invoke();
        _hasEnded = hasEnded;

        var isCalm = board.IsAtRest && !board.IsOver;
        if (isCalm && !_isCalm)
            CheckAtRest();
        if (_left is not null)
        {
            // The picture is taken once per rest and dropped as soon as something moves, so null
            // means the board was not at rest.
            _left.Picture = isCalm ? _left.Picture ?? board.Picture() : null;
            (_left.Hearts, _left.IsSolved) = (_hearts, _isSolved);
        }
        _isCalm = isCalm;
    }

    /// <summary>Returns the tiles that have come down in another cell since the last look, and whether any was pushed out.</summary>
    (List<TileFill>? Landed, bool IsExchange) WatchTiles()
    {
        List<TileFill>? landed = null;
        var (hints, isExchange) = (0, false);
        foreach (var tile in _board!.ListTileFill)
        {
            var (before, cell) = (_places[tile], tile.TileOnBoardRef);
            hints += tile.IsHint ? 1 : 0;
            if (before == (cell, cell))
                continue;
            // After the end a tile may still go home or finish a move it had begun, but not set
            // off for another cell.
            Require(!_hasEnded || cell is null || cell == before.Bound, $"A tile was placed after the board had ended.");
            var hasLanded = cell is not null && Sums.TileIn(cell) == tile;
            // A move from A to B goes from (A, A) through (A, B) in flight to (B, B). Keeping the
            // old landing in flight lets the lines below see where the tile came from.
            _places[tile] = (hasLanded || cell is null ? cell : before.Landed, cell);
            if (hasLanded && cell != before.Landed && !tile.IsHint)
                (landed ??= []).Add(tile);
            isExchange |= cell is not null && before.Landed is not null && !hasLanded;
            // A tile that was seen in flight from another cell, or whose old cell is filled again,
            // was part of an exchange.
            isExchange |= hasLanded && before.Landed is not null && (cell == before.Bound || before.Landed.IsFilled);
        }
        if (hints > _hints)
        {
            tally.Count("deeds", "hints");
            _hintsUnpaid += hints - _hints;
        }
        _hints = hints;
        return (landed, isExchange);
    }

    void WatchHearts((List<TileFill>? Landed, bool IsExchange) moves)
    {
        var (lost, landed) = (_hearts - HeartsSaved, moves.Landed);
        if (landed is not null)
            tally.Count("deeds", "tiles placed", landed.Count);
        if (lost < 0)
        {
            // Hearts may rise only to the maximum, where a refill is allowed, or from none to one.
            var isRefill = HeartsSaved == GameClassicSave.MaxHearts && (_mode == Daily || GameConfig.CanResetHeart());
            Require(isRefill || (_hearts, HeartsSaved) == (0, 1), $"The hearts went from {_hearts} to {HeartsSaved}.");
        }
        else if (_save is GameClassicSave && (lost > 0 || landed is not null))
        {
            // What an exchange costs depends on what was broken before it, so only its limit is checked.
            var verdicts = landed?.ConvertAll(tile => _sums.VerdictsAt(tile.TileOnBoardRef!)) ?? [];
            // A tile costs a heart if it has full equations and none of them holds. Two tiles with
            // verdicts [false] and [false, true] cost one heart together, and the cost is capped
            // at the hearts left.
            var due = Math.Min(verdicts.Count(cell => cell.Count > 0 && !cell.Contains(true)), _hearts);
            Require(moves.IsExchange ? lost <= verdicts.Count : lost == due, $"A move cost {lost} hearts, not {due}.");
        }
        _hearts = HeartsSaved;
        if (_mode == Classic && _save == ClassicGameSaveProfiler.Ins.GameSave)
            account.ClassicHearts = _hearts;
    }

    void CheckAtRest()
    {
        var tiles = _board!.ListTileFill;
        var slots = Enumerable.Range(0, tiles.Count).Select(_board.GetLocalPositionOfTileFillByIndex).ToList();
        foreach (var tile in tiles)
        {
            // Remove takes each slot out of the list, so two tiles that share a home position fail
            // on the second.
            Require(slots.Remove(tile.initLocalPos), $"The tile {tile.CharacterCell} has no slot of its own.");
            if (tile.TileOnBoardRef is { } cell)
                CheckStanding(tile, cell);
            else
                Require(IsNear(tile.Object.LocalPosition, tile.initLocalPos) && !(tile.IsHint || tile.IsWrong || tile.IsCorrect),
                    $"The tile {tile.CharacterCell} is in no cell, but not plainly at home either.");
        }
        Require(_hintsUnpaid == 0, $"A hint was used up and placed no tile, or placed one and was not used up.");
        var placed = tiles.Count(tile => tile.IsOnBoard);
        Require(_board.ListEmptyTile.Count(cell => cell.IsFilled) == placed && _save.ListCellOnBoard.Count == placed
            && _board.ListEmptyTile.Count(cell => cell.LevelCell!.IsVisible) == placed,
            $"The cells, the tiles and the save disagree on how many tiles are placed.");
        Require(_save.ListCellInPool.Select(saved => (saved.Value, saved.initPos)).ToHashSet()
            .SetEquals(tiles.Where(tile => !tile.IsOnBoard).Select(tile => (tile.TrayKey, tile.initLocalPos))),
            $"The saved tray differs.");
        // Hint tiles must add nothing to the undo stack.
        Require(_board.UndoStack.Count == tiles.Count(tile => tile is { IsOnBoard: true, IsHint: false }),
            $"The undo stack is off.");
        if (UIGameplay.Ins!.CurGameMode is UIGroupClassic hud)
            Require(hud._txtScore.Value == $"Score: {account.ClassicScore}", $"The screen says {hud._txtScore.Value}.");
    }

    void CheckStanding(TileFill tile, TileOnBoard cell)
    {
        Require(Sums.TileIn(cell) == tile && IsNear(tile.Object.Position, cell.Object.Position),
            $"{cell.Object} and its tile disagree.");
        var saved = _save.GetCellOnBoard(cell.LevelCell!.PosGrid);
        Require(saved is not null && (saved.Value, saved.IsHint, saved.UndoOrder, saved.initPos)
            == (tile.CharacterCell, tile.IsHint, _board!.GetUndoOrder(tile), tile.initLocalPos),
            $"{cell.Object} and the save disagree.");
        Require(!tile.IsHint || tile.CharacterCell == cell.CorrectValue, $"The hint in {cell.Object} is wrong.");

        var verdicts = _sums.VerdictsAt(cell);
        // One false verdict is enough for Wrong, even beside a true one, though WatchHearts
        // charges nothing for that mix. With no full equation the state is None.
        var due = verdicts.Contains(false) ? LevelCell.State.Wrong
            : verdicts.Count > 0 ? LevelCell.State.Correct : LevelCell.State.None;
        Require(_save is not GameClassicSave || tile.JudgedState == due,
            $"The tile in {cell.Object} looks {tile.JudgedState}, not {due}.");
    }

    static bool IsNear(Vector3 one, Vector3 other) => Vector2.Distance(one.XY, other.XY) < 0.01f;
}
