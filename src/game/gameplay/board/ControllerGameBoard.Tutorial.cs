using Quillbex.Puzzle;
using Quillbex.UI;

namespace Quillbex.Gameplay;

// The fixed board of the tutorial. It has no equations: the script judges it.
public sealed partial class ControllerGameBoard
{
    const float TutorialScale = 1.5f, TutorialTileScale = 1.1f, TutorialTrayGap = 1.3f;

    readonly List<TileFill> _tutorialFillingTiles = [];
    readonly List<TileOnBoard> _tutorialEmptyTiles = [];

    public IReadOnlyList<TileOnBoard> TutorialEmptyTiles => _tutorialEmptyTiles;

    /// <summary>The mode can't tell: it is the next game's while this board is still on the screen.</summary>
    public bool IsTutorialBoard => _tutorialEmptyTiles.Count > 0;

    public bool IsTutorialRunning => CoreManagers.Instance.GetTutorial() is { IsEnabled: true };

    /// <summary>The tutorial, while it is at the step in which its hand shows how to drag.</summary>
    public TutorialCoreGame? GuidingTutorial =>
        IsEnableDoMoveTileBack && IsTutorialRunning ? CoreManagers.Instance.GetTutorial() : null;

    public void SetTutorialBoard(BoardDataSO data)
    {
        _groupBooster.IsActive = false;
        _tutorialEmptyTiles.Clear();
        _tutorialFillingTiles.Clear();
        boardSprite.Enabled = smallBoardSprite.Enabled = false;

        var y = (data.Row - 1) * 0.5f * CellPitch;
        for (var row = 0; row < data.Row; row++, y -= CellPitch)
        {
            var line = NewLine(row, _content, y);
            foreach (var (column, text) in data.Lines[row].Characters.Index().Where(entry => entry.Item != ""))
            {
                var levelCell = new LevelCell(new Int2(column, row), text);
                var isHidden = levelCell.GetNum() is TutorialCoreGame.TappedNumber or TutorialCoreGame.DraggedNumber
                    || text == Tile.Blank;
                var cell = NewCell(levelCell, line, (column - (data.Col - 1) * 0.5f) * CellPitch, isHidden);
                if (isHidden)
                    _tutorialEmptyTiles.Add(cell);
            }
        }

        // Tiles lie over cells, although here both hang in one container.
        var bottom = new SceneObject().Named("Bottom").At(0, y - TutorialTrayGap)
            .With(new SortingGroup { Order = -BoardTemplate.CellOrder }).Under(_content);
        for (var index = 0; index < _tutorialEmptyTiles.Count; index++)
        {
            var tile = NewTile(index, bottom, new Vector3(2 * index - 1, 0, 0), TutorialTileScale);
            tile.SetNumber(int.Parse(data.Fill.Characters[index]), isInteractable: true);
            _tutorialFillingTiles.Add(tile);
        }
        _content.Scale = TutorialScale;
        _trayScale = TutorialTileScale;
        SizeTilesToCells();
    }

    public TileOnBoard? GetTutorialEmptyTile(int index) => _tutorialEmptyTiles.ElementAtOrDefault(index);

    public TileFill? GetTutorialFillingTile(int index) => _tutorialFillingTiles.ElementAtOrDefault(index);

    /// <summary>Leaves one cell and one tray tile interactable.</summary>
    public void EnablingTutorialTiles(int empty, int filling)
    {
        for (var index = 0; index < _tutorialEmptyTiles.Count; index++)
        {
            _tutorialEmptyTiles[index].ColliderEventTrigger.SetInteractable(index == empty);
            _tutorialFillingTiles[index].ColliderEventTrigger.SetInteractable(index == filling);
        }
    }

    static void StartTutorial()
    {
        var tutorial = CoreManagers.Instance.GetTutorial()!;
        tutorial.Init();
        tutorial.StartTutorial();
        tutorial.CheckDoneTask(nameof(TutorialCoreGame.TutorialState.Start));
    }
}
