/*
 * Times how long a move takes to save, in a Classic game and then in a daily store filled with ten
 * years of won days. TimeMoves serves both, and the full store is afterwards written whole and
 * read back from its text. One Player with a fixed date holds it all, so the store is the same
 * size in each run.
 */
using Quillbex.Persistence;
using Quillbex.Save;
using Tolva;

namespace Quillbex.Lab;

internal static class SavingBench
{
    const int Moves = 500, WarmUpMoves = 200;

    static readonly DateTime Today = new(2026, 3, 31, 10, 0, 0);

    [Benchmark]
    static IEnumerable<Figure> Saving()
    {
        using var player = new Player(new Setup { Now = Today });
        // Keeps the cost of logging out of the moves.
        Log.Enabled = false;
        var classic = ClassicGameSaveProfiler.Ins;
        classic.NewGame("bench");
        classic.WinStage();
        classic.GameSave!.LevelConfig = GameDefinesData.Ins.GetLevelConfigClassic(1, 0);
        var moves = TimeMoves(player, classic.GameSave);
        yield return new Figure("Saving a move, to the disk, median", moves.Median, "ms", 2);
        yield return new Figure("Saving a move, to the disk, p99", moves.P99, "ms");

        // The last day of a full month is the most that a move has to write.
        player.InFrame(() =>
        {
            // From 31 March 2016 to 30 March 2026, 3652 days. Today is left out, to be opened for
            // play below.
            for (var date = Today.Date.AddYears(-10); date < Today.Date; date = date.AddDays(1))
                MadeUpPlay.WinDay(date);
        });
        var game = MadeUpPlay.OpenDay(Today).GameSave!;
        // Writes the filled days now, so that they don't fall to the first move.
        DailyChallengeSave.Ins.Save();
        moves = TimeMoves(player, game);
        yield return new Figure("Saving a move in a daily store of ten full years, median", moves.Median, "ms", 10);
        yield return new Figure("Saving a move in a daily store of ten full years, p99", moves.P99, "ms");

        var whole = Timings.Of(9, placed =>
        {
            MadeUpPlay.Move(game, placed);
            DailyChallengeSave.Ins.Save();
        });
        var text = player.StoredText<DailyChallengeSave>()!;
        yield return new Figure("That store's text", text.Length / 1e6, "MB");
        yield return new Figure("Writing it whole, as at a focus change, median", whole.Median, "ms");
        yield return new Figure(
            "Reading it, median", Timings.Of(5, run => RecordReader.Read<DailyChallengeSave>(text, out _)).Median, "ms");
    }

    static Timings TimeMoves(Player player, GameSave game)
    {
        Timings.Of(WarmUpMoves, Move);
        return Timings.Of(Moves, Move);

        // The remainder keeps the number below Tiles, however many moves are made.
        void Move(int number) => player.InFrame(() => MadeUpPlay.Move(game, number % MadeUpPlay.Tiles));
    }
}
