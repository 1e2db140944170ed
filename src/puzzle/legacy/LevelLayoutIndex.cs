using Quillbex.Foundation;

namespace Quillbex.Puzzle;

/// <summary>A named folder of layouts that deals each of them once, remembering across launches which it has dealt.</summary>
public sealed class LevelLayoutIndex(string name)
{
    const char Separator = ';';

    readonly List<LevelLayout> _layouts = [];

    public string Name => name;

    string Key => $"db_layout_random_{Name}";

    public void AddLayout(LevelLayout layout) => _layouts.Add(layout);

    public LevelLayout? GetFixedLayout(int idx) => _layouts.ElementAtOrDefault(idx);

    /// <summary>None once all have been dealt.</summary>
    public LevelLayout? GetRandomUnique()
    {
        var used = GetListIndexRandom();
        List<int> unused = [.. Enumerable.Range(0, _layouts.Count).Where(index => !used.Contains(index.ToString()))];
        if (unused.Count == 0)
            return null;

        var picked = unused.GetRandom();
        AddIndexUsed(picked);
        return _layouts[picked];
    }

    public string[] GetListIndexRandom() => Preferences.GetString(Key).Split(Separator);

    public void AddIndexUsed(int idx) =>
        Preferences.SetString(Key, Preferences.GetString(Key) is not "" and var used ? $"{used}{Separator}{idx}" : $"{idx}");
}
