using Quillbex.Persistence;
using Quillbex.Puzzle;
using Quillbex.Save;
using Quillbex.Services;
using Quillbex.UI;
using Tolva;

namespace Quillbex.Gameplay;

/// <summary>The board of the board scene: its cells, its tray, the selected cell and the undo stack.</summary>
public sealed partial class ControllerGameBoard : SingletonComponent<ControllerGameBoard>
{
    const float BannerDelay = 0.2f;

    internal SpriteRef spriteRefNumber = null!, spriteRefOperator = null!;
    internal Camera gameCamera = null!;
    internal SceneObject _groupBooster = null!;
    internal ButtonBooster _boosterSubmit = null!;

    readonly List<Sequence> _moves = [];

    /// <summary>The board on the screen, if there is one.</summary>
    public static new ControllerGameBoard? Ins { get => field.IfAlive(); private set; }

    public static bool IsInGamePlay { get; private set; }

    /// <summary>Every tray tile, placed or not, in the order of the deal.</summary>
    public List<TileFill> ListTileFill { get; } = [];

    /// <summary>Every cell, row by row.</summary>
    public List<TileOnBoard> ListTileOnBoard { get; } = [];

    /// <summary>The cells that a hint may still choose.</summary>
    public List<TileOnBoard> ListHiddenTileOnBoard { get; private set; } = [];

    /// <summary>The cells that take a tile, filled or not.</summary>
    public List<TileOnBoard> ListEmptyTile { get; private set; } = [];

    public TileOnBoard? SelectedTileOnBoard { get; set; }

    /// <summary>The tile that the pointer is pressing or dragging.</summary>
    public TileFill? HeldTile { get; set; }

    /// <summary>Unless it is -1, only the cell that hides this number can be selected.</summary>
    public int ForceSelectTileNum { get; set; } = -1;

    /// <summary>Whether a tile dropped on no cell flies home.</summary>
    public bool IsEnableDoMoveTileBack { get; set; } = true;

    public bool IsEnableHighlightTile { get; set; } = true;

    /// <summary>False from the move that ends the board until it is taken up again, and while a hint is at work.</summary>
    public bool TakesMoves => !IsOver && UIGameplay.Ins is not { UsingHint: true };

    /// <summary>Whether a tile is in the player's hand or on its way into a cell.</summary>
    public bool HasMoveUnderWay => HeldTile is not null || _moves.Exists(static move => move.IsActive);

    static GameController Controller => GameController.Instance;

    IEnumerable<TileFill> WaitingTiles => ListTileFill.Where(tile => !tile.IsOnBoard);

    /// <summary>Selects a cell, or unselects it if it already is.</summary>
    public void SelectTileOnBoard(TileOnBoard? cell, bool isHighlight)
    {
        if (cell is not { IsInteractable: true } || (ForceSelectTileNum != -1 && cell.LevelCell!.GetNum() != ForceSelectTileNum))
            return;
        var wasSelected = cell == SelectedTileOnBoard;
        UnSelectSelectedTileOnBoard();
        if (!wasSelected)
            cell.Select(isHighlight);
    }

    public void UnSelectSelectedTileOnBoard() => SelectedTileOnBoard?.UnSelect();

    public void TrackMove(Sequence move)
    {
        _moves.RemoveAll(static earlier => !earlier.IsActive);
        _moves.Add(move);
    }

    /// <summary>Lands every tile that is on its way into a cell, and judges it, now.</summary>
    public void FinishMoves()
    {
        foreach (var move in _moves.ToArray())
            move.Kill(complete: true);
    }

    public TileOnBoard? GetTileOnBoard(Int2 position) => ListTileOnBoard.Find(cell => cell.LevelCell!.PosGrid == position);

    /// <summary>The cells in the column or the row of that position.</summary>
    public List<TileOnBoard> GetListTileOnBoard(Int2 position) =>
        ListTileOnBoard.FindAll(cell => cell.LevelCell!.PosGrid.X == position.X || cell.LevelCell.PosGrid.Y == position.Y);

    /// <summary>The first tile with that text that stands in no cell.</summary>
    public TileFill? GetTileFill(string? text) => WaitingTiles.FirstOrDefault(tile => tile.CharacterCell == text);

    public ButtonBooster? GetButtonBooster(string type) =>
        _groupBooster.AllBelow<ButtonBooster>().FirstOrDefault(button => button.TypeBooster == type);

    public void SetVisibleBoosterSubmit(bool visible) => _boosterSubmit.Object.IsActive = visible;

    public bool IsAllTileOnBoard()
    {
        Log.Info($"num tile fill {ListTileFill.Count}");
        return !WaitingTiles.Any();
    }

    public bool IsAllFillHint() => ListTileFill.TrueForAll(tile => tile.IsHint);

    protected override void OnCreate()
    {
        Ins = this;
        Game.FitToScreen(gameCamera);
    }

    protected override void OnEnable()
    {
        IsInGamePlay = true;
        this.After(BannerDelay, () =>
        {
            AdsManager.RequestAdsInGame();
            AdsManager.ShowBanner();
            if (!DialogManager.Instance.IsShowingDialog(DialogManager.DialogType.Setting))
                SoundManager.Instance.Play(SoundManager.SOUND_LEVEL_START, 1);
            AdsManager.OnBannerAdLoadedEvent += OnShowBannerWhenLoaded;
        });
    }

    protected override void OnDisable()
    {
        IsInGamePlay = false;
        AdsManager.OnBannerAdLoadedEvent -= OnShowBannerWhenLoaded;
    }

    protected override void OnStart()
    {
        App.TargetFrameRate = 60;
        if (Controller.CurMode == GameMode.Tutorial)
        {
            StartTutorial();
            return;
        }
        Controller.EnsureGame();
        CoreManagers.Instance.GetUIManager().Show<UIGameplay>();
        GlobalRandom.Seed(Controller.CurGameSave.RandomSeed);
        CreateBoard(ChooseLevelConfig(Controller.CurGameSave));

        if (AllTileIsValid())
        {
            ForceTurnAllTilesCorrect();
            Win();
        }
    }

    // A move that is still in the air when the player leaves is made all the same.
    protected override void OnFocus(bool hasFocus) => FinishMoves();

    protected override void OnQuit() => FinishMoves();

    static LevelConfig ChooseLevelConfig(GameSave save)
    {
        save.LevelConfig ??= LookUpLevelConfig(save);
        if (save.LevelConfig is not { } config)
            return new LevelConfig { RandomSeed = save.RandomSeed, MaxEqual = [15], HeightArray = [11], WidthArray = [11] };
        Log.Info($"Random Seed:{save.RandomSeed}");
        (config.RandomSeed, config.BoardIdForLayout) = (save.RandomSeed, save.BoardIdForLayout);
        return config;
    }

    static LevelConfig? LookUpLevelConfig(GameSave save)
    {
        var tables = GameDefinesData.Ins;
        switch (Controller.CurMode)
        {
            case GameMode.Training:
                var difficulty = Controller.CurTrainingDifficulty;
                save.BoardIdForLayout = TrainingSaveProfiler.Ins.GetBoardId(difficulty);
                var config = tables.GetLevelConfigTraining(difficulty, save.BoardIdForLayout);
                config?.Difficulty = difficulty;
                return config;
            case GameMode.Daily:
                return tables.GetLevelConfigDaily(Controller.CurDailyChallengeData!.Date);
            case GameMode.Classic when save is GameClassicSave run:
                // The counter went up when this stage took its board.
                save.BoardIdForLayout = ClassicGameSaveProfiler.Ins.GetBoardId(run.CurrentDifficult);
                return tables.GetLevelConfigClassic(save.BoardIdForLayout - 1, run.CurrentDifficult);
            default:
                return null;
        }
    }

    void OnShowBannerWhenLoaded()
    {
        AdsManager.OnBannerAdLoadedEvent -= OnShowBannerWhenLoaded;
        Scenes.Persistent.After(BannerDelay, static () =>
        {
            if (IsInGamePlay)
                AdsManager.ShowBanner();
            else
                AdsManager.HideBanner();
        });
    }
}
