/*
 * Plays one launch on a spoilt folder, in a child process that Damage starts with this record as
 * its input. Play first writes a line on whether keys are missing, which Damage waits for, then
 * gets to a board, makes a move in each mode and quits. What the store held beforehand is compared
 * with what it holds at the end, so that an unreadable record can't vanish unnoticed. Failed
 * checks throw a PlayException.
 */
using System.CommandLine;
using Quillbex.Gameplay;
using Quillbex.Persistence;
using Quillbex.Puzzle;
using Quillbex.Save;

namespace Quillbex.Lab;

/// <summary>A launch on a damaged copy of the <see cref="Specimen"/>. Error lines are in order here; an exception is not.</summary>
internal sealed record Survivor(int Seed, string Folder, List<string> Spoilt, string[] Keys)
{
    /// <summary>
    /// Damage compares the child's first line with KeysAreMissing, and starts the child by Verb.
    /// </summary>
    public const string Verb = "damage-survivor", KeysAreMissing = "keys are missing";

    const string Refusal = "No, thanks";

    static readonly string[] WayToABoard = [Refusal, "_btnContinueClassic", "_btnOnlyNewGame", "_btnPlayClassic", "tab_Home"];

    public static Command Command() => LabProcess.Command<Survivor>(Verb, survivor => survivor.Play());

    /// <summary>
    /// Any move will do, right or wrong; the check is that the tile then refers to its cell. The
    /// pattern also turns down an empty move, which has no tile.
    /// </summary>
    static void MakeAMove(Player player)
    {
        if (player.Board.Moves.FirstOrDefault() is not { Tile: not null } move)
            throw new PlayException($"There is no move to make. {player.Describe()}");
        player.Place(move);
        if (move.Tile.TileOnBoardRef != move.Cell)
            throw new PlayException($"The board takes no move. {player.Describe()}");
    }

    void Play()
    {
        using var player = new Player(new Setup { DataDir = Folder });
        var (dice, store) = (new Random(Seed), player.Host.Data.Preferences);
        // Read before the launch, which may write the keys anew. An empty line is written when
        // none is missing, since Damage reads one line in either case.
        Console.WriteLine(Keys.Any(key => store[key] is null) ? KeysAreMissing : "");
        // A key that is missing or holds no string gives null, which the last check passes over.
        var found = Specimen.Records.ToDictionary(record => record, record => store[Specimen.KeyOf(record)] as string);

        player.Launch();
        player.PressOnUntil(() => ControllerGameBoard.Ins is not null, WayToABoard);
        player.WaitForBoard();
        player.PressOnUntil(() => !player.Sees(Refusal), Refusal);
        if (GameController.Instance.CurMode == GameMode.Tutorial)
        {
            // Remembered so that the wait below ends at a different board and not at the
            // tutorial's own.
            var tutorial = player.Board;
            (dice.OneIn(2) ? (Action)player.FinishTutorial : player.SkipTutorial)();
            player.PressOnUntil(() => ControllerGameBoard.Ins is { } board && board != tutorial, ["_btnContinue", .. WayToABoard]);
            player.WaitForBoard();
        }
        // Stage 2 and three tiles are what Specimen.Make left. This applies when neither the store
        // nor the Classic record was spoilt, and has to come before the first move, which would
        // change the count.
        if (!Spoilt.Intersect([Specimen.Store, Specimen.KeyOf(typeof(ClassicGameSaveProfiler))]).Any()
            && (ClassicGameSaveProfiler.Ins.GameSave!.CurrentStage, player.Board.ListTileFill.Count(tile => tile.IsOnBoard)) is not (2, 3))
            throw new PlayException("The Classic run was sound, and has not been kept.");
        MakeAMove(player);

        // The games under way, and now and then a new one, which is made from the bundle's tables.
        player.Open(GameMode.Daily, daysAgo: dice.OneIn(3) ? dice.Next(2, 9) : 0);
        MakeAMove(player);
        // The upper bound is exclusive, so Difficulty.Max itself is never drawn.
        player.Open(GameMode.Training, training: dice.OneIn(3) ? (Difficulty)dice.Next((int)Difficulty.Max) : Difficulty.Beginner);
        MakeAMove(player);
        player.Quit();

        foreach (var (record, text) in found)
        {
            // A text passes if it was empty, can be read whole, was set aside under the damaged
            // key with number 1, or still stands unchanged under its own key.
            if (!string.IsNullOrEmpty(text) && !Player.ReadsWhole(text, record)
                && !text.Equals(store[$"{Specimen.KeyOf(record)}{RecordStorage.DamagedSuffix}1"])
                && !text.Equals(store[Specimen.KeyOf(record)]))
                throw new PlayException($"The {record.Name} that could not be read is gone.");
        }
    }
}
