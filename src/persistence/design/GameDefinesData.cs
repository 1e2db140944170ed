using Quillbex.Puzzle;
using Tolva;

namespace Quillbex.Persistence;

/// <summary>The game's design data: the looks of a block, and the level tables in use.</summary>
public sealed class GameDefinesData : SingletonScriptObject<GameDefinesData>
{
    public const int GEM_TILE_COLOR_AMOUNT = 5;
    public const int NUM_HINT_WHEN_START = 3;
    public const float CLEARING_LINES_INTERVAL = 0.4f;

    readonly (Sprite Normal, Sprite Selected)[] _blocks;
    readonly Lazy<LevelConfigSystem> _shippedLevels = new(LevelConfigSystem.Shipped);

    /// <param name="blocks">Each number tile draws one of these at random, so their count bears on every later draw.</param>
    public GameDefinesData(params (Sprite Normal, Sprite Selected)[] blocks) => _blocks = blocks;

    public int[] _scenIDx { get; init; } = [0, 1, 2];
    public Color[] _gemColor { get; init; } = [];
    public Color[] _gemColorSelected { get; init; } = [];
    public Color[] _gemTextColor { get; init; } = [];
    public JourneyAssetData? JourneyAssetDataTesting { get; init; }

    LevelConfigSystem Levels => LevelConfigBundle.Instance.GetData() ?? _shippedLevels.Value;

    public int NumBlock() => _blocks.Length;

    public Sprite GetBlock(int idx, bool isSelected) => isSelected ? _blocks[idx].Selected : _blocks[idx].Normal;

    public int GetSceneId(int id) => _scenIDx[id];

    public LevelConfig? GetLevelConfigClassic(int boardId, int difficult) =>
        Levels.LevelClassicSo.GetLevelConfig(boardId, difficult);

    /// <inheritdoc cref="LevelDailyChallengeSO.GetLevelConfig"/>
    public LevelConfig GetLevelConfigDaily(DateTime date) => Levels.LevelDailyChallengeSo.GetLevelConfig(date);

    public LevelConfig? GetLevelConfigTraining(Difficulty difficulty, int boardId) =>
        Levels.LevelTrainingSo.GetLevelConfig(difficulty, boardId);
}
