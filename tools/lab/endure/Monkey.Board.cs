/*
 * Chooses and carries out what the monkey does on a puzzle board. PlayBoard draws a deed by
 * weight, and the deeds act through Click and Drag from the rest of the class. Right moves follow
 * _solution, which Plan works out for the board in _planned. Make performs a move by clicks, mouse
 * or touch and, after a plain mouse drag, checks that the tile landed.
 */
using Quillbex.Gameplay;
using Quillbex.Puzzle;

namespace Quillbex.Lab;

// Moves on a board: right ones, wrong ones and clumsy ones.
internal sealed partial class Monkey
{
    // Far enough for a tile to leave its place, and what a finger holds a tile above itself, in the world.
    static readonly Vector2 Nudge = new(30, 0);
    static readonly Vector3 FingerLift = new(0, 3, 0);

    /// <summary>
    /// The board that _solution belongs to; null asks for a new plan.
    /// </summary>
    ControllerGameBoard? _planned;
    Dictionary<TileOnBoard, string> _solution = [];

    static ControllerGameBoard Board => ControllerGameBoard.Ins!;

    static Vector2 PointOf(ISceneItem item) => Player.PointOf(item);

    void PlayBoard()
    {
        // With a care of 98 and no frenzy, Slips is 2: a right move weighs 784 and a random one 6,
        // while integer division brings FillAtRandom down to 0.
        dice.DoOneOf(
            (8 * _care, MakeRightMove),
            (3 * Slips, () => Make(new Move(dice.Pick(Board.ListTileFill), AnyCell()), "random moves")),
            (Slips, () => Drag(PointOf(dice.Pick(Board.ListTileFill)), dice.OneIn(4) ? OffScreen : Anywhere(), dice.OneIn(2))),
            (Slips, () => Click(PointOf(dice.OneIn(2) ? AnyCell() : dice.Pick(Board.ListTileFill)))),
            (Slips / 2, Fumble),
            (20 + Slips, () => Boost(dice.Pick([ButtonBooster.Hint, ButtonBooster.Undo, ButtonBooster.Sort]))),
            (Slips / 4, FillAtRandom));
    }

    TileOnBoard AnyCell() => dice.Pick(Board.ListTileOnBoard.FindAll(cell => cell.IsInteractable));

    void Boost(string booster)
    {
        if (Board.GetButtonBooster(booster) is { IsLive: true } button)
            Click(PointOf(button));
    }

    void Fumble()
    {
        var from = PointOf(dice.Pick(Board.ListTileFill));
        var to = dice.OneIn(3) ? from + Nudge : PointOf(AnyCell());
        // The deed runs after the last move and before the release, while the tile is still held.
        Drag(from, to, onTheWay: () => dice.DoOneOf(
            (2, Interrupt),
            (1, () => Point("move", from)),
            (1, () => Point("down", Anywhere(), isTouch: true)),
            (1, () => Wait(dice.Next(3 * Second)))));
    }

    void FillAtRandom()
    {
        var board = Board;
        // The board is kept in a variable because a move may end it or change the scene. The count
        // of tiles bounds the loop even if there are still moves to make.
        for (var left = board.ListTileFill.Count; left > 0 && board.IsAlive() && !Referee.IsCovered; left--)
        {
            if (board.Moves.ToList() is [_, ..] moves)
                Make(dice.Pick(moves), "random moves");
            Rest(dice.Next(Second / 2));
        }
    }

    void MakeRightMove()
    {
        if (GameController.Instance.CurMode == GameMode.Tutorial)
        {
            // The second step is due once the first step's tile is on the board.
            var step = Board.GetTutorialFillingTile(0)!.IsOnBoard ? 1 : 0;
            Make(new Move(Board.GetTutorialFillingTile(step)!, Board.GetTutorialEmptyTile(step)!), "tutorial moves");
            return;
        }
        if (_planned != Board)
            Plan();
        // An empty cell is open too, since null differs from the wanted character.
        var open = Board.ListEmptyTile.FindAll(cell => cell.TileFillRef?.CharacterCell != _solution[cell]);
        if (open.Count == 0)
        {
            Boost(ButtonBooster.Submit);
            return;
        }
        var target = dice.Pick(open.Exists(cell => cell.IsFilled) ? open.FindAll(cell => cell.IsFilled) : open);
        // Takes a tile from off the board or from a cell that is itself wrong, so that no right
        // one is undone.
        var tile = Board.ListTileFill.Find(tile => tile.CharacterCell == _solution[target] && !tile.IsHint
            && (tile.TileOnBoardRef is not { } cell || open.Contains(cell)));
        // A hint can fix a tile where the plan wants another. This turn then makes no move, and
        // the next right move starts from a new plan.
        if (tile is null || target.TileFillRef is { IsHint: true })
            _planned = null;
        else
            Make(new Move(tile, target), "right moves");
    }

    // The generator's solution, with such pairs of tiles exchanged as leave every equation true.
    void Plan()
    {
        (_planned, _solution) = (Board, Board.ListEmptyTile.ToDictionary(cell => cell, cell => cell.CorrectValue));
        // Cells with a hint stay out of the exchanges, as their tiles are not moved again.
        var (sums, free) = (new Sums(Board), Board.ListEmptyTile.FindAll(cell => cell.TileFillRef is not { IsHint: true }));
        for (var tries = 2 * free.Count; tries > 0; tries--)
        {
            var (one, other) = (dice.Pick(free), dice.Pick(free));
            (_solution[one], _solution[other]) = (_solution[other], _solution[one]);
            // In 3 + 5 = 8, exchanging 3 and 5 stands, while exchanging 3 and 8 gives 8 + 5 = 3
            // and is taken back.
            if (!sums.AllHold(cell => _solution[cell]))
                (_solution[one], _solution[other]) = (_solution[other], _solution[one]);
        }
    }

    void Make(Move move, string kind)
    {
        tally.Count("deeds", kind);
        var (from, to) = (PointOf(move.Tile), PointOf(move.Cell));
        if (!move.Tile.IsOnBoard && dice.OneIn(3))
        {
            if (Board.SelectedTileOnBoard != move.Cell)
                Click(to);
            Click(from);
            return;
        }
        // Worked out before the drag, which changes the very state it looks at. The tile must also
        // be what the pointer would hit, not something lying over it.
        var mustLand = referee.IsBoardReady && Board.SelectedTileOnBoard is null && move.Cell.TileFillRef is not { IsHint: true }
            && move.Cell != move.Tile.TileOnBoardRef && Pointer.HitAt(from).Area?.Object == move.Tile.Object;
        var isTouch = dice.OneIn(2);
        // The finger ends below the cell by as much as it holds the tile above itself, so the tile
        // is over the cell.
        Drag(from, isTouch ? Camera.Main.WorldToScreen(move.Cell.Object.Position - FingerLift) : to, isTouch);
        // Once the life is over, commands are dropped, so a tile that stayed behind would prove
        // nothing.
        if (mustLand && !IsDead && !Referee.IsCovered && move.Tile.IsAlive() && !isTouch)
            Referee.Require(move.Tile.TileOnBoardRef == move.Cell,
                $"A plain drag to {move.Cell.Object} did not put the tile there.");
    }
}
