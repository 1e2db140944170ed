using Quillbex.Gameplay;
using Quillbex.Persistence;
using Quillbex.Puzzle;
using Quillbex.Save;

namespace Quillbex.Lab;

/// <summary>A tile and the cell to put it in.</summary>
internal readonly record struct Move(TileFill Tile, TileOnBoard Cell);

// Playing a board, through the pointer. The player may peek at the solution to choose a move.
internal sealed partial class Player
{
    public ControllerGameBoard Board => ControllerGameBoard.Ins ?? throw new PlayException($"There is no board. {Describe()}");

    public int Hearts => ((GameClassicSave)GameController.Instance.CurGameSave).CurrentHeart;

    /// <summary>Launches the game and goes straight to the Classic run in progress, or to a new one.</summary>
    public void LaunchIntoClassic()
    {
        LaunchToMain();
        GameController.Instance.EnterClassic();
        OpenBoard();
    }

    /// <summary>Makes the Classic run play a board of that row, and opens it.</summary>
    public void OpenClassic((LevelConfig Row, int Seed) board)
    {
        GameController.Instance.PlayNewClassic("home_screen");
        (GameController.Instance.CurGameSave.LevelConfig, GameController.Instance.CurGameSave.RandomSeed) = board;
        OpenBoard();
    }

    /// <summary>Loads the board scene for the game that has been chosen, and waits for its tiles.</summary>
    public void OpenBoard()
    {
        Scenes.Load(Defines.SCENE_GAMEPLAY);
        Frame();
        WaitForBoard();
    }

    /// <summary>Waits until there is a board and nothing on it is moving.</summary>
    public void WaitForBoard() => WaitUntil(() => ControllerGameBoard.Ins is { } board && board.IsAtRest, what: "the board to come to rest");

    /// <summary>Drags the tile to the cell with the mouse.</summary>
    public void Place(Move move)
    {
        Drag(PointOf(move.Tile), PointOf(move.Cell));
        WaitForBoard();
    }

    /// <summary>Taps the cell and then the tile.</summary>
    public void Tap(Move move)
    {
        Click(move.Cell);
        Click(move.Tile);
        WaitForBoard();
    }

    /// <summary>Presses "Undo", "Sort", "Hint" or "Submit", and waits for what it does to the tiles.</summary>
    public void Boost(string booster)
    {
        Press(booster);
        Wait(0.1);
        WaitForBoard();
    }

    /// <summary>Makes right moves on a board that has no wrong tile, until that many tiles are left in the tray.</summary>
    public void Solve(int leaving = 0)
    {
        while (Board.ListTileFill.Count(tile => !tile.IsOnBoard) > leaving)
            Place(Board.ARightMove());
    }

    /// <summary>Makes a move that costs a heart, and takes it back unless that was the last.</summary>
    public void LoseAHeart()
    {
        Place(Board.AWrongMove());
        if (Hearts > 0)
            Boost(ButtonBooster.Undo);
    }
}

/// <summary>What a player who knows the solution can tell about a board.</summary>
internal static class BoardSense
{
    extension(ControllerGameBoard board)
    {
        public bool IsAtRest => board.ListTileOnBoard.Count > 0 && !board.HasMoveUnderWay && UIGameplay.Ins is not { UsingHint: true }
            && board.ListTileFill.TrueForAll(tile => !tile.IsInTransition && !tile.IsChangingSize);

        /// <summary>Every way to put a tile of the tray into an empty cell.</summary>
        public IEnumerable<Move> Moves =>
            from cell in board.ListEmptyTile where !cell.IsFilled from tile in board.ListTileFill where !tile.IsOnBoard select new Move(tile, cell);

        public Move ARightMove() => board.Moves.First(move => move.Tile.IsSameTile(move.Cell));

        /// <summary>One that breaks an equation and completes no other.</summary>
        public Move AWrongMove() => board.Moves.First(move => move.Outcome() is (Broken: > 0, Valid: 0));

        /// <summary>All that a player can see of the board and the tray, and the order of undoing, as text.</summary>
        public string Picture() => string.Join('\n',
        [
            .. board.ListTileOnBoard.Select(cell =>
                $"{cell.LevelCell!.PosGrid} {cell.CharacterCell} {(cell.HasRightAnswerLook ? "green" : "plain")}" + (cell.TileFillRef is { } tile
                    ? $" holds {tile.CharacterCell} {tile.JudgedState} hint={tile.IsHint} undo={board.GetUndoOrder(tile)} home={tile.initLocalPos:0.00}"
                    : "")),
            .. board.ListTileFill.Where(tile => !tile.IsOnBoard).Select(tile => $"tray {tile.Object.LocalPosition:0.00} {tile.CharacterCell}").Order(),
        ]);
    }

    /// <summary>How many equations through its cell a move into an empty cell would break, and how many it would complete.</summary>
    public static (int Broken, int Valid) Outcome(this Move move)
    {
        var cell = move.Cell.LevelCell!;
        cell.SetTestData(move.Tile.CharacterCell, (LevelCell.LevelCellType)move.Tile.Type, null);
        var outcome = (cell.GetLevelInValid().Count, cell.GetLevelValid().Count);
        cell.IsVisible = false;
        return outcome;
    }
}
