/*
 * Plays boards of one mode without end, in a child process that Kills starts and kills, and writes
 * down what the next launch should find. Play hooks Tell to the frames, then opens boards one
 * after another and has PlayBoard make moves by the dice. Tell works out the progress with Owed
 * and writes it when it has changed, once before the frame's writing and once after. Kills
 * compares these lines as text with the Found line of the next launch.
 */
using System.CommandLine;
using Quillbex.Gameplay;
using Quillbex.Puzzle;
using Quillbex.Save;
using Tolva;

namespace Quillbex.Lab;

/// <summary>
/// A launch that plays one mode until it is killed, and says at each change what a next launch would owe the player. That is
/// worked out from the board: a solved one owes its win and its points, whether or not the game has got round to them.
/// </summary>
internal sealed record Victim(int Seed, GameMode Mode, Setup Setup)
{
    public const string Verb = "kills-victim";

    /// <summary>A line begins with one: a board has opened; a frame is about to be written; it is over; something to count.</summary>
    public const char Found = '=', Writing = '?', Written = '!', Deed = '+';

    /// <summary>
    /// The first is the progress at the opening of the board, from which Owed reckons; the second
    /// is the last one told as written.
    /// </summary>
    Progress _opened, _told;
    /// <summary>
    /// Null between boards, which keeps Tell silent.
    /// </summary>
    ControllerGameBoard? _board;
    int _pointsPerEquation;

    /// <summary>
    /// Its equality decides whether there is news, and its text is what Kills compares, so a new
    /// field becomes part of both. A default value skips the defaults given here and has 0 hearts.
    /// </summary>
    readonly record struct Progress(int Wins, int Losses, int Score, int Hearts = GameClassicSave.MaxHearts, string Tiles = "");

    public static string Beginning => $"{new Progress(0, 0, 0)}";

    /// <summary>
    /// A mode whose save is not a GameClassicSave counts as having full hearts, so its boards can't
    /// be lost here.
    /// </summary>
    static int Hearts => (GameController.Instance.CurGameSave as GameClassicSave)?.CurrentHeart ?? GameClassicSave.MaxHearts;

    public static Command Command() => LabProcess.Command<Victim>(Verb, victim => victim.Play());

    /// <summary>
    /// Position and character of each cell that has a tile, in the order of the board's list, so
    /// that moving or swapping a tile changes the text.
    /// </summary>
    static string TilesOn(ControllerGameBoard board) => string.Join(' ',
        from cell in board.ListEmptyTile
        let tile = Sums.TileIn(cell)
        where tile is not null
        select $"{cell.LevelCell!.PosGrid}{tile.CharacterCell}");

    void Play()
    {
        using var player = new Player(Setup);
        var dice = new Random(Seed);
        player.LaunchToMain();
        Engine.FrameEnded += () => Tell(Writing);
        player.Watch = () => Tell(Written);
        while (true)
        {
            // Each win goes a day further back: after 3 wins the daily board is that of three days
            // ago, not one already won.
            player.Open(Mode, daysAgo: Counted().Wins);
            // The last launch may have been killed after the solving move but before the result;
            // then there is nothing to play, just the result to wait for.
            if (!new Sums(player.Board).IsSolved)
                PlayBoard(player, dice);
            player.WaitForResult();
            _board = null;
        }
    }

    void PlayBoard(Player player, Random dice)
    {
        var board = _board = player.Board;
        // Both start equal, so Tell has nothing to say until the board changes.
        _told = _opened = Counted() with { Hearts = Hearts, Tiles = TilesOn(board) };
        _pointsPerEquation = (GameController.Instance.CurGameSave as GameClassicSave)?.PointsPerEquation ?? 0;
        Console.WriteLine($"{Found}{_opened}");
        // The && binds first: play goes on while moves remain on an unfinished board, or while a
        // misplaced tile can be undone with hearts left.
        while (!board.IsOver && board.Moves.Any() || board.ListTileFill.Exists(IsMisplaced) && Hearts > 0)
        {
            if (board.ListTileFill.Exists(IsMisplaced))
                Do("undos", () => player.Boost(ButtonBooster.Undo));
            else if (dice.OneIn(5) && board.Moves.Where(move => move.Outcome() is ( > 0, 0)).ToList() is [var wrong, ..])
                Do("wrong moves", () => player.Place(wrong));
            else if (dice.OneIn(3) && board.SelectedTileOnBoard is null)
                Do("right moves", () => player.Tap(board.ARightMove()));
            else
                Do("right moves", () => player.Place(board.ARightMove()));
            // The board is solved by its sums, even if the game has not yet declared it over.
            if (new Sums(board).IsSolved)
                break;
        }
        Console.WriteLine($"{Deed}{(Hearts > 0 ? "boards won" : "boards lost")}");

        static bool IsMisplaced(TileFill tile) => tile.TileOnBoardRef is { } cell && !tile.IsSameTile(cell);

        // The line follows the deed, so one cut off by the kill isn't counted.
        static void Do(string name, Action deed)
        {
            deed();
            Console.WriteLine($"{Deed}{name}");
        }
    }

    /// <summary>
    /// A Writing line leaves _told as it was; otherwise the Written line with the same progress
    /// would be held back, and Kills would go on accepting the older state.
    /// </summary>
    void Tell(char moment)
    {
        if (_board is null || Owed(_board) is var owed && owed == _told)
            return;
        Console.WriteLine($"{moment}{owed}");
        if (moment == Written)
            _told = owed;
    }

    /// <summary>
    /// A solved Classic board with 6 sums at 10 points owes one more win and 60 points, with full
    /// hearts and no tiles. With no hearts left it owes a loss and a score of 0, and in Classic the
    /// wins start again from 0.
    /// </summary>
    Progress Owed(ControllerGameBoard board)
    {
        var (sums, isClassic) = (new Sums(board), Mode == GameMode.Classic);
        if (sums.IsSolved)
        {
            var points = isClassic ? sums.Count * _pointsPerEquation : 0;
            return new Progress(_opened.Wins + 1, _opened.Losses, _opened.Score + points);
        }
        return Hearts > 0
            ? _opened with { Hearts = Hearts, Tiles = TilesOn(board) }
            : new Progress(isClassic ? 0 : _opened.Wins, _opened.Losses + 1, 0);
    }

    /// <summary>
    /// Classic keeps no tally of wins, so they come from the stage, which starts at 1: stage 2
    /// means one win. In the same way the first new game is no loss. Without a run under way all
    /// the figures are 0.
    /// </summary>
    Progress Counted()
    {
        if (Mode == GameMode.Classic)
        {
            var classic = ClassicGameSaveProfiler.Ins;
            return classic.GameSave is { } run ? new(run.CurrentStage - 1, classic.NewGameCount - 1, run.CurrentScore) : default;
        }
        var statistics = Mode == GameMode.Daily ? DailyChallengeSave.Ins.Statistic : TrainingSaveProfiler.Ins.Statistic[0];
        var figures = statistics!.GetStatistic(StatisticsSave.Filter.AllTime);
        return new Progress(figures.Win, figures.EndGameData.Lose, 0);
    }
}
