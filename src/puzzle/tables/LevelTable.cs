namespace Quillbex.Puzzle;

/// <summary>The text of a mode's level table, parsed when it is first needed.</summary>
public abstract class LevelTable(string data)
{
    ListLevelConfig? _listLevelConfig;

    /// <exception cref="InvalidDataException">The text is not a sound table.</exception>
    public ListLevelConfig Parse()
    {
        if (_listLevelConfig != null)
            return _listLevelConfig;

        var table = new ListLevelConfig();
        table.LoadConfig(data);
        Check(table);
        return _listLevelConfig = table;
    }

    /// <summary>Refuses a table that lacks what the mode needs.</summary>
    protected virtual void Check(ListLevelConfig table)
    {
    }
}

public sealed class LevelClassicSO(string data) : LevelTable(data)
{
    public LevelConfig? GetLevelConfig(int boardId, int difficult) => Parse().GetLevelConfig(boardId, difficult);
}

public sealed class LevelTrainingSO(string data) : LevelTable(data)
{
    public LevelConfig? GetLevelConfig(Difficulty difficulty, int boardId) => Parse().GetLevelConfig(boardId, (int)difficulty);
}
