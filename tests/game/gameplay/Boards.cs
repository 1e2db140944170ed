/*
 * Gives the gameplay tests a common start and shared lookups: InClassic launches the game, opens
 * one fixed board and runs the script on it, and the other members read the saved run and the tile
 * slots.
 */
using Quillbex.Gameplay;
using Quillbex.Save;

namespace Quillbex.Tests.Gameplay;

internal static class Boards
{
    /// <summary>Plays on a Classic board of 9 by 9 with 12 tiles, which no change to the shipped tables moves.</summary>
    public static void InClassic(Action<Player, ControllerGameBoard> script, Setup? setup = null) => Player.Play(setup ?? new Setup(), player =>
    {
        player.LaunchToMain();
        player.OpenClassic(Rows.With(side: 9, tiles: 12));
        script(player, player.Board);
    });

    public static GameClassicSave Run => ClassicGameSaveProfiler.Ins.GameSave!;

    /// <summary>
    /// Negating Y puts the highest row first, then X runs left to right, so [^1] is the last tile
    /// of the lowest row.
    /// </summary>
    public static List<TileFill> Tray(this ControllerGameBoard board) =>
        [.. board.ListTileFill.Where(tile => !tile.IsOnBoard).OrderBy(tile => (-tile.Object.LocalPosition.Y, tile.Object.LocalPosition.X))];

    /// <summary>
    /// Two tiles with one home slot make the distinct count smaller than the tile count. Tiles on
    /// the board count too, since they keep a slot to return to.
    /// </summary>
    public static void AssertNoSlotIsShared(this ControllerGameBoard board) =>
        Assert.Equal(board.ListTileFill.Count, board.ListTileFill.DistinctBy(tile => tile.initLocalPos).Count());
}
