using Quillbex.Foundation;

namespace Quillbex.Puzzle;

/// <summary>A row of a parsed table.</summary>
public sealed record LevelClassicConfig(LevelConfig Config)
{
    public bool IsValid(int boardId, int difficulty) => Config.IsValid(boardId, difficulty);

    /// <summary>Any row suits any stage.</summary>
    public bool IsValid(int stage) => true;
}

/// <summary>A run: consecutive rows of one difficulty that serve, in turn, every board from <c>FromBoardId</c> on.</summary>
public sealed record BoardInLevel(int Idx, int FromBoardId, int Length, int Difficult);

/// <summary>A parsed level table. Lookups give its own rows, not copies, and callers write their seed into them.</summary>
public sealed class ListLevelConfig
{
    List<LevelClassicConfig> _listConfig = [];
    List<BoardInLevel> _boardConfig = [];

    public IEnumerable<LevelConfig> Rows => _listConfig.Select(row => row.Config);

    /// <exception cref="InvalidDataException">The text is not a sound table. The rows stay as they were.</exception>
    public void LoadConfig(string classicString)
    {
        var rows = TableData.At("Level table", () => JsonHelper.FromJson(classicString, TableJson.Default.WrapperClassicObj));
        _listConfig = [.. rows.Select((row, index) =>
            new LevelClassicConfig(TableData.At($"Level table row {index + 1}", () => TableData.Present(row).ToConfig())))];

        _boardConfig = [];
        foreach (var (index, row) in Rows.Index())
        {
            if (row.IsPrefix)
                _boardConfig.Add(new BoardInLevel(index, row.Board, 1, row.Difficult));
            else if (_boardConfig is [.., var run] && run.Idx + run.Length == index && run.Difficult == row.Difficult)
                _boardConfig[^1] = run with { Length = run.Length + 1 };
        }
    }

    public int GetNumConfig() => _listConfig.Count;

    /// <summary>The row of exactly that board, else its turn in the last run that has begun by then, else none.</summary>
    public LevelConfig? GetLevelConfig(int boardId, int difficult)
    {
        if (_listConfig.Find(row => row.IsValid(boardId, difficult)) is { } exact)
            return exact.Config;
        return _boardConfig.FindLast(run => run.Difficult == difficult && run.FromBoardId <= boardId) is { } found
            ? _listConfig[found.Idx + (int)(((long)boardId - found.FromBoardId) % found.Length)].Config
            : null;
    }

    public LevelConfig GetRandomLevelConfig(int difficult) =>
        Rows.Where(row => row.Difficult == difficult).ToList().GetRandom()
        ?? throw new InvalidOperationException($"The level table has no row of difficulty {difficult}.");
}
