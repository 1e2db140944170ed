using Quillbex.Foundation;
using Quillbex.Puzzle;

namespace Quillbex.Gameplay;

// Laying out the cells and the tray. The cells are built before the tray is shuffled, and that order decides the deal.
public sealed partial class ControllerGameBoard
{
    public const float CellPitch = 1.315f;

    const float SlotPitch = 1.98f, LiftedGrowth = 0.1f;
    const int HugeSide = 13, SmallSpan = 9;
    const float HugeBoardScale = 0.83f, LargeBoardScale = 0.97f;

    // The first layout whose limit is not below the number of tiles is used.
    static readonly (int MostTiles, int PerRow, float OffsetY, float Scale)[] TrayLayouts =
    [
        (5, 4, -0.8f, 1.6f),
        (6, 6, -2.2f, 1.35f),
        (12, 6, -0.8f, 1.35f),
        (18, 6, 0, 1.2f),
        (21, 7, -0.4f, 1.1f),
        (24, 8, -0.5f, 1.05f),
        (int.MaxValue, 9, -0.65f, 0.955f),
    ];

    internal Template _templateTile = null!, _templateTileFill = null!;
    internal SceneObject _content = null!, _contentSizee13 = null!, _contentSize9 = null!, _bottom = null!;
    internal Frame _boardFrame = null!, _trayFrame = null!;
    internal Image boardSprite = null!, smallBoardSprite = null!;

    readonly List<LevelCell> listHideNumber = [];
    LevelDesign? _curLevelDesign;
    float _scaleMoreDistance, _offsetRowY, _trayScale;
    int _maxTileOnRow = 7;

    /// <summary>What the board was built from.</summary>
    public LevelConfig LevelDesignConfig { get; private set; } = null!;

    public int NumberOfEquations { get; private set; }

    public IReadOnlyList<LevelMath> Equations => _curLevelDesign?.GetListLevelMath() ?? [];

    /// <summary>Builds the board of that configuration, and puts the saved game's tiles back.</summary>
    public void CreateBoard(LevelConfig config)
    {
        boardSprite.Enabled = smallBoardSprite.Enabled = true;
        LevelDesignConfig = config;
        _groupBooster.IsActive = true;

        _curLevelDesign = new LevelDesign(config);
        _curLevelDesign.GenLayout();
        _curLevelDesign.UpdateValuesMath();
        NumberOfEquations = _curLevelDesign.NumMaths;

        LayCells(_curLevelDesign);
        LayTray();
        Restore(Controller.CurGameSave);
        SetVisibleBoosterSubmit(Controller.IsConfirmResultMode() && IsAllTileOnBoard());
    }

    /// <summary>The place of a tray slot.</summary>
    public Vector3 GetLocalPositionOfTileFillByIndex(int index)
    {
        var pitch = SlotPitch * _scaleMoreDistance;
        return new Vector3(
            pitch * (index % _maxTileOnRow - (_maxTileOnRow - 1) / 2f), _offsetRowY - pitch * (index / _maxTileOnRow), 0);
    }

    void LayCells(LevelDesign design)
    {
        var (size, spanX, spanY) = (design.LevelSize, design.MaxX - design.MinX, design.MaxY - design.MinY);
        var rowShift = (size.Y - 1 - design.MaxY) / 2 - design.MinY / 2;
        var (container, scale, rows, shift) =
            size.X == HugeSide || size.Y == HugeSide ? (_contentSizee13, HugeBoardScale, size.Y, rowShift)
            : spanX > SmallSpan || spanY > SmallSpan ? (_content, LargeBoardScale, size.Y, rowShift)
            : (_contentSize9, _contentSize9.Scale, spanY, -(int)design.GetPosStart().Y);
        var top = (rows - 1) * 0.5f * CellPitch - shift * CellPitch;
        var left = ((size.X - design.MaxX) / 2 - design.MinX / 2) * CellPitch - (size.X - 1) * 0.5f * CellPitch;

        for (var row = 0; row < size.Y; row++)
        {
            // Only the columns' pitch is scaled, not the rows'; undoing that for the whole line keeps the grid square.
            var line = NewLine(row, container, top - row * CellPitch).Scaled(1 / scale);
            for (var column = 0; column < size.X; column++)
            {
                if (design.GetLevelData(column, row) is not { } levelCell)
                    continue;
                var cell = NewCell(levelCell, line, scale * (left + column * CellPitch), levelCell.IsHideNumber).Scaled(scale);
                if (levelCell.IsHideNumber)
                    cell.CorrectValue = levelCell.Data;
            }
        }
        ListHiddenTileOnBoard = [.. GetListEmptyTile()];
        _boardFrame.Fit(ListTileOnBoard);
    }

    void LayTray()
    {
        var bottom = new SceneObject().Named("Bottom").Under(_bottom);
        (_, _maxTileOnRow, _offsetRowY, var scale) = Array.Find(TrayLayouts, layout => listHideNumber.Count <= layout.MostTiles);
        _scaleMoreDistance = scale - 1.2f + 1;

        ListExt.Shuffle(listHideNumber);
        foreach (var (index, hidden) in listHideNumber.Index())
        {
            var tile = NewTile(index, bottom, GetLocalPositionOfTileFillByIndex(index), scale);
            if (hidden.IsOperator())
            {
                tile.Init(hidden.Data);
                tile.SetIsInteractable(true);
            }
            else
            {
                tile.CharacterCell = hidden.Data;
                tile.SetNumber(hidden.GetNum(), isInteractable: true);
            }
        }
        _trayFrame.Fit(ListTileFill);
        _trayScale = scale;
        SizeTilesToCells();
    }

    static SceneObject NewLine(int row, SceneObject container, float y) =>
        new SceneObject().Named($" Line {row}").At(0, y).Under(container);

    TileOnBoard NewCell(LevelCell levelCell, SceneObject line, float x, bool isHidden)
    {
        var cell = _templateTile.Instantiate(line).Named($"Tile_{levelCell.PosGrid.Y}_{levelCell.PosGrid.X}").At(x, 0)
            .Get<TileOnBoard>()!;
        cell.Init(isHidden ? Tile.Blank : levelCell.Data);
        cell.LevelCell = levelCell;
        ListTileOnBoard.Add(cell);
        if (isHidden)
        {
            levelCell.IsVisible = false;
            listHideNumber.Add(levelCell);
        }
        return cell;
    }

    TileFill NewTile(int index, SceneObject bottom, Vector3 home, float scale)
    {
        var tile = _templateTileFill.Instantiate(bottom).Named($"TileFill_{index}").Scaled(scale).Get<TileFill>()!;
        tile.Object.LocalPosition = tile.initLocalPos = home;
        ListTileFill.Add(tile);
        return tile;
    }

    /// <summary>
    /// Goes with a new layout, which moves and scales the card and the tray each its own way: the tiles in cells stay on their
    /// cells, at the cells' new size. What is on its way somewhere gets there all the same.
    /// </summary>
    internal void Resettle()
    {
        if (ListTileOnBoard.Count == 0 || ListTileFill.Count == 0)
            return;
        SizeTilesToCells();
        foreach (var tile in ListTileFill)
            tile.FollowCell();
    }

    // The board and the tray are fitted separately, so the scale at which a tile covers a cell is measured: a tile's side at
    // the scale of 1, whatever it is growing or shrinking to now, against a cell's.
    void SizeTilesToCells()
    {
        var cell = ListTileOnBoard[0].Object.WorldRect.Width;
        foreach (var tile in ListTileFill)
            tile.SetScaleConfig(_trayScale, _trayScale + LiftedGrowth, cell / (tile.Object.Width * tile.Object.Parent!.WorldScale.X));
    }
}
