namespace Quillbex.Puzzle;

/// <summary>Every folder of stored layouts.</summary>
public sealed class LevelLayoutCollection(List<LevelLayoutIndex> database)
{
    public const string PATH_TO_SAVE = "Assets/_LevelDesign/LevelLayout/";

    public LevelLayoutIndex? GetLayoutIndex(string nameFolder) =>
        database.Find(folder => folder.Name.Equals(nameFolder, StringComparison.OrdinalIgnoreCase));

    /// <summary>"forest_2" is the second layout of that folder, and "forest" one of it that has not been dealt yet.</summary>
    public LevelLayout? GetLevelLayout(string name) => name.Split('_') is [var folder, var number]
        ? int.TryParse(number, out var position) ? GetLayoutIndex(folder)?.GetFixedLayout(position - 1) : null
        : GetLayoutIndex(name)?.GetRandomUnique();
}
