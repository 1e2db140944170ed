/*
 * Holds the looks of blocks, colours and scene numbers, and chooses the table that a level comes
 * from. The constructor splits the sprite pairs into two arrays and takes the shipped level tables
 * once. Each level lookup asks for a downloaded set first, falls back to the shipped table, and
 * hands its arguments to the table chosen.
 */
using Quillbex.Puzzle;
using Tolva;

namespace Quillbex.Persistence;

/// <summary>The game's design data: the looks of a block, and the level tables in use.</summary>
public sealed class GameDefinesData : SingletonScriptObject<GameDefinesData>
{
    public const int GEM_TILE_COLOR_AMOUNT = 5;
    public const int NUM_HINT_WHEN_START = 3;
    public const float CLEARING_LINES_INTERVAL = 0.4f;

    /// <summary>
    /// Filled from the same pairs in the same order, so one index finds both looks of a block.
    /// </summary>
    readonly Sprite[] _blockNormal, _blockSelected;
    readonly LevelClassicSO _levelClassicDesign;
    readonly LevelDailyChallengeSO _levelDailyChallengeDesign;
    readonly LevelTrainingSO _levelTrainingDesign;

    /// <param name="blocks">Each number tile draws one of these at random, so their count bears on every later draw.</param>
    public GameDefinesData(params (Sprite Normal, Sprite Selected)[] blocks)
    {
        _blockNormal = [.. blocks.Select(block => block.Normal)];
        _blockSelected = [.. blocks.Select(block => block.Selected)];
        (_levelClassicDesign, _levelDailyChallengeDesign, _levelTrainingDesign) = LevelConfigSystem.Shipped();
    }

    public int[] _scenIDx { get; init; } = [0, 1, 2];
    public Color[] _gemColor { get; init; } = [];
    public Color[] _gemColorSelected { get; init; } = [];
    public Color[] _gemTextColor { get; init; } = [];
    public JourneyAssetData? JourneyAssetDataTesting { get; init; }

    static LevelConfigSystem? Downloaded => LevelConfigBundle.Instance.GetData();

    public int NumBlock() => _blockNormal.Length;

    public Sprite GetBlock(int idx, bool isSelected) => isSelected ? _blockSelected[idx] : _blockNormal[idx];

    public int GetSceneId(int id) => _scenIDx[id];

    /// <summary>
    /// The fallback goes table by table: a downloaded set without a classic table leaves this
    /// lookup to the shipped one, while daily levels can still come from the download.
    /// </summary>
    public LevelConfig? GetLevelConfigClassic(int boardId, int difficult) =>
        (Downloaded?.LevelClassicSo ?? _levelClassicDesign).GetLevelConfig(boardId, difficult);

    /// <inheritdoc cref="LevelDailyChallengeSO.GetLevelConfig"/>
    public LevelConfig GetLevelConfigDaily(DateTime date) =>
        (Downloaded?.LevelDailyChallengeSo ?? _levelDailyChallengeDesign).GetLevelConfig(date);

    public LevelConfig? GetLevelConfigTraining(Difficulty difficulty, int boardId) =>
        (Downloaded?.LevelTrainingSo ?? _levelTrainingDesign).GetLevelConfig(difficulty, boardId);
}
