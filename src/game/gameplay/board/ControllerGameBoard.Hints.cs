using Quillbex.Persistence;
using Tolva;

namespace Quillbex.Gameplay;

// The hint, which puts one right tile into its cell and locks it there.
public sealed partial class ControllerGameBoard
{
    const float DetachSeconds = 0.3f;

    internal Text _txtHintAmount = null!, _txtHintRV = null!;
    internal Image _imgAmountBG = null!, _imgAds = null!, _imgRV = null!;

    public IEnumerable<Wait> UseHint()
    {
        UnSelectSelectedTileOnBoard();
        if (!WaitingTiles.Any())
            yield return Wait.For(DetachIncorrectTiles());
        var waiting = WaitingTiles.ToList();
        if (waiting.Count == 0)
        {
            ConfirmPlacedTile();
            yield break;
        }

        var target = ListEmptyTile.Find(cell => !cell.IsFilled && GetTileFillForHint(cell, waiting) is not null);
        var tile = target is null ? null : GetTileFillForHint(target, waiting);
        if (target is null || tile is null)
        {
            (tile, target) = ReplaceIncorrectTile(waiting);
            yield return Wait.For(DetachIncorrectTiles());
        }

        var neighbours = target.LevelCell!.InLevelMath.SelectMany(equation => equation.PlacedTiles).ToList();
        foreach (var neighbour in neighbours.Where(IsMisplaced))
            neighbour.Reposition();
        tile.IsHint = true;
        tile.FillInto(target, withAnim: true, ignoreHeart: false).OnComplete(() =>
        {
            Lock(tile, target);
            CountHint();
        });
    }

    /// <summary>Sends home every tile that is not the one the generator meant for its cell.</summary>
    public IEnumerable<Wait> DetachIncorrectTiles()
    {
        foreach (var tile in ListTileOnBoard.Select(cell => cell.TileFillRef).OfType<TileFill>().Where(IsMisplaced))
            tile.PlayMoveBack();
        yield return Wait.Seconds(DetachSeconds);
    }

    /// <summary>The first cell that the tile belongs in and that doesn't have its like yet.</summary>
    public TileOnBoard? GetHintTargetTile(TileFill tile) =>
        ListHiddenTileOnBoard.Find(cell => tile.IsSameTile(cell) && cell.TileFillRef?.CharacterCell != tile.CharacterCell);

    public TileFill? GetTileFillForHint(TileOnBoard cell, List<TileFill> tiles) => tiles.Find(tile => tile.IsSameTile(cell));

    /// <summary>Shows on the hint booster how many hints are left, or what more would cost.</summary>
    public void UpdateHint()
    {
        var (amount, left) = (GameConfig.GetHintAmountFromRV(), UserProfileData.Ins.HintsLeft);
        _imgAmountBG.Object.IsActive = amount > 0 && left > 0;
        _imgAds.Object.IsActive = amount == 1 && left <= 0;
        _imgRV.Object.IsActive = amount > 1 && left <= 0;
        (_txtHintAmount.Value, _txtHintRV.Value) = ($"{left}", $"+{amount}");
    }

    static bool IsMisplaced(TileFill tile) => tile is { IsHint: false, TileOnBoardRef: { } cell } && !tile.IsSameTile(cell);

    static void CountHint()
    {
        UserProfileData.Ins.UpdateHint();
        UIGameplay.Ins!.UsingHint = false;
    }

    // There are as many cells for a value as tiles of it, so a tile that waits always has a target.
    (TileFill Tile, TileOnBoard Target) ReplaceIncorrectTile(List<TileFill> waiting)
    {
        var tile = waiting[GlobalRandom.Draw(0, waiting.Count)];
        var target = GetHintTargetTile(tile)!;
        target.TileFillRef?.Reposition();
        return (tile, target);
    }

    // The board is full and right, so all a hint can do is vouch for a tile.
    void ConfirmPlacedTile()
    {
        if (ListTileOnBoard.Find(cell => cell.TileFillRef is { IsHint: false }) is { TileFillRef: { } tile } cell)
        {
            Lock(tile, cell);
            Controller.SaveTile(tile, cell);
        }
        CountHint();
        if (Controller.IsConfirmResultMode() && IsAllTileOnBoard() && IsAllFillHint())
            CheckWinTraining();
    }

    void Lock(TileFill tile, TileOnBoard cell)
    {
        tile.LockAsHint();
        _undoTiles.Remove(tile);
        ListHiddenTileOnBoard.Remove(cell);
    }
}
